namespace CannonSquad.Engine;

/// <summary>
/// An animation state machine, shared as an asset by every animator that uses it: parameters with their
/// starting values, states with clips, transitions between states (and from any state), and the state
/// an animator starts in (the first one added, unless set).
/// </summary>
public sealed class AnimatorController : EngineObject
{
    internal readonly List<AnimatorParameter> parameters = new();
    internal readonly List<AnimatorState> states = new();
    internal readonly List<AnimatorStateTransition> anyStateTransitions = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    private AnimatorState? defaultState;

    public AnimatorController(string name) => Name = name;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            if (value != null && FindState(value.Name) != value)
                throw new ArgumentException($"State {value.Name} is not a state of controller {Name}", nameof(value));
            defaultState = value;
        }
    }

    /// <summary>Bumped when parameters, states or behaviours are added, so animators using the controller set themselves up again.</summary>
    internal int Version { get; private set; }

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue, 0, false);

    public AnimatorParameter AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, 0f, defaultValue, false);

    public AnimatorParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, 0f, 0, defaultValue);

    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f, 0, false);

    /// <summary>Adds a state; the first state added is the default one.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (stateByName.ContainsKey(name)) throw new ArgumentException($"Controller {Name} already has a state named {name}", nameof(name));
        var state = new AnimatorState(this, states.Count, name, clip, speed);
        states.Add(state);
        stateByName.Add(name, state);
        defaultState ??= state;
        Changed();
        return state;
    }

    /// <summary>Adds a transition taken from whatever state the animator is in; these are tested before the state's own.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => stateByName.TryGetValue(name, out AnimatorState? s) ? s : null;

    /// <summary>The parameter's index, or -1.</summary>
    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    internal void Changed() => Version++;

    private AnimatorParameter AddParameter(string name, AnimatorParameterType type, float f, int i, bool b)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Controller {Name} already has a parameter named {name}", nameof(name));
        var p = new AnimatorParameter(name, type, f, i, b);
        parameterIndex.Add(name, parameters.Count);
        parameters.Add(p);
        Changed();
        return p;
    }
}
