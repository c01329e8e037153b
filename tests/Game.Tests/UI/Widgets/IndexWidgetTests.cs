/*
 * Checks widgets that hold a list and apply the entry at their index to a target: a sprite, a
 * colour, a pivot or a position. The tests fill the list first and then set the index, because the
 * assignment is what applies the entry. They go past both ends of the lists to pin down the
 * clamping, and some empty the list to check the fallback. The image helper gives each picture a
 * known size of 50 by 50, so a resize is visible.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class IndexWidgetTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private static Sprite Picture(string name, float size) => new(name, null, new Rect(0, 0, size, size), new Vec2(0.5f, 0.5f));

    private static Image Image(string name = "Img") => UiBuilder.Image(WidgetKit.Canvas().Transform, name, null, new Vec2(50, 50));

    /// <summary>
    /// The index is clamped to the list, so 7 becomes 2 and -1 becomes 0. The three sprites measure
    /// 10, 20 and 30, so the native size after holding index 2 is 10 + 10 * 2 = 30.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "b")]
    [InlineData(7, 2, "c")]
    [InlineData(-1, 0, "a")]
    public void FrameIndex_ShowsThePictureAtTheClampedIndex_AtItsNativeSize(int set, int held, string shown)
    {
        Image image = Image();
        var frames = image.SceneObject.AddComponent<UIFrameIndex>();
        frames.sprites.AddRange([Picture("a", 10), Picture("b", 20), Picture("c", 30)]);

        frames.index = set;

        Assert.Equal((held, shown), (frames.index, image.sprite!.Name));
        Assert.Equal(new Vec2(10 + 10 * held, 10 + 10 * held), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void FrameIndex_LockedSize_AnEmptyEntry_AndAnEmptyList()
    {
        Image image = Image();
        var frames = image.SceneObject.AddComponent<UIFrameIndex>();
        // With the size locked, the sprite changes but the image keeps its 50 by 50 instead of
        // shrinking to 10.
        frames.lockedSize = true;
        frames.sprites.AddRange([Picture("a", 10), null]);

        frames.index = 0;
        Assert.Equal(new Vec2(50, 50), image.rectTransform.sizeDelta);
        // A null entry is passed over, so the image goes on showing the previous sprite.
        frames.index = 1;
        Assert.Equal("a", image.sprite!.Name);

        frames.sprites.Clear();
        // With no entries there is no valid index, and any value is held as 0.
        frames.index = 4;
        Assert.Equal(0, frames.index);
    }

    [Fact]
    public void FrameIndex_DrivesAnotherImageWhenTargeted()
    {
        Image own = Image("Own");
        Image other = Image("Other");
        var frames = own.SceneObject.AddComponent<UIFrameIndex>();
        frames.targetImage = other;
        frames.sprites.Add(Picture("a", 10));

        frames.index = 0;

        // The image on the widget's own object stays without a sprite, since the target takes its
        // place.
        Assert.Equal(("a", null), (other.sprite?.Name, own.sprite?.Name));
    }

    [Fact]
    public void ColorIndex_TintsItsGraphic_OrEveryGraphicBelow()
    {
        Image parent = Image("Parent");
        Image child = UiBuilder.Image(parent.Transform, "Child", null, new Vec2(10, 10));
        var colours = parent.SceneObject.AddComponent<UIColorIndex>();
        colours.colors.AddRange([Rgba.Red, Rgba.Green]);

        colours.index = 5;
        // Index 5 is clamped to 1. Without forEachChild only the graphic on the widget's own
        // object is tinted, so the child stays white.
        Assert.Equal((1, Rgba.Green, Rgba.White), (colours.index, parent.color, child.color));

        // The flag is set before the index, so the repaint caused by the index reaches the child
        // as well.
        colours.forEachChild = true;
        colours.index = 0;
        Assert.Equal((Rgba.Red, Rgba.Red), (parent.color, child.color));
    }

    [Fact]
    public void ColorIndex_OfTypeShadow_ColoursTheShadowEffects()
    {
        Image parent = Image("Parent");
        var own = parent.SceneObject.AddComponent<Shadow>();
        // An Outline is used below to show that it is coloured along with plain shadows once
        // children are included.
        var below = UiBuilder.Image(parent.Transform, "Child", null, new Vec2(10, 10)).SceneObject.AddComponent<Outline>();
        var colours = parent.SceneObject.AddComponent<UIColorIndex>();
        colours.type = UIColorIndex.TYPE.Shadow;
        colours.colors.AddRange([Rgba.Red, Rgba.Blue]);

        colours.index = 1;
        Assert.Equal(Rgba.Blue, own.effectColor);
        Assert.NotEqual(Rgba.Blue, below.effectColor);
        // In this mode the graphic itself is not tinted; only effect colours change.
        Assert.Equal(Rgba.White, parent.color);

        colours.forEachChild = true;
        colours.index = 0;
        Assert.Equal((Rgba.Red, Rgba.Red), (own.effectColor, below.effectColor));
    }

    /// <summary>
    /// The widget sits on an object without any graphic, so the event and curColor are the only
    /// ways the colour gets out.
    /// </summary>
    [Fact]
    public void ColorIndex_OfTypeEvent_FiresWithTheColour_AndKeepsIt()
    {
        var colours = new SceneObject("Colours").AddComponent<UIColorIndex>();
        colours.type = UIColorIndex.TYPE.Event;
        colours.colors.AddRange([Rgba.Red, Rgba.Blue]);
        var told = new List<Rgba>();
        colours.colorEvent.AddListener(told.Add);

        colours.index = 1;

        Assert.Equal([Rgba.Blue], told);
        Assert.Equal(Rgba.Blue, colours.curColor);
        // Lookups clamp like the index does: -3 reads the first colour and 8 the last.
        Assert.Equal((Rgba.Red, Rgba.Blue), (colours.GetColor(-3), colours.GetColor(8)));
    }

    [Fact]
    public void PivotIndex_SetsThePivot_AndClampsLookups()
    {
        Image image = Image();
        var pivots = image.SceneObject.AddComponent<UIPivotIndex>();
        pivots.pivots.AddRange([new Vec2(0, 0), new Vec2(1, 1)]);

        pivots.index = 4;

        Assert.Equal((1, new Vec2(1, 1)), (pivots.index, image.rectTransform.pivot));
        Assert.Equal(new Vec2(0, 0), pivots.GetPivot(-1));
        pivots.pivots.Clear();
        // Setting an index on an empty list must not fail, and a lookup then returns the centre
        // pivot.
        pivots.index = 1;
        Assert.Equal(new Vec2(0.5f, 0.5f), pivots.GetPivot(0));
    }

    /// <summary>
    /// Before the object has been active, setting the index leaves the target at the origin. After
    /// activation, 9 is clamped to 1 and the target stands at that entry.
    /// </summary>
    [Fact]
    public void PositionIndex_MovesItsTarget_OnlyOnceCreated()
    {
        var target = new SceneObject("Target");
        var o = new SceneObject("Positions");
        o.SetActive(false);
        var positions = o.AddComponent<UIPositionIndex>();
        positions.targetTransform = target.Transform;
        positions.postions.AddRange([new Vec3(1, 0, 0), new Vec3(2, 0, 0)]);

        positions.index = 1;
        Assert.Equal(Vec3.Zero, target.Transform.LocalPosition);

        o.SetActive(true);
        positions.index = 9;
        Assert.Equal((1, new Vec3(2, 0, 0)), (positions.index, target.Transform.LocalPosition));
    }
}
