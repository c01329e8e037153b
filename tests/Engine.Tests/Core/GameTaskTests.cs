/*
 * Checks that async methods returning GameTask resume from the game loop in a predictable frame,
 * and how their results, cancellation and faults come out. An async method runs at once up to its
 * first wait; after that it moves on only when the test calls host.Step. Small helper tasks write
 * to a list, and the tests compare that list, the task's state and the count of logged errors.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class GameTaskTests
{
    /// <summary>
    /// Puts the frame number before each mark, so the log shows when a wait ended as well as in
    /// which order. The token goes to both waits, and cancelling either one skips the marks after
    /// it.
    /// </summary>
    private static async GameTask DelayThenMark(List<string> log, float seconds, CancellationToken token = default)
    {
        log.Add($"{Time.FrameCount}:start");
        await GameTask.Delay(seconds, token);
        log.Add($"{Time.FrameCount}:after-delay");
        await GameTask.NextFrame(token);
        log.Add($"{Time.FrameCount}:after-next-frame");
    }

    [Fact]
    public void AwaitedWaits_ResumeOnTheLoop_AtTheRightFrames()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var log = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        GameTask task = DelayThenMark(log, 0.25f);
        Assert.False(task.IsCompleted);
        host.Step(3);
        // The start is logged in frame 0, inside the call itself. The 0.25 s delay is first
        // covered by the third frame of 0.1 s, and NextFrame adds exactly one more.
        Assert.Equal(new[] { "0:start", "3:after-delay" }, log);
        host.Step();
        Assert.Equal("4:after-next-frame", log[^1]);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
    }

    private static async GameTask<int> Twice(int x)
    {
        await GameTask.NextFrame();
        return x * 2;
    }

    private static async GameTask Chain(List<int> results)
    {
        results.Add(await Twice(2));
        results.Add(await Twice(5));
    }

    [Fact]
    public void TasksWithResults_Chain()
    {
        using var host = new TestHost();
        var results = new List<int>();
        GameTask t = Chain(results);
        // Two frames are enough because the second Twice starts in the same frame in which the
        // first one finishes.
        host.Step(2);
        Assert.Equal(new[] { 4, 10 }, results);
        Assert.True(t.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Empty on purpose: it only lends its DestroyCancellationToken to a task.
    /// </summary>
    private sealed class Owner : Behaviour
    {
    }

    [Fact]
    public void DestroyingTheOwner_CancelsItsWaits_AndTheRestNeverRuns()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();
        GameTask task = DelayThenMark(log, 1f, owner.DestroyCancellationToken);
        task.Forget();
        EngineObject.Destroy(owner.SceneObject);
        // The owner dies in the first frame, long before the 1 s delay is over. Twenty frames are
        // 2 s, so an uncancelled task would have logged its later marks. Cancellation does not
        // count as an error in the log.
        host.Step(20);
        Assert.Equal(new[] { "0:start" }, log);
        Assert.True(task.IsCanceled);
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }

    private static async GameTask Faulty()
    {
        await GameTask.NextFrame();
        throw new InvalidOperationException("task failed");
    }

    [Fact]
    public void FaultNobodyAwaits_IsLoggedOnce_AtTheEndOfTheFrame()
    {
        using var host = new TestHost();
        GameTask t = Faulty();
        // The task fails in the first frame; the frames after it show that the error is not logged
        // again.
        host.Step(3);
        Assert.True(t.IsFaulted);
        Assert.Equal(1, host.Logs.Count(LogLevel.Error));
        Assert.True(host.Logs.Contains("task failed", LogLevel.Error));
    }

    private static async GameTask Catches(List<string> log)
    {
        try
        {
            await Faulty();
        }
        catch (InvalidOperationException e)
        {
            log.Add(e.Message);
        }
    }

    /// <summary>
    /// The same fault as above, but awaited and caught: the awaiter gets the exception itself, and
    /// nothing reaches the error log.
    /// </summary>
    [Fact]
    public void AwaitedFault_ReachesTheAwaiter_AndIsNotLoggedAsUnobserved()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Catches(log).Forget();
        host.Step(3);
        Assert.Equal(new[] { "task failed" }, log);
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void WaitUntil_FixedUpdate_EndOfFrame_AndRealtime()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        bool flag = false;
        GameTask until = GameTask.WaitUntil(() => flag);
        GameTask fixedStep = GameTask.WaitForFixedUpdate();
        GameTask endOfFrame = GameTask.WaitForEndOfFrame();
        // Frozen game time holds back the fixed update but not the end of the frame. The realtime
        // delay goes on counting: three frames of 0.02 s, the frozen one included, make 0.06 s and
        // pass its 0.05 s.
        Time.TimeScale = 0f;
        GameTask real = GameTask.DelayRealtime(0.05f);
        host.Step();
        Assert.True(endOfFrame.IsCompleted);
        Assert.False(fixedStep.IsCompleted);
        Time.TimeScale = 1f;
        host.Step();
        Assert.True(fixedStep.IsCompleted);
        Assert.False(until.IsCompleted);
        flag = true;
        host.Step();
        Assert.True(until.IsCompleted);
        Assert.True(real.IsCompleted);
    }

    [Fact]
    public void WorkPostedFromAnotherThread_RunsOnTheMainThreadInTheNextFrame()
    {
        using var host = new TestHost();
        int ranOn = -1;
        int ranInFrame = -1;
        var worker = new Thread(() => MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranInFrame = Time.FrameCount;
        }));
        worker.Start();
        // Joining makes sure the post has happened, so the -1 below proves that the work was
        // queued and not run on the worker. The next step then runs it on the thread that steps
        // the host.
        worker.Join();
        Assert.Equal(-1, ranOn);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.Equal(1, ranInFrame);
    }
}
