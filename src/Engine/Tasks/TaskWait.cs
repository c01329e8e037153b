namespace CannonSquad.Engine;

/// <summary>The scheduler entry behind a task wait: completes the task when the wait is over.</summary>
internal sealed class TaskWait : ScheduledWait
{
    private readonly GameTask task;
    private readonly CancellationToken cancellation;

    public TaskWait(GameTask task, CancellationToken cancellation)
    {
        this.task = task;
        this.cancellation = cancellation;
    }

    internal override bool IsCancelled => cancellation.IsCancellationRequested;

    internal override void OnDropped() => task.TrySetCanceled();

    internal override void Resume() => task.TrySetResult();
}
