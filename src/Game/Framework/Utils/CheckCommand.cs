using System.Collections;
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>One queued piece of work; it says when it is done with <see cref="Complete"/> or <see cref="Break"/>.</summary>
public sealed class CheckCommand
{
    public CheckCommand(CommandQueue windowQueue, Action<CheckCommand>? action)
    {
        this.windowQueue = windowQueue;
        this.action = action;
    }

    public readonly CommandQueue windowQueue;
    public bool isComplete;
    public bool isBreak;
    public Action<CheckCommand>? action;

    public void DoAction()
    {
        if (action != null) action(this);
        else isComplete = true;
    }

    public void Complete() => isComplete = true;

    /// <summary>Done, and the queue is abandoned after this command.</summary>
    public void Break()
    {
        isComplete = true;
        isBreak = true;
    }

    public void DelayComplete(float time) => StartRoutine(CompleteAfter(time));

    private IEnumerator CompleteAfter(float time)
    {
        yield return new WaitForSeconds(time);
        Complete();
    }

    /// <summary>Runs a routine on the owning queue, so it stops with it.</summary>
    public Routine StartRoutine(IEnumerator routine) => windowQueue.StartRoutine(routine);
}
