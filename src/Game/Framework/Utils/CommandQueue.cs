using System.Collections;
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Runs queued commands one after another: each starts in the frame after the one before it completed.</summary>
public sealed class CommandQueue : SingletonComponent<CommandQueue>
{
    public readonly Queue<CheckCommand> actionList = new();
    [NonSerialized] public Routine? curRoutine;
    private IEnumerator? drain;

    /// <summary>The process-wide queue.</summary>
    public static CommandQueue Global => Instance;

    /// <summary>The queue on the component's object, added when there is none.</summary>
    public static CommandQueue Get(Component component) =>
        component.GetComponent<CommandQueue>() ?? component.SceneObject.AddComponent<CommandQueue>();

    public CommandQueue Push(Action<CheckCommand>? action)
    {
        actionList.Enqueue(new CheckCommand(this, action));
        return this;
    }

    public CommandQueue Push(IEnumerable<Action<CheckCommand>?> actions)
    {
        foreach (Action<CheckCommand>? a in actions) Push(a);
        return this;
    }

    public CommandQueue DoCommand()
    {
        drain = Drain();
        curRoutine = StartRoutine(drain);
        return this;
    }

    /// <summary>Empties the queue; a command already started goes on.</summary>
    public void Clear() => actionList.Clear();

    public void Stop()
    {
        actionList.Clear();
        StopRoutine(curRoutine);
        curRoutine = null;
        drain = null;
    }

    public void Pause()
    {
        if (curRoutine != null) StopRoutine(curRoutine);
    }

    /// <summary>Goes on from where the drain stood; a wait for the command in progress is not resumed.</summary>
    public void Resume()
    {
        if (drain != null) curRoutine = StartRoutine(drain);
    }

    private IEnumerator Drain()
    {
        while (true)
        {
            if (actionList.Count == 0)
            {
                yield return null;
                yield break;
            }
            CheckCommand command = actionList.Dequeue();
            command.DoAction();
            yield return new WaitUntil(() => command.isComplete);
            yield return WaitForEndOfFrame.Instance;
            if (command.isBreak)
            {
                actionList.Clear();
                yield return null;
                yield break;
            }
        }
    }
}
