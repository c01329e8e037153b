/*
 * Adapts a GameTask to await: the completion check, the continuation and the result all go to the
 * task, and GetResult rethrows its fault or cancellation.
 */
using System.Runtime.CompilerServices;

namespace CannonSquad.Engine;

public readonly struct GameTaskAwaiter : ICriticalNotifyCompletion
{
    private readonly GameTask task;

    internal GameTaskAwaiter(GameTask task) => this.task = task;

    public bool IsCompleted => task.IsCompleted;

    public void GetResult() => task.ThrowIfNotSucceeded();

    public void OnCompleted(Action continuation) => task.AddContinuation(continuation);

    public void UnsafeOnCompleted(Action continuation) => task.AddContinuation(continuation);
}
