/*
 * Tests the window manager and the pop animation on small nodes built here, without starting the
 * game. Manager sets up a canvas and a manager that knows one demo template; the window made from
 * it records its button clicks, which arrive through simulated input. The animation tests need no
 * manager: they step the host's time and check fading, hiding and destruction.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

public sealed class UIManagerTests : IDisposable
{
    /// <summary>
    /// Frames of 0.05 seconds make the short waits whole numbers of frames: 0.15 seconds is three.
    /// </summary>
    private readonly TestHost host = new(frameSeconds: 0.05f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// AddBtnListener gets only the window's node, so OnBtnClick has to keep its name and parameter
    /// to be found.
    /// </summary>
    private sealed class UIDemo : Behaviour
    {
        public readonly List<string> clicks = new();
        public void OnBtnClick(SceneObject node) => clicks.Add(node.Name);
    }

    private static SceneObject DemoTemplate()
    {
        // Inside the scope the node is built as a template to copy, not as a live window.
        using (TemplateScope.Begin())
        {
            SceneObject w = SceneObject.Create<RectTransform>("UIDemo");
            w.AddComponent<UIDemo>();
            // Placed in the middle, so a tap at the screen's centre hits it.
            UiBuilder.Button(w.Transform, "BtnOk", UiSprites.White, new Vec2(300, 120), Vec2.Zero);
            return w;
        }
    }

    private UIManager Manager()
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        RectTransform root = UiBuilder.Stretch(canvas.Transform, "UIRoot");
        // Switched off while the manager is added and its template listed, so the list is already
        // filled when the manager becomes active.
        root.SceneObject.SetActive(false);
        var manager = root.SceneObject.AddComponent<UIManager>();
        manager.mTemplateList.Add(DemoTemplate());
        root.SceneObject.SetActive(true);
        return manager;
    }

    [Fact]
    public void Windows_AreMadeOnceFromTheirTemplate_AndFillTheArea()
    {
        UIManager m = Manager();
        // Passing false makes the window but leaves it hidden; opening it later must return this
        // same instance instead of a second copy.
        UIDemo? hidden = m.GetWindow<UIDemo>(false);
        Assert.NotNull(hidden);
        Assert.False(hidden.SceneObject.ActiveSelf);
        UIDemo? shown = m.OpenWindow<UIDemo>();
        Assert.Same(hidden, shown);
        Assert.Equal("UIDemo(Clone)", shown!.Name);
        Assert.Equal(Vec2.Zero, ((RectTransform)shown.Transform).offsetMin);
        Assert.Equal(1, m.Transform.Children.Count(c => c.SceneObject.GetComponent<UIDemo>() != null));
        Assert.True(m.IsWindowOpen<UIDemo>());
        // No template exists for this type, so the result is null.
        Assert.Null(m.GetWindow<UIManagerTests.Other>(true));
        m.RefreshDialogNums();
        // The count is one less than the number of open windows: 0 with the demo window open, -1
        // once it is hidden.
        Assert.Equal(0, m.dialogNums);
        shown.SceneObject.SetActive(false);
        m.RefreshDialogNums();
        Assert.Equal(-1, m.dialogNums);
    }

    private sealed class Other : Behaviour
    {
    }

    [Fact]
    public void ButtonClicks_ReachTheWindowsHandler_UnlessTheBlockerIsUp()
    {
        UIManager m = Manager();
        UIDemo w = m.OpenWindow<UIDemo>()!;
        UIManager.AddBtnListener(w.SceneObject);
        host.Step();
        var centre = new Vec2(Screen.Width / 2f, Screen.Height / 2f);
        Tap(centre);
        Assert.Equal(new[] { "BtnOk" }, w.clicks);

        // A tap takes three frames, 0.15 seconds, so it falls well inside the two-second block.
        m.LockUserTouch(2f);
        Tap(centre);
        Assert.Single(w.clicks);
        // The block runs out by itself; further down it is lifted early by passing false.
        host.StepSeconds(2f);
        Tap(centre);
        Assert.Equal(2, w.clicks.Count);

        m.LockUserTouch(2f);
        m.LockUserTouch(false);
        Tap(centre);
        Assert.Equal(3, w.clicks.Count);
    }

    private void Tap(Vec2 at)
    {
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step(2);
    }

    [Fact]
    public void DefaultPop_ComesInGoesOutAndIsDestroyed_WhileAStayingWindowHides()
    {
        var toast = SceneObject.Create<RectTransform>("Toast");
        toast.AddComponent<UIPopAnimate>();
        host.StepSeconds(0.5f);
        Assert.True(toast.IsValid());
        Assert.Equal(1f, toast.GetComponent<CanvasGroup>()!.alpha, 3);
        // 1.7 seconds in all. Without a delay the toast fades in by 0.5, out between 1.0 and 1.5,
        // and is destroyed 0.1 later.
        host.StepSeconds(1.2f);
        Assert.False(toast.IsValid());

        var stay = SceneObject.Create<RectTransform>("Window");
        // Inactive while its options are set, so that the animation starts with them and not with
        // the defaults.
        stay.SetActive(false);
        var pop = stay.AddComponent<UIPopAnimate>();
        pop.isAutoEndAnimate = false;
        pop.isFadeOutDisable = true;
        stay.SetActive(true);
        // Longer than a default toast lives, which proves that this window waits for PopEnd.
        host.StepSeconds(2f);
        Assert.True(stay.ActiveSelf);
        int calls = 0;
        pop.PopEnd(() => calls++);
        host.StepSeconds(0.6f);
        Assert.False(stay.ActiveSelf);
        // Hiding keeps the node, so it can be shown and ended again. A total of 2 means each
        // callback ran once.
        stay.SetActive(true);
        pop.PopEnd(() => calls++);
        host.StepSeconds(0.6f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void ADelayedToast_WaitsPopsInOutAndIsDestroyed_OnRealTime_WhileGameTimeStandsStill()
    {
        // Game time stops here, so whatever the toast still does must be driven by real time.
        Time.TimeScale = 0f;
        var toast = SceneObject.Create<RectTransform>("Toast");
        toast.SetActive(false);
        toast.AddComponent<UIPopAnimate>().delayStartTime = 0.2f;
        toast.SetActive(true);
        CanvasGroup group = toast.GetComponent<CanvasGroup>()!;
        // Still short of the 0.2 second delay, so the toast is active but fully transparent.
        host.StepSeconds(0.15f);
        Assert.Equal(0f, group.alpha);
        // In from 0.2 s to 0.7 s, out from 1.2 s to 1.7 s, destroyed 0.1 s later.
        host.StepSeconds(0.65f);
        Assert.Equal(1f, group.alpha, 3);
        // 1.6 seconds in all: the fade-out is under way and the toast still exists. The next 0.3
        // pass its end at about 1.8.
        host.StepSeconds(0.8f);
        Assert.True(toast.IsValid());
        host.StepSeconds(0.3f);
        Assert.False(toast.IsValid());
    }
}
