/*
 * Checks how a CommandQueue passes control from one pushed command to the next. Apart from the
 * global-queue check, a test takes a queue from NewQueue, pushes actions, starts them with
 * DoCommand and steps the TestHost in frames of 0.1 s, because the queue moves on as frames pass.
 * The actions write to the shared log, whose order and frame numbers are then compared. xUnit
 * builds a new instance for each test, so host and log start fresh.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class CommandQueueTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.1f);
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A new scene object per call keeps one test's commands out of another's queue.
    /// </summary>
    private CommandQueue NewQueue() => CommandQueue.Get(new SceneObject("q").AddComponent<Marker>());

    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void NextCommand_StartsOnlyAfterThePreviousCompleted_AndAfterTheEndOfThatFrame()
    {
        CommandQueue q = NewQueue();
        CheckCommand? first = null;
        q.Push(c =>
        {
            first = c;
            c.DelayComplete(2f);
        }).Push(c =>
        {
            log.Add($"second@{Time.FrameCount}:{(first!.isComplete ? "after" : "before")}");
            c.Complete();
        }).DoCommand();

        int completedIn = -1;
        host.StepUntil(() =>
        {
            // The check for a negative value keeps the first frame in which completion is seen;
            // without it a later call of this predicate would overwrite the number.
            if (completedIn < 0 && first!.isComplete) completedIn = Time.FrameCount;
            return log.Count == 1;
        }, 100);
        // Completed in frame 20 (2 s at 0.1 s a frame); the drain sees it that frame and hands on after its end.
        Assert.Equal(20, completedIn);
        Assert.Equal(new[] { "second@20:after" }, log);
    }

    [Fact]
    public void Break_DiscardsTheRest()
    {
        CommandQueue q = NewQueue();
        q.Push(c =>
        {
            log.Add("breaker");
            // Complete is not called here, so the run can end only through Break. Ten frames give
            // the second command ample time to show up if it were still queued.
            c.Break();
        }).Push(_ => log.Add("never")).DoCommand();
        host.Step(10);
        Assert.Equal(new[] { "breaker" }, log);
        Assert.Empty(q.actionList);
        Assert.False(q.curRoutine!.IsRunning);
    }

    [Fact]
    public void EmptyQueue_EndsAfterOneFrame_AndAnActionlessCommandCompletesAtOnce()
    {
        CommandQueue q = NewQueue();
        q.DoCommand();
        Assert.True(q.curRoutine!.IsRunning);
        host.Step();
        Assert.False(q.curRoutine.IsRunning);

        // The cast gives the bare null a delegate type. With no action there is nobody to call
        // Complete, so the queue must do it or the next command would not log.
        q.Push((Action<CheckCommand>?)null).Push(_ => log.Add($"after@{Time.FrameCount}")).DoCommand();
        host.Step(3);
        Assert.Single(log);
    }

    [Fact]
    public void CommandCompletingInItsOwnAction_LetsTheNextStartInTheNextFrame()
    {
        CommandQueue q = NewQueue();
        q.Push(c =>
        {
            log.Add($"a@{Time.FrameCount}");
            c.Complete();
        }).Push(c =>
        {
            log.Add($"b@{Time.FrameCount}");
            c.Complete();
        });
        host.Step();
        q.DoCommand();
        host.Step(3);
        Assert.Equal(new[] { "a@1", "b@2" }, log);
    }

    [Fact]
    public void PauseAndResume_GoOnWithoutWaitingForTheCommandInProgress()
    {
        CommandQueue q = NewQueue();
        // This command does not complete, so three frames leave the queue waiting on it. Resume
        // has to move past it, otherwise "next" would not be logged.
        q.Push(_ => log.Add("held")).Push(c =>
        {
            log.Add("next");
            c.Complete();
        }).DoCommand();
        host.Step(3);
        Assert.Equal(new[] { "held" }, log);
        q.Pause();
        host.Step(3);
        q.Resume();
        host.Step(3);
        Assert.Equal(new[] { "held", "next" }, log);
    }

    [Fact]
    public void GlobalQueue_IsTheSingleton()
    {
        Assert.Same(CommandQueue.Global, CommandQueue.Instance);
        Assert.Equal("[CommandQueue]", CommandQueue.Global.SceneObject.Name);
    }
}
