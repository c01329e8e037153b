/*
 * Tests how a Sequence lays tweens, intervals and callbacks on one timeline and plays them through
 * loops, jumps, restarts, kills and early completion. Each test opens a TestHost, builds its
 * sequence, and then steps frames, since time passes only when the host is stepped. Most tests
 * move the two numbers of a Box with linear tweens, so a value tells directly how far the timeline
 * has run. Callbacks write to a log or a list, which shows their order and the values they saw.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    /// <summary>
    /// A power of two, so frame times add up without rounding and values can be compared exactly:
    /// 16 steps are 0.25 s, 64 steps one second.
    /// </summary>
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Two numbers to animate. X and Y build a new tween on each call, reading the start value
    /// through the getter when the tween begins, not when it is built. The box is set as target
    /// because a getter and setter alone do not tell Tweens.Kill whom they belong to.
    /// </summary>
    private sealed class Box
    {
        public float x;
        public float y;

        public Tweener<float> X(float end, float duration) =>
            Tweens.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear).SetTarget(this);

        public Tweener<float> Y(float end, float duration) =>
            Tweens.To(() => y, v => y = v, end, duration).SetEase(Ease.Linear).SetTarget(this);
    }

    [Fact]
    public void Appended_PlayOneAfterAnother_EachStartingFromWhereTheValueIsWhenItsTurnComes()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        Sequence s = Tweens.Sequence().Append(b.X(1f, 1f)).Append(b.X(3f, 1f)).Join(b.Y(2f, 0.5f));
        // The joined y tween starts with the second x tween at 1 s and ends at 1.5 s, so it adds
        // nothing to the length.
        Assert.Equal(2f, s.Duration);
        Assert.Equal(1, Tweens.ActiveCount); // the tweens inside belong to the sequence

        host.Step(32);
        Assert.Equal(0.5f, b.x);
        Assert.Equal(0f, b.y);
        // Now at 1.5 s: x is halfway from 1 to 3, which holds only if the second tween took its
        // start from where the first one ended.
        host.Step(64);
        Assert.Equal(2f, b.x);
        Assert.Equal(2f, b.y);
        host.Step(32);
        Assert.Equal(3f, b.x);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void InsertedCallbacks_RunAtTheirTimes_SeeingTheValuesOfThatMoment_InListOrder()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        var log = new List<string>();
        Sequence s = Tweens.Sequence()
            .Append(b.X(10f, 1f).OnComplete(() => log.Add($"x done {b.x}")))
            .InsertCallback(0.5f, () => log.Add($"half x={b.x}"))
            .AppendCallback(() => log.Add("end"))
            .Insert(0.25f, b.Y(1f, 0.5f).OnStart(() => log.Add($"y starts x={b.x}")))
            .OnComplete(() => log.Add("sequence done"));

        // Raises the cap on the length of a frame so that the half-second frames below count in
        // full.
        Time.MaximumDeltaTime = 1f;
        host.StepFrame(0.125);
        Assert.Empty(log);
        // One long frame over both 0.25 and 0.5: each event sees the values of its own time.
        host.StepFrame(0.5);
        // The frame ends at 0.625 s, yet the callbacks see x as it was at 0.25 s and 0.5 s. Only
        // afterwards is x 6.25, and y (0.625 - 0.25) / 0.5 = 0.75.
        Assert.Equal(new[] { "y starts x=2.5", "half x=5" }, log);
        Assert.Equal(6.25f, b.x);
        Assert.Equal(0.75f, b.y);

        log.Clear();
        host.StepFrame(0.5);
        // The frame reaches 1.125 s, beyond the end. The tween's own completion comes first, then
        // the callback appended after it, then the completion of the whole sequence.
        Assert.Equal(new[] { "x done 10", "end", "sequence done" }, log);
        Assert.False(s.IsActive);
    }

    /// <summary>
    /// Three things fall at 0.25 s: the callback, the start of the second tween and the joined
    /// callback. Run in the order added, the callback's change to x becomes the start value of the
    /// tween after it; any other order would lose the jump to 5.
    /// </summary>
    [Fact]
    public void CallbacksAtTheSameTime_FollowTheOrderTheyWereAdded_WithTheTweensAroundThem()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        var log = new List<string>();
        Tweens.Sequence()
            .Append(b.X(1f, 0.25f))
            .AppendCallback(() =>
            {
                log.Add("teleport");
                b.x = 5f;
            })
            .Append(b.X(6f, 0.25f).OnStart(() => log.Add($"second starts from {b.x}")))
            .JoinCallback(() => log.Add("joined"));
        host.Step(32);
        Assert.Equal(new[] { "teleport", "second starts from 5", "joined" }, log);
        Assert.Equal(6f, b.x);
    }

    [Fact]
    public void PrependAndIntervals_ShiftTheTimeline()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        var times = new List<float>();
        Sequence s = Tweens.Sequence()
            .Append(b.X(1f, 0.5f))
            .AppendInterval(0.25f)
            .AppendCallback(() => times.Add(Time.GameTime))
            .Prepend(b.Y(1f, 0.25f))
            .PrependInterval(0.25f);
        // Each prepend pushes back all that is already there. The final order is a gap to 0.25 s,
        // y to 0.5 s, x to 1 s, a gap, and the callback at 1.25 s.
        Assert.Equal(1.25f, s.Duration);

        host.Step(16);
        Assert.Equal(0f, b.y);
        host.Step(16);
        Assert.Equal(1f, b.y);
        Assert.Equal(0f, b.x);
        host.Step(32);
        Assert.Equal(1f, b.x);
        Assert.Empty(times);
        host.Step(16);
        Assert.Equal(new[] { 1.25f }, times);
    }

    /// <summary>
    /// A restart loop puts x back to 0 before the callback at time zero runs again, so each "begin"
    /// sees 0. The step callback comes after the callbacks at the loop's end, and the last loop
    /// leaves x at 1 instead of rewinding.
    /// </summary>
    [Fact]
    public void RestartLoops_RunEveryCallbackOncePerLoop_FromTheStartEachTime()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        var log = new List<string>();
        Tweens.Sequence()
            .InsertCallback(0f, () => log.Add($"begin x={b.x}"))
            .Append(b.X(1f, 0.5f))
            .AppendCallback(() => log.Add($"end x={b.x}"))
            .SetLoops(3)
            .OnStepComplete(() => log.Add("loop"));
        host.Step(32 * 3);
        Assert.Equal(new[]
        {
            "begin x=0", "end x=1", "loop",
            "begin x=0", "end x=1", "loop",
            "begin x=0", "end x=1", "loop",
        }, log);
        Assert.Equal(1f, b.x);
    }

    [Fact]
    public void YoyoLoops_PlayTheTimelineBackwards_AndEndWhereTheyBegan()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        var log = new List<string>();
        Sequence s = Tweens.Sequence()
            .Append(b.X(1f, 0.5f))
            .InsertCallback(0.25f, () => log.Add("quarter"))
            .Append(b.Y(2f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        // 80 steps are 1.25 s, which is 0.75 s on the timeline when played backwards.
        host.Step(64 + 16);
        // A quarter second into the way back: y is halfway down again, x not yet moving.
        Assert.Equal(1f, b.x);
        Assert.Equal(1f, b.y);
        host.Step(32);
        Assert.Equal(0.5f, b.x);
        Assert.Equal(0f, b.y);
        host.Step(16);
        Assert.Equal(0f, b.x);
        Assert.Equal(0f, b.y);
        // The callback runs once on the way out and once on the way back.
        Assert.Equal(new[] { "quarter", "quarter" }, log);
        Assert.False(s.IsActive);
    }

    /// <summary>
    /// Goto takes the time over all loops, not within one. With one-second yoyo loops, 1.25 s lies
    /// in the second loop, running backwards, at 0.75 s of the timeline: x is done and y is half.
    /// 3.75 s lies in the fourth, at 0.25 s, so 16 more steps bring both values back to 0.
    /// </summary>
    [Fact]
    public void Goto_JumpsAcrossYoyoLoopsBothWays_ToTheValuesOfThatTime()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        Sequence s = Tweens.Sequence().Append(b.X(1f, 0.5f)).Append(b.Y(1f, 0.5f)).SetLoops(4, LoopType.Yoyo);
        host.Step(64 * 2 + 16);
        Assert.Equal((0.5f, 0f), (b.x, b.y));

        s.Goto(1.25f);
        Assert.Equal((1f, 0.5f), (b.x, b.y));
        s.Goto(0.25f);
        Assert.Equal((0.5f, 0f), (b.x, b.y));
        s.Goto(3.75f, andPlay: true);
        Assert.Equal((0.5f, 0f), (b.x, b.y));
        host.Step(16);
        Assert.Equal((0f, 0f), (b.x, b.y));
        Assert.False(s.IsActive);
    }

    [Fact]
    public void KillingTheTargetOfATweenInside_OrTheSequencesOwnTarget_StopsTheRunningSequence()
    {
        using var host = new TestHost(Frame);
        var inner = new SceneObject("inner");
        var owner = new object();
        bool called = false;
        Sequence byInner = Tweens.Sequence().Append(inner.Transform.DOMoveX(5f, 1f)).AppendCallback(() => called = true);
        var b = new Box();
        Sequence byOwn = Tweens.Sequence().Append(b.X(5f, 1f)).SetTarget(owner);
        host.Step(16);
        // A sequence answers for the targets of the tweens inside it, so killing one of those ends
        // the whole sequence, and Kill counts it as one.
        Assert.True(Tweens.IsTweening(inner.Transform));

        Assert.Equal(1, Tweens.Kill(inner.Transform));
        Assert.Equal(1, Tweens.Kill(owner));
        Assert.False(byInner.IsActive);
        Assert.False(byOwn.IsActive);
        float x = inner.Transform.Position.x, bx = b.x;
        host.Step(64);
        Assert.Equal(x, inner.Transform.Position.x);
        Assert.Equal(bx, b.x);
        // A kill does not complete: values stay where they were and later callbacks never run.
        Assert.False(called);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void NestedTweens_MoveOnlyWithTheirSequence_AndRefuseControlOfTheirOwn()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        Tweener<float> inside = b.X(1f, 1f);
        Sequence s = Tweens.Sequence().Append(inside);
        Assert.True(inside.IsNested);
        s.Pause();
        host.Step(16);
        Assert.Equal(0f, b.x);

        // Refused with a warning, as killing one part would leave a hole in the sequence's
        // timeline; the tween stays active.
        inside.Kill();
        Assert.True(inside.IsActive);
        Assert.True(host.Logs.Contains("inside a sequence", LogLevel.Warning));

        s.Play();
        host.Step(64);
        Assert.Equal(1f, b.x);
        Assert.False(inside.IsActive); // it ends with its sequence
    }

    /// <summary>
    /// The inner callback lies at 0.25 s of a sequence that begins at 0.5 s, so it runs at 0.75 s,
    /// and again one outer loop of 1 s later.
    /// </summary>
    [Fact]
    public void ANestedSequence_PlaysItsCallbacksInsideTheOuterTimeline()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        var times = new List<float>();
        Sequence inner = Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => times.Add(Time.GameTime)).Append(b.X(1f, 0.25f));
        Tweens.Sequence().AppendInterval(0.5f).Append(inner).SetLoops(2);
        host.Step(64 * 2);
        Assert.Equal(new[] { 0.75f, 1.75f }, times);
        Assert.Equal(1f, b.x);
    }

    [Fact]
    public void Restarting_PutsEveryTweenBackAndRunsTheStartAgain()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        int begins = 0;
        Sequence s = Tweens.Sequence().AppendCallback(() => begins++).Append(b.X(1f, 0.5f)).Append(b.Y(1f, 0.5f));
        host.Step(48);
        Assert.Equal(0.5f, b.y);

        // The values go back at once, without waiting for a frame; the callback at time zero then
        // runs a second time.
        s.Restart();
        Assert.Equal(0f, b.x);
        Assert.Equal(0f, b.y);
        host.Step(16);
        Assert.Equal(0.5f, b.x);
        Assert.Equal(0f, b.y);
        Assert.Equal(2, begins);
    }

    [Fact]
    public void AnEasedSequence_WarpsItsTimeline_AndAnUnscaledOneRunsWhileTimeIsStopped()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        Tweens.Sequence().Append(b.X(1f, 1f)).SetEase(Ease.InQuad).SetUpdate(true);
        Time.TimeScale = 0f;
        host.Step(32);
        // At half the time InQuad puts the timeline at 0.5 * 0.5 = 0.25, and the linear x tween
        // follows it. The unscaled update lets it move although TimeScale is 0.
        Assert.Equal(0.25f, b.x);
        host.Step(32);
        Assert.Equal(1f, b.x);
    }

    [Fact]
    public void Completing_RunsTheRestOfTheTimelineAtOnce()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        var log = new List<string>();
        Sequence s = Tweens.Sequence()
            .Append(b.X(1f, 1f))
            .AppendCallback(() => log.Add("callback"))
            .Append(b.Y(1f, 1f))
            .OnComplete(() => log.Add("complete"));
        // Only 0.125 s have passed, so completing must still start and finish the y tween and run
        // the callback between the two.
        host.Step(8);
        s.Complete();
        Assert.Equal(new[] { "callback", "complete" }, log);
        Assert.Equal(1f, b.x);
        Assert.Equal(1f, b.y);
    }

    [Fact]
    public void ASequenceCannotChangeOnceStarted_NorTakeATweenThatHas()
    {
        using var host = new TestHost(Frame);
        var b = new Box();
        Tweener<float> running = b.Y(1f, 1f);
        Sequence s = Tweens.Sequence().Append(b.X(1f, 0.5f));
        // One frame is enough to start both. After it the append to the started sequence and the
        // append of the running tween are each refused with one warning.
        host.Step();
        s.Append(b.X(2f, 0.5f));
        Tweens.Sequence().Append(running);
        Assert.Equal(0.5f, s.Duration);
        Assert.False(running.IsNested);
        Assert.Equal(2, host.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void ADestroyedTargetInside_EndsTheSequenceQuietly()
    {
        using var host = new TestHost(Frame);
        var o = new SceneObject("o");
        bool completed = false;
        Sequence s = Tweens.Sequence().Append(o.Transform.DOScale(2f, 1f)).OnComplete(() => completed = true);
        host.Step(8);
        // Losing the target counts as neither a completion nor an error, so game code need not
        // kill its sequences before destroying an object.
        EngineObject.Destroy(o);
        host.Step(2);
        Assert.False(s.IsActive);
        Assert.False(completed);
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }
}
