/*
 * Tests the calls that handle tweens as a group: advancing them under the time scale, finding them
 * by target or id to kill or complete them, and counting the active ones. The tests reach them
 * through the static Tweens class, so each makes a TestHost with a fixed frame length first,
 * creates its tweens, moves time on and then reads the captured variables. Time moves through
 * host.Step, except in the allocation test, which calls Tweens.Update directly so that the rest of
 * a frame stays out of the measurement.
 */
using System.Collections;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Tweening;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they assert
/// exact counts on static state.
/// </summary>
[Collection("Alone")]
public sealed class TweenManagerTests
{
    private const float Frame = 1f / 64f;

    [Fact]
    public void AtTimeScaleZero_ScaledTweensHold_UnscaledOnesRunOnRealTime()
    {
        using var host = new TestHost(Frame);
        float scaled = 0f, unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tween real = Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(true);
        // Set before the first step, so the scaled tween gets no time at all, while 32 frames of
        // 1/64 s give the unscaled one its full 0.5 s.
        Time.TimeScale = 0f;
        host.Step(32);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.True(real.IsComplete);

        // 16 frames are 0.25 s of real time, doubled to the 0.5 s the held tween needs.
        Time.TimeScale = 2f;
        host.Step(16);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void KillByTargetOrId_StopsOnlyThose_AndCanCompleteThemFirst()
    {
        using var host = new TestHost(Frame);
        var boxA = new object();
        var boxB = new object();
        float a = 0f, b = 0f, c = 0f;
        int completes = 0;
        Tweens.To(() => a, v => a = v, 1f, 1f).SetTarget(boxA);
        Tweens.To(() => b, v => b = v, 1f, 1f).SetTarget(boxB).SetId("cannon").OnComplete(() => completes++);
        Tweens.To(() => c, v => c = v, 1f, 1f).SetId(7);
        host.Step(16);
        Assert.Equal(3, Tweens.ActiveCount);
        Assert.True(Tweens.IsTweening(boxA));

        // Kill returns how many tweens it ended. Without complete, the value stays where the last
        // frame left it, which heldA checks below.
        Assert.Equal(1, Tweens.Kill(boxA));
        Assert.False(Tweens.IsTweening(boxA));
        // Ids compare by value: a string built at run time and a boxed int still match.
        Assert.Equal(1, Tweens.Kill(new string("cannon".ToCharArray()), complete: true));
        Assert.Equal(1f, b);
        Assert.Equal(1, completes);
        Assert.True(Tweens.IsTweening(7));
        Assert.Equal(1, Tweens.ActiveCount);

        float heldA = a;
        host.Step(16);
        Assert.Equal(heldA, a);
        // The target's tween is already gone, so nothing matches. KillAll then finds just the
        // tween with id 7.
        Assert.Equal(0, Tweens.Kill(boxA));
        Assert.Equal(1, Tweens.KillAll());
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void CompleteByTarget_EndsThemAtTheirEndValue()
    {
        using var host = new TestHost(Frame);
        var box = new object();
        float a = 0f, b = 0f;
        Tweens.To(() => a, v => a = v, 4f, 1f).SetTarget(box);
        Tweens.To(() => b, v => b = v, 8f, 1f).SetTarget(box).SetAutoKill(false);
        host.Step();
        // Both tweens count as completed. The first is then removed by auto-kill, while the second
        // stays active but no longer counts as tweening.
        Assert.Equal(2, Tweens.Complete(box));
        Assert.Equal(4f, a);
        Assert.Equal(8f, b);
        Assert.False(Tweens.IsTweening(box));
        Assert.Equal(1, Tweens.ActiveCount); // the one kept alive
    }

    [Fact]
    public void DestroyedTarget_EndsItsTweenQuietly()
    {
        using var host = new TestHost(Frame);
        var o = new SceneObject("o");
        var log = new List<string>();
        Tween t = o.Transform.DOMove(new Vec3(10f, 0f, 0f), 1f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Tween paused = o.Transform.DOScale(2f, 1f);
        // A paused tween is not advanced, so this checks that losing the target ends it as well.
        paused.Pause();
        host.Step(16);
        EngineObject.Destroy(o);
        host.Step(2);
        Assert.False(t.IsActive);
        Assert.False(paused.IsActive);
        // The kill callback still runs, but completion is not reported, because the move never
        // reached its end.
        Assert.Equal(new[] { "kill" }, log);
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
        Assert.Equal(0, host.Logs.Count(LogLevel.Warning));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenMadeWhileTweensAdvance_FirstMovesInTheNextFrame()
    {
        using var host = new TestHost(Frame);
        float x = 0f, y = 0f;
        Tween? second = null;
        // Lasts a single frame, so its OnComplete runs inside the first step and adds a tween
        // while the others are being advanced.
        Tweens.To(() => x, v => x = v, 1f, Frame).OnComplete(() =>
            second = Tweens.To(() => y, v => y = v, 1f, 2 * Frame).SetEase(Ease.Linear));
        host.Step();
        Assert.NotNull(second);
        Assert.Equal(0f, y);
        Assert.Equal(1, Tweens.ActiveCount);
        host.Step();
        // One frame of two, eased linearly, is 0.5. Had the tween also moved in the frame that
        // made it, y would be 1 here.
        Assert.Equal(0.5f, y);
    }

    private sealed class Waiter : Behaviour
    {
        public readonly List<int> frames = new();

        public IEnumerator WaitFor(Tween t)
        {
            yield return t.WaitForCompletion();
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void RoutinesWaitForCompletion_AndTasksAwaitIt_KillingEndsTheWaitsToo()
    {
        using var host = new TestHost(Frame);
        float x = 0f, y = 0f;
        Waiter w = new SceneObject("w").AddComponent<Waiter>();
        Tween completing = Tweens.To(() => x, v => x = v, 1f, 4 * Frame);
        Tween killed = Tweens.To(() => y, v => y = v, 1f, 1f);
        w.StartRoutine(w.WaitFor(completing));
        GameTask done = completing.AwaitCompletion();
        GameTask stopped = killed.AwaitCompletion();

        // Four frames are the whole duration of the completing tween, so its task is done within
        // this step.
        host.Step(4);
        Assert.True(done.IsCompletedSuccessfully);
        Assert.Empty(w.frames); // routines resume before tweens advance: the next frame
        host.Step();
        Assert.Equal(new[] { 5 }, w.frames);

        Assert.False(stopped.IsCompleted);
        killed.Kill();
        // The kill ends the task at once, with no step in between, and as a success rather than a
        // cancellation.
        Assert.True(stopped.IsCompletedSuccessfully);
        // Asking after the tween has ended gives a task that is already finished, so a late caller
        // does not hang.
        Assert.True(completing.AwaitCompletion().IsCompleted);
    }

    [Fact]
    public void AdvancingTweens_AllocatesNothing_InSteadyState()
    {
        using var host = new TestHost(Frame);
        var o = new SceneObject("o");
        float x = 0f;
        for (int i = 0; i < 100; i++)
        {
            // Endless loops keep these tweens running through the warm-up and the measured frames.
            Tweens.To(() => x, v => x = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
            o.Transform.DOPunchScale(Vec3.One, 1f).SetLoops(-1);
        }
        Sequence s = Tweens.Sequence().SetLoops(-1);
        s.Append(o.Transform.DOLocalMoveX(3f, 0.5f)).AppendCallback(() => x += 0f).Append(o.Transform.DOShakePosition(0.5f));
        // Warm up past every tween's start, where start values and shake offsets are made.
        for (int i = 0; i < 64; i++) Tweens.Update(Frame, Frame);

        // The counter covers this thread alone. The 200 frames last 3.125 s, so the one-second
        // loops wrap several times and the restart path is measured too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Tweens.Update(Frame, Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
