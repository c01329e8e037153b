namespace CannonSquad.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: it keeps its own parameter values, the
/// current state and how far into its clip it is, advances by the frame's time × <see cref="speed"/> ×
/// the state's speed in its <c>Update</c>, fires the clip's events, runs the state's behaviours and takes
/// transitions (at once, without blending). Setting up happens on first use; after that a frame allocates nothing.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? controller;

    /// <summary>Playback speed of every state.</summary>
    public float speed = 1f;

    /// <summary>Unless set, an animator that is disabled (a pooled object put away) starts over in the default state with default parameters.</summary>
    public bool keepStateOnDisable;


    private AnimatorController? bound;
    private int boundVersion = -1;
    private bool resetPending;
    private readonly AnimatorParameterValues values = new();
    private StateMachineBehaviour[][] behaviours = Array.Empty<StateMachineBehaviour[]>();
    private readonly List<Component> receivers = new();

    private AnimatorState? current;
    private double stateSeconds;
    // The default state's enter callbacks wait for the first update; every other state is entered at once.
    private bool entered;
    // The first advance in a state also fires the events at its starting time.
    private bool includeStart;
    // Counts state changes, so a callback that changes the state stops the rest of the frame's work for the old one.
    private int stateChanges;

    /// <summary>The current state's name and time, as of now. There is one layer; <paramref name="layerIndex"/> has no effect.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "One layer; the index is kept for callers")]
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex = 0)
    {
        EnsureBound();
        return current == null ? default : InfoOf(current);
    }

    /// <summary>Transitions are instant, so there is never one in progress. <paramref name="layerIndex"/> has no effect.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "One layer; the index is kept for callers")]
    public bool IsInTransition(int layerIndex = 0) => false;

    /// <summary>Switches to the state at once (leaving the current one), at a normalised time into it.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        AnimatorController? c = EnsureBound();
        AnimatorState? state = c?.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on {Name}: no state named '{stateName}' in controller {c?.Name ?? "(none)"}");
            return;
        }
        ChangeState(state, normalizedTime);
    }

    public bool HasState(string stateName) => EnsureBound()?.FindState(stateName) != null;

    public bool HasParameter(string name) => (EnsureBound()?.IndexOfParameter(name) ?? -1) >= 0;

    /// <summary>Back to the default state with every parameter at its default.</summary>
    public void Rebind()
    {
        if (EnsureBound() != null) ResetToDefault();
    }

    /// <summary>This animator's own copy of a behaviour of type T on any state, or null.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        EnsureBound();
        foreach (StateMachineBehaviour[] list in behaviours)
            foreach (StateMachineBehaviour b in list)
                if (b is T t) return t;
        return null;
    }

    public void SetBool(string name, bool value)
    {
        int i = ParameterIndex(name, AnimatorParameterType.Bool, AnimatorParameterType.Bool);
        if (i >= 0) values.bools[i] = value;
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name)
    {
        int i = ParameterIndex(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        return i >= 0 && values.bools[i];
    }

    public void SetFloat(string name, float value)
    {
        int i = ParameterIndex(name, AnimatorParameterType.Float, AnimatorParameterType.Float);
        if (i >= 0) values.floats[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = ParameterIndex(name, AnimatorParameterType.Float, AnimatorParameterType.Float);
        return i >= 0 ? values.floats[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = ParameterIndex(name, AnimatorParameterType.Int, AnimatorParameterType.Int);
        if (i >= 0) values.ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = ParameterIndex(name, AnimatorParameterType.Int, AnimatorParameterType.Int);
        return i >= 0 ? values.ints[i] : 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = ParameterIndex(name, AnimatorParameterType.Trigger, AnimatorParameterType.Trigger);
        if (i >= 0) values.bools[i] = true;
    }

    public void ResetTrigger(string name)
    {
        int i = ParameterIndex(name, AnimatorParameterType.Trigger, AnimatorParameterType.Trigger);
        if (i >= 0) values.bools[i] = false;
    }

    protected override void OnDisable()
    {
        if (!keepStateOnDisable) resetPending = true;
    }

    protected override void Update()
    {
        EnsureBound();
        AnimatorState? state = current;
        if (state == null) return;
        int changes = stateChanges;
        if (!entered)
        {
            entered = true;
            RunBehaviours(state, StateCallback.Enter);
            if (changes != stateChanges) return;
        }

        float fromNormalized = NormalizedTime(state);
        float dt = Time.DeltaTime * speed * state.Speed;
        if (dt > 0f) Advance(state, dt);
        if (changes != stateChanges) return;

        RunBehaviours(state, StateCallback.Update);
        if (changes != stateChanges) return;
        TakeTransition(state, fromNormalized, NormalizedTime(state));
    }

    private AnimatorController? EnsureBound()
    {
        if (!ReferenceEquals(bound, controller) || (controller != null && boundVersion != controller.Version)) Bind();
        else if (resetPending) ResetToDefault();
        return bound;
    }

    // Makes this animator's parameter slots and behaviour copies for the controller: the only allocation.
    private void Bind()
    {
        bound = controller;
        boundVersion = controller?.Version ?? -1;
        List<AnimatorState>? states = controller?.states;
        int count = states?.Count ?? 0;
        behaviours = new StateMachineBehaviour[count][];
        for (int s = 0; s < count; s++)
        {
            List<StateMachineBehaviour> templates = states![s].behaviourTemplates;
            var copies = templates.Count == 0 ? Array.Empty<StateMachineBehaviour>() : new StateMachineBehaviour[templates.Count];
            for (int b = 0; b < templates.Count; b++) copies[b] = templates[b].CreateInstance();
            behaviours[s] = copies;
        }
        ResetToDefault();
    }

    private void ResetToDefault()
    {
        resetPending = false;
        values.ResetTo(bound?.parameters ?? []);
        current = bound?.DefaultState;
        stateSeconds = 0;
        entered = false;
        includeStart = true;
        stateChanges++;
    }

    private void ChangeState(AnimatorState next, float normalizedTime)
    {
        if (current != null && entered) RunBehaviours(current, StateCallback.Exit);
        current = next;
        stateSeconds = normalizedTime * (double)next.Length;
        entered = true;
        includeStart = true;
        stateChanges++;
        RunBehaviours(next, StateCallback.Enter);
    }

    private void Advance(AnimatorState state, float dt)
    {
        double from = stateSeconds;
        double to = from + dt;
        stateSeconds = to;
        bool withStart = includeStart;
        includeStart = false;
        AnimationClip? clip = state.Clip;
        if (clip == null || clip.events.Count == 0) return;
        int changes = stateChanges;
        if (!state.Loops)
        {
            FireEvents(clip, 0, from, to, withStart, changes);
            return;
        }
        // Every pass of a looping clip fires its events again, several passes in one long frame included.
        // The pass before the one holding 'from' is looked at too, for an event at the very end of a pass.
        double length = clip.Length;
        long first = Math.Max(0, (long)Math.Floor(from / length) - 1);
        long last = (long)Math.Floor(to / length);
        for (long pass = first; pass <= last; pass++)
            if (!FireEvents(clip, pass * length, from, to, withStart, changes)) return;
    }

    // Fires the events of the pass starting at passStart whose time lies in (from, to], or [from, to] when withStart.
    // False once an event changed the state.
    private bool FireEvents(AnimationClip clip, double passStart, double from, double to, bool withStart, int changes)
    {
        List<AnimationEvent> events = clip.events;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            double at = passStart + e.Time;
            if (at > to) break;
            if (at < from || (at == from && !withStart)) continue;
            Send(e, clip);
            if (changes != stateChanges) return false;
        }
        return true;
    }

    // The message goes to every component of the object, as a call by name would, without collecting them anew.
    private void Send(AnimationEvent e, AnimationClip clip)
    {
        SceneObject o = SceneObject;
        if (!o.ActiveInHierarchy) return;
        o.GetComponents(receivers);
        bool received = false;
        for (int i = 0; i < receivers.Count; i++)
            if (!receivers[i].destroyed && MessageDispatcher.Call(receivers[i], e.FunctionName, e.Argument)) received = true;
        receivers.Clear();
        if (received || e.reportedNoReceiver) return;
        e.reportedNoReceiver = true;
        Log.Warning($"Animation event {e.FunctionName} of clip {clip.Name} has no receiver on {o.Name}");
    }

    private void TakeTransition(AnimatorState state, float fromNormalized, float toNormalized)
    {
        List<AnimatorStateTransition> any = bound!.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorStateTransition t = any[i];
            if (t.Destination == state && !t.CanTransitionToSelf) continue;
            if (!Passes(t, fromNormalized, toNormalized)) continue;
            Take(t);
            return;
        }
        List<AnimatorStateTransition> own = state.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (!Passes(own[i], fromNormalized, toNormalized)) continue;
            Take(own[i]);
            return;
        }
    }

    private bool Passes(AnimatorStateTransition t, float fromNormalized, float toNormalized)
    {
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, fromNormalized, toNormalized)) return false;
        List<AnimatorCondition> conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    // Below 1, the exit time recurs in every pass: it is reached when this frame passed n + exitTime.
    private static bool ExitTimeReached(float exitTime, float fromNormalized, float toNormalized)
    {
        if (exitTime >= 1f) return toNormalized >= exitTime;
        return MathF.Floor(toNormalized - exitTime) > MathF.Floor(fromNormalized - exitTime);
    }

    private bool Holds(AnimatorCondition c)
    {
        int i = Resolve(c);
        return i >= 0 && values.Holds(c, i, bound!.parameters[i].Type);
    }

    private int Resolve(AnimatorCondition c)
    {
        AnimatorController controllerInUse = bound!;
        if (c.resolvedVersion == controllerInUse.Version) return c.parameterIndex;
        c.parameterIndex = controllerInUse.IndexOfParameter(c.Parameter);
        c.resolvedVersion = controllerInUse.Version;
        if (c.parameterIndex < 0) Log.Warning($"Controller {controllerInUse.Name}: a transition tests the unknown parameter '{c.Parameter}'");
        return c.parameterIndex;
    }

    // The transition's triggers are used up by taking it.
    private void Take(AnimatorStateTransition t)
    {
        foreach (AnimatorCondition c in t.conditions)
        {
            int i = Resolve(c);
            if (i >= 0 && bound!.parameters[i].Type == AnimatorParameterType.Trigger && c.Mode == AnimatorConditionMode.If) values.bools[i] = false;
        }
        ChangeState(t.Destination, 0f);
    }

    private void RunBehaviours(AnimatorState state, StateCallback callback)
    {
        StateMachineBehaviour[] list = behaviours[state.Index];
        if (list.Length == 0) return;
        AnimatorStateInfo info = InfoOf(state);
        foreach (StateMachineBehaviour b in list)
        {
            try
            {
                switch (callback)
                {
                    case StateCallback.Enter: b.OnStateEnter(this, info, 0); break;
                    case StateCallback.Update: b.OnStateUpdate(this, info, 0); break;
                    default: b.OnStateExit(this, info, 0); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{callback} of {b.GetType().Name} in state {state.Name} on {Name}");
            }
        }
    }

    private AnimatorStateInfo InfoOf(AnimatorState state) =>
        new(state.Name, NormalizedTime(state), state.Length, state.Speed, state.Loops);

    private float NormalizedTime(AnimatorState state)
    {
        float length = state.Length;
        if (length > 0f) return (float)(stateSeconds / length);
        return stateSeconds > 0 ? 1f : 0f;
    }

    private int ParameterIndex(string name, AnimatorParameterType type, AnimatorParameterType alsoAccepted)
    {
        AnimatorController? c = EnsureBound();
        if (c == null)
        {
            Log.Warning($"Animator on {Name} has no controller; parameter '{name}' ignored");
            return -1;
        }
        int i = c.IndexOfParameter(name);
        if (i < 0)
        {
            Log.Warning($"Animator on {Name}: parameter '{name}' does not exist in controller {c.Name}");
            return -1;
        }
        AnimatorParameterType actual = c.parameters[i].Type;
        if (actual == type || actual == alsoAccepted) return i;
        Log.Warning($"Animator on {Name}: parameter '{name}' is a {actual}, not a {type}");
        return -1;
    }
}
