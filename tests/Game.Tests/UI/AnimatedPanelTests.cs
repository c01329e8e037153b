/*
 * Runs the small interface animations on a host with fixed 0.05 s frames and samples them at
 * chosen moments. A test builds a bare object, sets the component's fields, starts it and steps
 * game time, so the checks depend on frame counts and not on the real clock. Sample times are kept
 * clear of the moments where a phase changes.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Game.Tests.UI;

public sealed class AnimatedPanelTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.05f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void GroupFade_WithoutFadeIn_StartsVisible_HoldsThenFadesOutOnce()
    {
        var o = SceneObject.Create<RectTransform>("Panel");
        // The panel is inactive while its fields are set, because the automatic start happens on
        // activation and must find them filled in.
        o.SetActive(false);
        var fade = o.AddComponent<UIGroupFade>();
        fade.fadeIn = 0f;
        fade.fadeWait = 1f;
        fade.fadeOut = 0.5f;
        fade.autoStart = true;
        int ended = 0;
        fade.onFadeOut.AddListener(() => ended++);
        o.SetActive(true);
        CanvasGroup group = o.GetComponent<CanvasGroup>()!;
        // Read before any step: with no fade-in the panel is fully visible in the very frame it is
        // activated.
        Assert.Equal(1f, group.alpha);
        host.StepSeconds(0.9f);
        Assert.Equal(1f, group.alpha);
        // The hold ends at 1 s and the fade at 1.5 s. Samples fall at 0.9 s (still full), 1.3 s
        // (part way) and 2.3 s (gone).
        host.StepSeconds(0.4f);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        host.StepSeconds(1f);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(1, ended);
        Assert.False(fade.isFading);
    }

    [Fact]
    public void PresetTween_RunsOnceWhileRunning_AndPunchReturnsToTheScale()
    {
        var o = SceneObject.Create<RectTransform>("Icon");
        var preset = o.AddComponent<PresetTween>();
        host.Step();
        preset.RunTween();
        // The second call comes while the first tween runs and must be ignored; a second tween on
        // top could leave the icon at a wrong scale.
        preset.RunTween();
        Assert.Equal(1, Tweens.ActiveCount);
        host.StepSeconds(0.4f);
        Assert.False(preset.isTween);
        Assert.Equal(Vec3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void FlyTo_ReleasesIconsAtItsPace_AndGivesThemBack()
    {
        var o = SceneObject.Create<RectTransform>("Coins");
        SceneObject template;
        using (TemplateScope.Begin()) template = SceneObject.Create<RectTransform>("Coin");
        var pool = o.AddComponent<BhvEasyPool>();
        pool.cloneObject = template;
        var fly = o.AddComponent<UIImageFlyTo>();
        fly.emitTime = 0.05f;
        var emitted = new List<float>();
        fly.Emit(Vec3.Zero, new Vec3(100, 400, 0), 10, 0.5f, (_, _, _) => emitted.Add(Time.GameTime));
        host.StepSeconds(0.6f);
        Assert.Equal(10, emitted.Count);
        // Ten icons have nine gaps of 0.05 s between them, so 0.45 s from first to last. The frame
        // length equals the emit time, which makes that one icon a frame.
        Assert.Equal(0.45f, emitted[^1] - emitted[0], 2);
        host.StepSeconds(2f);
        // All ten icons must have landed and returned to the pool, ready for reuse.
        Assert.Equal(10, pool.stack.Count);
    }

    [Fact]
    public void GroupAnimate_StaggersTheChildrenInTowardsTheirPlaces()
    {
        var panel = SceneObject.Create<RectTransform>("Panel");
        panel.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            Image img = UiBuilder.Image(panel.Transform, "Item" + i, UiSprites.White, new Vec2(100, 100), new Vec2(i * 120, 0));
            img.color = Rgba.White;
        }
        var group = panel.AddComponent<UIGroupAnimate>();
        // With 0.2 s between neighbours, the third child's turn comes at 0.4 s.
        group.offsetDelayTime = 0.2f;
        panel.SetActive(true);
        host.Step();
        Image first = panel.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
        Image last = panel.Transform.GetChild(2).SceneObject.GetComponent<Image>()!;
        host.StepSeconds(0.3f);
        Assert.True(first.color.a > 0.5f);
        // About 0.35 s have passed, so the first child is well in while the third has not begun
        // and is still fully transparent.
        Assert.Equal(0f, last.color.a);
        host.StepSeconds(1f);
        Assert.Equal(1f, last.color.a, 3);
    }
}
