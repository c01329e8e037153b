/*
 * Checks when an animator calls the methods that a clip's events name, how often and in what
 * order. Make puts an EventRecorder beside the animator on one scene object, and the tests then
 * read the recorder's calls. Time moves either by Step, in frames of the host's fixed length, or
 * by StepFrame, as one frame of a given length that may span several passes of the clip. Each test
 * opens its TestHost before it makes any scene object.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Animation;

/// <summary>
/// The allocation test below reads this thread's allocation count, which other tests running at the
/// same time could disturb.
/// </summary>
[Collection("Alone")]
public sealed class AnimationEventTests
{
    /// <summary>
    /// The clip's state is the only one added, so it is the one the animator starts in, with no
    /// call to Play.
    /// </summary>
    private static (Animator Animator, EventRecorder Recorder) Make(AnimationClip clip, float stateSpeed = 1f)
    {
        var controller = new AnimatorController("test");
        controller.AddState("Play", clip, stateSpeed);
        var o = new SceneObject("figure");
        var recorder = o.AddComponent<EventRecorder>();
        var animator = o.AddComponent<Animator>();
        animator.controller = controller;
        return (animator, recorder);
    }

    /// <summary>
    /// A frame includes the moment it ends on: five frames reach 0.5 s, which fires an event at 0.5
    /// but not one at 0.55. With 21 frames the time is 2.1 s, so an event at 0 has fired at 0, 1
    /// and 2 s, and one at the end only at 1 and 2 s.
    /// </summary>
    [Theory]
    // Clip of 1 s, frames of 0.1 s. An event at 0 fires when each pass starts, one at the end when each pass ends.
    [InlineData(0f, 21, 3)]
    [InlineData(0.5f, 21, 2)]
    [InlineData(1f, 21, 2)]
    [InlineData(0.5f, 5, 1)]
    [InlineData(0.55f, 5, 0)]
    [InlineData(0.95f, 30, 3)]
    public void LoopingClip_FiresEachEventOncePerPass(float eventTime, int frames, int expected)
    {
        using var host = new TestHost(0.1f);
        var clip = new AnimationClip("run", 1f, loop: true).AddEvent(eventTime, "Hit");
        var (_, recorder) = Make(clip);

        host.Step(frames);

        Assert.Equal(expected, recorder.calls.Count);
    }

    /// <summary>
    /// The frame of 0.3 s covers three passes of the 0.1 s clip, with crossings at 0.05, 0.15 and
    /// 0.25 s. At speed 2 it covers 0.6 s, hence six.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(2f, 6)]
    public void OneLongFrame_SpanningSeveralPasses_FiresEveryCrossing(float animatorSpeed, int expected)
    {
        using var host = new TestHost();
        var clip = new AnimationClip("spin", 0.1f, loop: true).AddEvent(0.05f, "Hit");
        var (animator, recorder) = Make(clip);
        animator.speed = animatorSpeed;

        host.StepFrame(0.3);

        Assert.Equal(expected, recorder.calls.Count);
    }

    /// <summary>
    /// The later event is added first, so the order must come from the event times. In 0.25 s the
    /// crossings are Hit 0.02, Step 0.07, Hit 0.12, Step 0.17 and Hit 0.22.
    /// </summary>
    [Fact]
    public void EventsOfSeveralPassesInOneFrame_FireInPlayOrder()
    {
        using var host = new TestHost();
        var clip = new AnimationClip("walk", 0.1f, loop: true).AddEvent(0.07f, "Step").AddEvent(0.02f, "Hit");

        var (_, recorder) = Make(clip);
        host.StepFrame(0.25);

        Assert.Equal(new[] { "Hit", "Step", "Hit", "Step", "Hit" }, recorder.calls);
    }

    [Fact]
    public void ClipThatDoesNotLoop_FiresItsEventsOnce_WhileItsTimeGrowsPastTheEnd()
    {
        using var host = new TestHost(0.1f);
        var clip = new AnimationClip("throw", 0.5f).AddEvent(0f, "Step").AddEvent(0.5f, "Hit");
        var (animator, recorder) = Make(clip);

        host.Step(20);

        Assert.Equal(new[] { "Step", "Hit" }, recorder.calls);
        // 20 frames make 2 s, four lengths of the 0.5 s clip: the normalised time is not held at 1
        // when the clip ends.
        Assert.Equal(4f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void StateSpeed_AndAnimatorSpeed_Multiply()
    {
        using var host = new TestHost(0.1f);
        var clip = new AnimationClip("fire", 1f, loop: true).AddEvent(0.5f, "Hit");
        var (animator, recorder) = Make(clip, stateSpeed: 2f);
        animator.speed = 1.5f;

        host.Step(10);

        // 1 s of frames at 3× is three passes.
        Assert.Equal(3, recorder.calls.Count);
        Assert.Equal(3f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    /// <summary>
    /// The five frames end at 0.5 s, past all four events. The last one carries no parameter, and
    /// its method receives 0.
    /// </summary>
    [Fact]
    public void EventParameters_ReachTheMethod()
    {
        using var host = new TestHost(0.1f);
        var clip = new AnimationClip("talk", 1f)
            .AddEvent(new AnimationEvent(0.1f, "Damage", 2.5f))
            .AddEvent(new AnimationEvent(0.2f, "Spawn", 3))
            .AddEvent(new AnimationEvent(0.3f, "Say", "hi"))
            .AddEvent(new AnimationEvent(0.4f, "Damage"));
        var (_, recorder) = Make(clip);

        host.Step(5);

        Assert.Equal(new[] { "Damage 2.5", "Spawn 3", "Say hi", "Damage 0" }, recorder.calls);
    }

    /// <summary>
    /// The frame would cross the event three times, but the first call plays another state, so the
    /// two crossings left are dropped. "Other" is added after the controller was assigned and is
    /// still found.
    /// </summary>
    [Fact]
    public void EventThatChangesTheState_EndsTheOldClipsEventsForThatFrame()
    {
        using var host = new TestHost();
        var clip = new AnimationClip("a", 0.1f, loop: true).AddEvent(0.05f, "Hit");
        var (animator, recorder) = Make(clip);
        animator.controller!.AddState("Other");
        recorder.onHit = () => animator.Play("Other");

        host.StepFrame(0.3);

        Assert.Single(recorder.calls);
        Assert.True(animator.GetCurrentStateInfo().IsName("Other"));
    }

    /// <summary>
    /// The event is crossed five times in 1 s, at 0.1, 0.3, 0.5, 0.7 and 0.9 s, yet only one
    /// warning is logged.
    /// </summary>
    [Fact]
    public void EventWithoutReceiver_IsReportedOnce()
    {
        using var host = new TestHost(0.1f);
        var clip = new AnimationClip("idle", 0.2f, loop: true).AddEvent(0.1f, "Nobody");
        Make(clip);

        host.Step(10);

        Assert.Equal(1, host.Logs.Count(LogLevel.Warning));
        Assert.True(host.Logs.Contains("Nobody", LogLevel.Warning));
    }

    [Fact]
    public void PlayingEvents_AllocatesNothing()
    {
        using var host = new TestHost(0.1f);
        var clip = new AnimationClip("fire", 0.3f, loop: true).AddEvent(0.1f, "Tick").AddEvent(new AnimationEvent(0.2f, "Add", 1f));
        var (animator, recorder) = Make(clip);
        // Plays one whole pass before the measurement, so that what is set up on first use is not
        // counted. It adds one tick and 1 to the total.
        host.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the animator directly to keep the host's own frame work out of the count. 99
        // updates of 0.1 s are 33 passes of the 0.3 s clip, which with the first pass gives 34.
        for (int i = 0; i < 99; i++) animator.CallUpdate();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(34, recorder.ticks);
        Assert.Equal(34f, recorder.total);
    }
}
