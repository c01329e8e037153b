/*
 * Adapts three delegates to IState, so a state can be built without writing a class for it.
 */
namespace KorvoUtils;

/// <summary>A named state with optional enter, update and exit callbacks.</summary>
public sealed class State : IState
{
    public State(string name, Action? onEnter = null, Action? onUpdate = null, Action? onExit = null)
    {
        Name = name;
        this.onEnter = onEnter;
        this.onUpdate = onUpdate;
        this.onExit = onExit;
    }

    public string Name { get; }

    /// <summary>
    /// Read at each call, so a callback may be replaced after construction; a null one makes its
    /// step do nothing.
    /// </summary>
    public Action? onEnter;
    public Action? onUpdate;
    public Action? onExit;

    public void OnEnter() => onEnter?.Invoke();

    public void OnUpdate() => onUpdate?.Invoke();

    public void OnExit() => onExit?.Invoke();
}
