using System.Runtime.CompilerServices;

namespace CannonSquad.Engine;

/// <summary>Holds an async method's state machine on the heap once it first waits.</summary>
internal sealed class StateMachineBox<TStateMachine> where TStateMachine : IAsyncStateMachine
{
    private TStateMachine stateMachine;

    public StateMachineBox(TStateMachine stateMachine) => this.stateMachine = stateMachine;

    public void MoveNext() => stateMachine.MoveNext();

    /// <summary>The continuation of the task's async method, boxed on its first wait.</summary>
    public static Action For(GameTask task, ref TStateMachine stateMachine) =>
        task.moveNext ??= new StateMachineBox<TStateMachine>(stateMachine).MoveNext;
}
