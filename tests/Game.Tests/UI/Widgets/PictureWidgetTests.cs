/*
 * Checks four picture components, UIAtlasFrame, UIFrameAnimate, UISineColor and UIScrollImage, by
 * attaching each to an Image and reading back what the Image shows. The atlas tests read results
 * straight after a property is set, while the time-driven ones first advance the host, whose
 * frames last 0.1 s unless a test changes that. Static helpers build the Image on a fresh canvas,
 * and the host is disposed after each test.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class PictureWidgetTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.1f);

    public void Dispose() => host.Dispose();

    private static Sprite Picture(string name, float size = 10) => new(name, null, new Rect(0, 0, size, size), new Vec2(0.5f, 0.5f));

    private static (UIAtlasFrame Frame, Image Image) AtlasFrame(Sprite? fallback = null)
    {
        Image image = UiBuilder.Image(WidgetKit.Canvas().Transform, "Icon", null, new Vec2(50, 50));
        var frame = image.SceneObject.AddComponent<UIAtlasFrame>();
        // The three sizes differ so that sizeDelta alone tells which picture set the size. "star"
        // doesn't match the template, so it can be reached by name but not by index.
        frame.atlas = new SpriteAtlas("Icons", [Picture("icon_3", 30), Picture("icon_12", 40), Picture("star", 20)]);
        frame.atlasNameTemplate = "icon_*";
        frame.defaultSprite = fallback;
        return (frame, image);
    }

    [Fact]
    public void AtlasFrame_PutsTheIndexIntoTheTemplate_AtTheNativeSize()
    {
        (UIAtlasFrame frame, Image image) = AtlasFrame();

        frame.index = 12;

        // The Image holds a sprite whose name ends in "(Clone)", while frameName keeps the plain
        // atlas name. Comparing the two directly would fail.
        Assert.Equal(("icon_12(Clone)", "icon_12"), (image.sprite!.Name, frame.frameName));
        Assert.Equal(new Vec2(40, 40), image.rectTransform.sizeDelta);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void AtlasFrame_AMissingPicture_ShowsTheDefaultAndResetsTheIndex()
    {
        Sprite fallback = Picture("fallback");
        (UIAtlasFrame frame, Image image) = AtlasFrame(fallback);
        frame.index = 3;

        // The atlas has no icon_7, so the default appears and the index falls back to 0. The size
        // stays at icon_3's 30 although the default is 10 wide: falling back doesn't resize the
        // Image.
        frame.index = 7;

        Assert.Same(fallback, image.sprite);
        Assert.Equal(0, frame.index);
        Assert.Equal(new Vec2(30, 30), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void AtlasFrame_AMissingPictureWithoutDefault_ShowsNothing_AndTheIndexIsCapped()
    {
        (UIAtlasFrame frame, Image image) = AtlasFrame();
        frame.indexMax = 12;

        // 50 is cut to indexMax, giving icon_12, which exists, so the Image stays enabled.
        frame.index = 50;
        Assert.Equal(12, frame.index);
        Assert.True(image.Enabled);

        // With neither a match nor a default, the sprite is cleared and the Image disabled, and
        // nothing is logged.
        frame.frameName = "nothing";
        Assert.Null(image.sprite);
        Assert.False(image.Enabled);
        Assert.Empty(host.Logs.Entries);
    }

    [Fact]
    public void AtlasFrame_RandomChoices_StayInsideTheirRanges()
    {
        (UIAtlasFrame frame, Image image) = AtlasFrame();
        for (int i = 0; i < 20; i++)
        {
            // The upper bound is exclusive, so the range 3 to 4 can only give 3. Twenty rounds
            // give a stray value a chance to show.
            frame.SetRandomIndex(3, 4);
            Assert.Equal(3, frame.index);
            frame.SetRandomFrameName();
            Assert.Contains(frame.frameName, new[] { "icon_3", "icon_12", "star" });
            Assert.Equal(frame.frameName + "(Clone)", image.sprite!.Name);
        }
        // A reversed range yields its first bound. The atlas has no icon_5, yet the index stays 5
        // because this frame has no default to fall back to.
        frame.SetRandomIndex(5, 2);
        Assert.Equal(5, frame.index);
    }

    private static UIFrameAnimate Animation()
    {
        Image image = UiBuilder.Image(WidgetKit.Canvas().Transform, "Anim", null, new Vec2(50, 50));
        // Kept inactive until the animations are added, so the component finds its full list when
        // it is activated.
        image.SceneObject.SetActive(false);
        var anim = image.SceneObject.AddComponent<UIFrameAnimate>();
        anim.aniDataList.Add(new AniData { name = "walk", speed = 0.25f, sprites = [Picture("w0"), Picture("w1"), Picture("w2")] });
        anim.aniDataList.Add(new AniData { name = "jump", speed = 0.25f, sprites = [Picture("j0"), Picture("j1")] });
        anim.aniDataList.Add(new AniData { name = "empty" });
        image.SceneObject.SetActive(true);
        return anim;
    }

    private static string Shown(UIFrameAnimate anim) => anim.GetComponent<Image>()!.sprite!.Name;

    [Fact]
    public void FrameAnimate_StepsAFrameEachPeriod_AndWraps()
    {
        UIFrameAnimate anim = Animation();
        var frames = new List<string> { Shown(anim) };
        for (int i = 0; i < 4; i++)
        {
            // Each advance of 0.3 s passes one 0.25 s period. Four of them make 1.2 s, which holds
            // four whole periods, so the fourth lands on w1 after wrapping.
            host.StepSeconds(0.3f);
            frames.Add(Shown(anim));
        }

        Assert.Equal(["w0", "w1", "w2", "w0", "w1"], frames);
    }

    [Fact]
    public void FrameAnimate_SwitchesByIndexOrName_KeepingTheFrameCount()
    {
        UIFrameAnimate anim = Animation();
        host.StepSeconds(0.3f);

        // One period has passed, so the frame count is 1 and the switch shows j1 at once, not j0.
        anim.aniName = "jump";
        Assert.Equal((1, "j1"), (anim.aniIndex, Shown(anim)));

        // 9 is cut to the last index, 2, whose animation has no sprites. The Image then keeps j1
        // while time runs on.
        anim.aniIndex = 9;
        Assert.Equal(2, anim.aniIndex);
        host.StepSeconds(1f);
        Assert.Equal("j1", Shown(anim));

        // Returning to "walk" shows w2, not w0, because switching doesn't restart the count.
        anim.SetAnimation("walk");
        Assert.Equal("w2", Shown(anim));
        anim.aniName = "nobody";
        Assert.Equal(0, anim.aniIndex);
    }

    [Fact]
    public void SineColor_StartsHalfway_AndSwingsBetweenItsTwoColours()
    {
        Image image = UiBuilder.Image(WidgetKit.Canvas().Transform, "Pulse", null, new Vec2(50, 50));
        var sine = image.SceneObject.AddComponent<UISineColor>();
        sine.period = 2f;
        var reds = new List<float>();

        // 40 frames of 0.05 s make 2 s, exactly one period, so the samples pass through both
        // extremes.
        host.FrameSeconds = 0.05f;
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            reds.Add(image.color.g);
        }

        // White to red changes only green and blue: 1 at white, 0 at red.
        Assert.InRange(reds.Min(), 0f, 0.01f);
        Assert.InRange(reds.Max(), 0.99f, 1f);
        Assert.Equal(1f, image.color.r);
        Assert.Equal(0.5f, sine.initialValue);
    }

    [Fact]
    public void ScrollImage_MovesItsOwnMaterialsOffset_AndGivesTheOldMaterialBack()
    {
        Image image = UiBuilder.Image(WidgetKit.Canvas().Transform, "Clouds", null, new Vec2(50, 50));
        var scroll = image.SceneObject.AddComponent<UIScrollImage>();
        scroll.velocity = new Vec2(0.5f, -1f);
        // Taken before any frame runs, because the component already has its material in place
        // once it has been added.
        Material own = image.material!;

        host.Step(10);

        Assert.Equal(UIScrollImage.ShaderName, own.Name);
        // Ten frames of 0.1 s make one second. The offset moves against the velocity, so (0.5, -1)
        // gives (-0.5, 1).
        Assert.Equal(-0.5f, own.MainTextureOffset.x, 4);
        Assert.Equal(1f, own.MainTextureOffset.y, 4);

        EngineObject.Destroy(scroll);
        // Destruction takes effect as the host steps, so the material is checked only after a
        // frame.
        host.Step();
        Assert.Null(image.material);
    }
}
