using System.Runtime.CompilerServices;

namespace CannonSquad.Engine;

/// <summary>Lets <c>async GameTask</c> methods run on the frame loop without thread-pool hops.</summary>
public struct GameTaskMethodBuilder
{
    private GameTask task;

    public static GameTaskMethodBuilder Create() => new() { task = new GameTask() };

    public GameTask Task => task;

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    /// <summary>Part of the awaitable pattern; the state machine is already known, so <paramref name="stateMachine"/> has no effect.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Required by the async method builder pattern")]
    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult() => task.TrySetResult();

    public void SetException(Exception exception) => task.TrySetException(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(StateMachineBox<TStateMachine>.For(task, ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(StateMachineBox<TStateMachine>.For(task, ref stateMachine));
}
