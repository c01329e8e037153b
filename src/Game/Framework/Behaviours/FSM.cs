/*
 * Holds a list of states and runs the callbacks of the current one. ChangeState is the route for
 * every later switch: it calls the old state's exit, updates the fields, then calls the new
 * state's enter. The owner must call Tick for updates to run and duration to grow. callbackDic is
 * separate from the states and is served by SendMessage.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A plain finite-state machine whose states carry callbacks; its owner ticks it.</summary>
public sealed class FSM
{
    public readonly List<IState> fsmList = new();
    public bool debug;
    public IState? currentState;
    public IState? preState;
    public float duration;
    public bool paused;
    public readonly Dictionary<string, Action> callbackDic = new(StringComparer.Ordinal);

    public FSM(bool debug = false) => this.debug = debug;

    public void AddState(string name, Action? onEnter = null, Action? onUpdate = null, Action? onExit = null) =>
        AddState(new State(name, onEnter, onUpdate, onExit));

    /// <summary>The first state added becomes current without its enter callback.</summary>
    public void AddState(IState state)
    {
        if (fsmList.Contains(state))
        {
            Log.Warning("FSM:Had added " + state.Name);
            return;
        }
        fsmList.Add(state);
        if (fsmList.Count == 1) currentState = state;
    }

    public void AddStates(IEnumerable<IState> states)
    {
        foreach (IState s in states) AddState(s);
    }

    public IState? GetState(IState state) => fsmList.Contains(state) ? state : null;

    /// <summary>
    /// If several states share a name, the first one added wins.
    /// </summary>
    public IState? GetState(string name) => fsmList.FirstOrDefault(s => s.Name == name);

    public bool CompareState(IState state) => currentState == state;

    /// <summary>
    /// Needs a current state, so add one before calling this.
    /// </summary>
    public bool CompareState(string name) => currentState!.Name == name;

    /// <summary>
    /// An unknown name is wrapped in a new State that is not in the list, so the overload below
    /// logs that name and changes nothing.
    /// </summary>
    public void ChangeState(string name) => ChangeState(GetState(name) ?? new State(name));

    public void ChangeState(IState? state)
    {
        if (state == null)
        {
            Log.Warning("FSM:STATE IS NULL");
            return;
        }
        if (!fsmList.Contains(state))
        {
            Log.Warning("FSM:STATE " + state.Name + " NOT IN LIST");
            return;
        }
        IState? old = currentState;
        old?.OnExit();
        preState = old;
        // Set before OnEnter runs, so an enter callback sees the new state and a zero duration,
        // and may itself call ChangeState.
        currentState = state;
        duration = 0f;
        state.OnEnter();
        if (debug) Log.Info((old?.Name ?? "") + " > " + state.Name);
    }

    /// <summary>
    /// Leaves and re-enters the same state: both callbacks run, duration restarts and preState
    /// becomes the current state.
    /// </summary>
    public void ResetState() => ChangeState(currentState);

    /// <summary>Advances by <paramref name="timer"/> seconds (-1: this frame's scaled step) and updates the current state.</summary>
    public void Tick(float timer = -1f)
    {
        float step = timer == -1f ? Time.DeltaTime : timer;
        // A zero step skips OnUpdate as well as the time, so a stopped clock freezes the state.
        if (step == 0f || paused || currentState == null) return;
        duration += step;
        currentState.OnUpdate();
    }

    public void SendMessage(string name)
    {
        // A name without a callback is ignored.
        if (callbackDic.TryGetValue(name, out Action? callback)) callback();
    }

    public void RemoveAllState()
    {
        if (currentState != null)
        {
            // The exit callback runs while the list is still filled. Afterwards the next state
            // added becomes current again.
            currentState.OnExit();
            currentState = null;
        }
        fsmList.Clear();
    }

    public static string GetStringUpper(string s) => s.Length == 0 ? s : char.ToUpper(s[0]) + s[1..];
}
