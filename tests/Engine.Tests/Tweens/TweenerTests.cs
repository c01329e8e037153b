/*
 * Tests the life of a single tween: how its value follows ease, delay, loops and relative or
 * reversed ends, and how pausing, seeking, restarting, completing and killing change its state and
 * callbacks. Each test makes a TestHost first, then a tween whose getter and setter close over a
 * local variable, so that after a number of steps the local shows what the tween wrote. Expected
 * values come from frame counts: 64 frames are one second, and a linear ease makes the value
 * proportional to the time.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Tweening;

public sealed class TweenerTests
{
    // 1/64 s frames add up exactly in binary, so a frame lands on every time the tests name.
    private const float Frame = 1f / 64f;

    [Fact]
    public void DefaultEase_IsOutQuad_NothingMovesBeforeTheFirstFrame_AndTheEndIsExact()
    {
        using var host = new TestHost(Frame);
        float x = 2f;
        Tweener<float> t = Tweens.To(() => x, v => x = v, 10.3f, 1f);
        Assert.Equal(Ease.OutQuad, t.Ease);
        Assert.Equal(2f, x);

        host.Step(32);
        // Out-quad at half time is 1 - 0.5 * 0.5 = 0.75 of the way from 2 to 10.3.
        Assert.Equal(2f + 8.3f * 0.75f, x, 1e-5f);
        Assert.True(t.IsPlaying);
        Assert.Equal(0.5f, t.Elapsed);

        host.Step(32);
        // Compared without a tolerance: the last frame must give the end value itself, not a sum
        // that rounding may have shifted.
        Assert.Equal(10.3f, x);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void EveryValueType_Tweens_AndIntsShowTheNearestWholeNumber()
    {
        using var host = new TestHost(Frame);
        int n = 0;
        Vec2 v2 = Vec2.Zero;
        Vec3 v3 = new(1f, 1f, 1f);
        Rgba c = Rgba.Black;
        Tweens.To(() => n, v => n = v, 10, 1f).SetEase(Ease.Linear);
        Tweens.To(() => v2, v => v2 = v, new Vec2(4f, -8f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v3, v => v3 = v, new Vec3(5f, 1f, -3f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => c, v => c = v, new Rgba(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        // A quarter of the second, so each component has gone a quarter of its way: v3.x is 1 + 4
        // / 4 = 2, and the alpha falls from 1 to 0.75.
        host.Step(16);
        Assert.Equal(2, n); // 2.5 rounds to even
        Assert.Equal(new Vec2(1f, -2f), v2);
        Assert.Equal(new Vec3(2f, 1f, 0f), v3);
        Assert.Equal(new Rgba(0.25f, 0.125f, 0f, 0.75f), c);

        host.Step(48);
        Assert.Equal(10, n);
        Assert.Equal(new Vec2(4f, -8f), v2);
        Assert.Equal(new Vec3(5f, 1f, -3f), v3);
        Assert.Equal(new Rgba(1f, 0.5f, 0f, 0f), c);
    }

    [Fact]
    public void Delay_HoldsTheStart_ThenTheTweenReadsItsStartValueWhenItBegins()
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        bool started = false;
        Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        host.Step(16);
        x = 4f; // changed during the delay: the tween starts from here
        // The delay ends exactly on this frame. The tween has started, but with no time played it
        // still shows the start value it has just read.
        host.Step(16);
        Assert.True(started);
        Assert.Equal(4f, x);
        // Half of the way from 4 to 10 is 7. A start value read at creation would have given 5.
        host.Step(32);
        Assert.Equal(7f, x);
        host.Step(32);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void Relative_AndFrom_SetTheStartAndEndAsSaid()
    {
        using var host = new TestHost(Frame);
        float a = 3f, b = 3f, c = 3f;
        // Relative makes the 5 an offset: 3 + 5 = 8, which EndValue shows once the tween has run.
        Tweener<float> relative = Tweens.To(() => a, v => a = v, 5f, 1f).SetRelative();
        Tweens.To(() => b, v => b = v, 10f, 1f).From();
        // Here the 10 is an offset for the start, so c jumps to 13 and travels back to the 3 it
        // had.
        Tweens.To(() => c, v => c = v, 10f, 1f).From(relative: true);
        Assert.Equal(3f, a);
        Assert.Equal(10f, b); // From jumps to its start at once
        Assert.Equal(13f, c);

        host.Step(64);
        Assert.Equal(8f, a);
        Assert.Equal(8f, relative.EndValue);
        Assert.Equal(3f, b);
        Assert.Equal(3f, c);
    }

    /// <summary>
    /// The rows give the value after one and a half loops and at the end. Yoyo ends at 0 after an
    /// even number of loops and at 10 after an odd one. Incremental adds 10 per loop, so half of
    /// the second loop is 10 + 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 5f, 10f)]
    [InlineData(LoopType.Incremental, 3, 15f, 30f)]
    public void Loops_PlayByTheirType_AndEndOnTheLastLoop(LoopType type, int loops, float atOneAndAHalf, float atEnd)
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        int steps = 0, completes = 0;
        Tween t = Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        Assert.Equal(loops, t.FullDuration);

        host.Step(96);
        Assert.Equal(atOneAndAHalf, x, 1e-5f);
        Assert.Equal(1, steps);

        // The first 96 frames are already played, so this leaves 32 frames for two loops and 96
        // for three.
        host.Step(64 * loops - 96);
        Assert.Equal(atEnd, x);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void YoyoWithAnEase_ComesBackAlongTheMirroredCurve_ToExactlyWhereItBegan()
    {
        using var host = new TestHost(Frame);
        Vec3 p = new(1.1f, 2.2f, 3.3f);
        Tweens.To(() => p, v => p = v, new Vec3(7f, -1f, 0.5f), 0.5f).SetEase(Ease.OutBack).SetLoops(4, LoopType.Yoyo);
        // One loop is 32 frames, so the other 8 are a quarter of the way back.
        host.Step(32 + 8);
        // A quarter into the way back is the value three quarters of the way out.
        float e = EaseFunctions.Evaluate(Ease.OutBack, 0.75f);
        Assert.Equal(1.1f + (7f - 1.1f) * e, p.x, 1e-4f);
        // Four loops take 128 frames, so this runs well past the end. The even count makes the
        // last loop finish at the start.
        host.Step(200);
        Assert.Equal(new Vec3(1.1f, 2.2f, 3.3f), p);
        // Compares the components with ==, so that an error in the last bit of the way back would
        // fail the test.
        Assert.True(p.x == 1.1f && p.y == 2.2f && p.z == 3.3f);
    }

    [Fact]
    public void EndlessLoops_NeverComplete_UntilCompletedByHand_AtTheEndOfTheLoopTheyAreIn()
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        int completes = 0;
        Tween t = Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completes++);
        Assert.Equal(float.PositiveInfinity, t.FullDuration);
        // 10.25 s are ten whole loops and a quarter of the next, hence 2.5 and a count of 10.
        host.Step(64 * 10 + 16);
        Assert.Equal(2.5f, x);
        Assert.True(t.IsPlaying);
        Assert.Equal(10, t.CompletedLoops);

        // An endless tween has no final loop to jump to, so it takes the end of the current one
        // and completes once.
        t.Complete();
        Assert.Equal(10f, x);
        Assert.Equal(1, completes);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Callbacks_RunInOrder_OverLoops()
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        var log = new List<string>();
        Tweens.To(() => x, v => x = v, 1f, 2 * Frame).SetLoops(2)
            .OnStart(() => log.Add("start")).OnUpdate(() => log.Add("update")).OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // The two loops need four frames, and the extra two show that nothing runs after the kill.
        host.Step(6);
        // The order differs at the two loop ends. When the first loop ends, the step callback
        // comes before that frame's update, while on the last frame the update comes first,
        // followed by step, complete and kill.
        Assert.Equal(new[] { "start", "update", "step", "update", "update", "update", "step", "complete", "kill" }, log);
    }

    [Fact]
    public void PausePlayAndTogglePause_HoldAndResumeTheClock()
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        Tween t = Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        host.Step(16);
        t.Pause();
        host.Step(16);
        Assert.Equal(0.25f, x);
        Assert.False(t.IsPlaying);
        // A paused tween keeps its place among the active ones and drops out of the playing count
        // alone.
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Equal(0, Tweens.PlayingCount);

        t.TogglePause();
        host.Step(16);
        Assert.Equal(0.5f, x);
        // This toggle pauses again at 0.5, so the 8 frames that follow add nothing and the last 32
        // are just enough to finish.
        t.TogglePause();
        host.Step(8);
        t.Play();
        host.Step(32);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void Restart_GoesBackToTheStartValue_AndPlaysAgain_KeepingItsStartValue()
    {
        using var host = new TestHost(Frame);
        float x = 1f;
        int completes = 0;
        // Without auto-kill off, the tween would be gone after completing and could not be
        // restarted. Delay and duration together take 0.75 s, which is 48 frames.
        Tween t = Tweens.To(() => x, v => x = v, 5f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).SetAutoKill(false)
            .OnComplete(() => completes++);
        host.Step(48);
        Assert.True(t.IsComplete);
        Assert.True(t.IsActive);
        Assert.Equal(5f, x);

        // Writes the start value back at once, before a frame has passed.
        t.Restart();
        Assert.Equal(1f, x);
        host.Step(16);
        Assert.Equal(1f, x); // the delay waits again
        // Half of the duration: 1 + 4 * 0.5 = 3. Reading the start again from x would have been
        // wrong had it still been 5, so the first start value is kept.
        host.Step(16);
        Assert.Equal(3f, x);

        // With the delay skipped, 32 frames are the full 0.5 s.
        t.Restart(includeDelay: false);
        host.Step(32);
        Assert.Equal(5f, x);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void CompleteKillAndKillCompleting_EndAsTheySay()
    {
        using var host = new TestHost(Frame);
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        Tween ta = Tweens.To(() => a, v => a = v, 1f, 1f).OnComplete(() => log.Add("a.complete")).OnKill(() => log.Add("a.kill"));
        Tween tb = Tweens.To(() => b, v => b = v, 1f, 1f).OnComplete(() => log.Add("b.complete")).OnKill(() => log.Add("b.kill"));
        Tween tc = Tweens.To(() => c, v => c = v, 1f, 1f).OnComplete(() => log.Add("c.complete")).OnKill(() => log.Add("c.kill"));
        host.Step(16);
        // Kept for later, since a plain kill must leave b at the value of the last frame.
        float held = b;

        ta.Complete();
        tb.Kill();
        tc.Kill(complete: true);
        Assert.Equal(new[] { "a.complete", "a.kill", "b.kill", "c.complete", "c.kill" }, log);
        Assert.Equal(1f, a);
        Assert.Equal(held, b);
        Assert.Equal(1f, c);
        Assert.All(new[] { ta, tb, tc }, t => Assert.False(t.IsActive));
        Assert.Equal(0, Tweens.ActiveCount);

        // Calls on a tween that has ended do nothing: it neither moves again nor adds a sixth log
        // entry.
        ta.Kill();
        ta.Restart();
        host.Step(16);
        Assert.Equal(held, b);
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void CompletingOrKillingFromItsOwnCallback_HappensOnceTheFrameIsOver()
    {
        using var host = new TestHost(Frame);
        float a = 0f, b = 0f;
        var log = new List<string>();
        // Declared before they are assigned because the callbacks capture the variables. They run
        // during a later step, when both hold their tweens.
        Tween ta = null!, tb = null!;
        ta = Tweens.To(() => a, v => a = v, 1f, 1f).SetAutoKill(false)
            .OnUpdate(() => { if (a > 0.2f) ta.Complete(); }).OnComplete(() => log.Add("a.complete"));
        tb = Tweens.To(() => b, v => b = v, 1f, 1f)
            .OnUpdate(() => { if (b > 0.2f) tb.Kill(complete: true); }).OnComplete(() => log.Add("b.complete")).OnKill(() => log.Add("b.kill"));
        // With the default ease the value passes 0.2 on the seventh frame (about 0.207), so the
        // requests come while the tweens are being advanced. Each ending is logged once, and ta
        // stays active because its auto-kill is off.
        host.Step(16);
        Assert.Equal(new[] { "a.complete", "b.complete", "b.kill" }, log);
        Assert.Equal(1f, a);
        Assert.True(ta.IsActive && ta.IsComplete);
        Assert.Equal(1f, b);
        Assert.False(tb.IsActive);
    }

    [Fact]
    public void RestartingFromOnComplete_PlaysItAgain()
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        int completes = 0;
        Tween t = null!;
        t = Tweens.To(() => x, v => x = v, 1f, 0.25f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() =>
        {
            if (++completes < 3) t.Restart();
        });
        // Two full plays of 16 frames and half of the third. A restart from OnComplete must
        // therefore win over the completed state, without losing a frame.
        host.Step(16 * 2 + 8);
        Assert.Equal(0.5f, x);
        Assert.True(t.IsPlaying);
        host.Step(64);
        Assert.Equal(3, completes);
        Assert.Equal(1f, x);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void Goto_JumpsWithoutCallbacks_PausesUnlessAskedToPlay_AndCompletesAtTheEnd()
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        var log = new List<string>();
        Tween t = Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnUpdate(() => log.Add("update")).OnComplete(() => log.Add("complete"));
        // Time 1.25 lies a quarter into the second loop, which runs backwards: 10 - 2.5 = 7.5. No
        // frame has run, so the jump must start the tween itself.
        t.Goto(1.25f);
        Assert.Equal(7.5f, x);
        Assert.False(t.IsPlaying);
        Assert.Empty(log);

        t.Goto(0.5f, andPlay: true);
        Assert.Equal(5f, x);
        host.Step(16);
        Assert.Equal(7.5f, x);
        Assert.True(t.IsPlaying);

        // Past the 2 s total, so it stops at the end, which is 0 for two yoyo loops. Unlike the
        // earlier jumps, this one runs OnComplete.
        t.Goto(5f);
        Assert.Equal(0f, x);
        Assert.Equal("complete", log[^1]);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void EaseByName_Works_AndAnUnknownNameIsLoggedAndIgnored()
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        Tweener<float> t = Tweens.To(() => x, v => x = v, 1f, 1f).SetEase("in-out-back");
        Assert.Equal(Ease.InOutBack, t.Ease);
        // An unknown name leaves the ease set before it in place, and the warning carries the
        // name.
        t.SetEase("wobbly");
        Assert.Equal(Ease.InOutBack, t.Ease);
        Assert.True(host.Logs.Contains("wobbly", LogLevel.Warning));
    }

    [Fact]
    public void ThrowingCallbacksAreLogged_AndTheTweenGoesOn_AThrowingSetterEndsOnlyItsTween()
    {
        using var host = new TestHost(Frame);
        float a = 0f, c = 0f;
        Tween throwsInCallback = Tweens.To(() => a, v => a = v, 1f, 0.25f).OnUpdate(() => throw new InvalidOperationException("boom"));
        // The setter throws on the first frame. Unlike a failed callback this ends the tween, so
        // the message appears once, while the update callback logs its error on all 16 frames.
        Tween throwsInSetter = Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 0.25f);
        Tween fine = Tweens.To(() => c, v => c = v, 1f, 0.25f);
        host.Step(16);
        Assert.Equal(1f, a);
        Assert.Equal(1f, c);
        Assert.True(throwsInCallback.IsComplete);
        Assert.True(fine.IsComplete);
        Assert.False(throwsInSetter.IsActive);
        Assert.Equal(16, host.Logs.Messages(LogLevel.Error).Count(m => m.Contains("boom")));
        Assert.Equal(1, host.Logs.Messages(LogLevel.Error).Count(m => m.Contains("setter")));
    }

    [Fact]
    public void ZeroDuration_EndsOnItsFirstFrame()
    {
        using var host = new TestHost(Frame);
        float x = 0f;
        bool done = false;
        // Endless loops of no length could never use up the frame's time, so the tween must
        // complete despite the -1.
        Tweens.To(() => x, v => x = v, 3f, 0f).SetLoops(-1).OnComplete(() => done = true);
        host.Step();
        Assert.Equal(3f, x);
        Assert.True(done);
    }
}
