/*
 * Connects async methods that return GameTask<T> to a task made up front in Create. Start runs the
 * method at once on the caller's stack; the first await that has to wait boxes the state machine,
 * and SetResult or SetException completes the task at the end.
 */
using System.Runtime.CompilerServices;

namespace CannonSquad.Engine;

/// <summary>The builder of <c>async GameTask&lt;T&gt;</c> methods.</summary>
public struct GameTaskMethodBuilder<T>
{
    private GameTask<T> task;

    /// <summary>
    /// The task must exist before Start: this struct is copied along with the state machine when
    /// that is boxed, and both copies must refer to the same task.
    /// </summary>
    public static GameTaskMethodBuilder<T> Create() => new() { task = new GameTask<T>() };

    public GameTask<T> Task => task;

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    /// <summary>Part of the awaitable pattern; the state machine is already known, so <paramref name="stateMachine"/> has no effect.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Required by the async method builder pattern")]
    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult(T result) => task.TrySetResult(result);

    /// <summary>
    /// An OperationCanceledException ends the task as cancelled, not faulted.
    /// </summary>
    public void SetException(Exception exception) => task.TrySetException(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(StateMachineBox<TStateMachine>.For(task, ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(StateMachineBox<TStateMachine>.For(task, ref stateMachine));
}
