/*
 * Lets await yield the value of a GameTask<T>: each member forwards to the task, and GetResult
 * reads Result, which throws unless the task succeeded.
 */
using System.Runtime.CompilerServices;

namespace CannonSquad.Engine;

public readonly struct GameTaskAwaiter<T> : ICriticalNotifyCompletion
{
    private readonly GameTask<T> task;

    internal GameTaskAwaiter(GameTask<T> task) => this.task = task;

    public bool IsCompleted => task.IsCompleted;

    public T GetResult() => task.Result;

    public void OnCompleted(Action continuation) => task.AddContinuation(continuation);

    public void UnsafeOnCompleted(Action continuation) => task.AddContinuation(continuation);
}
