namespace CannonSquad.Engine;

/// <summary>A state of an animator controller: a clip played at a speed, its transitions and its behaviours.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> transitions = new();
    internal readonly List<StateMachineBehaviour> behaviourTemplates = new();
    private readonly AnimatorController controller;

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip? clip, float speed)
    {
        this.controller = controller;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>What the state plays; a state without a clip lasts one second and does not loop.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback speed of the clip in this state, times the animator's speed.</summary>
    public float Speed { get; set; }

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    /// <summary>The behaviours as authored; each animator runs copies of its own.</summary>
    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviourTemplates;

    internal int Index { get; }

    /// <summary>Seconds of one pass of the clip at speed 1.</summary>
    internal float Length => Clip?.Length ?? 1f;

    internal bool Loops => Clip != null && Clip.Loop && Clip.Length > 0f;

    /// <summary>Adds a transition to <paramref name="destination"/>; an <paramref name="exitTime"/> also switches the exit time on.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination, float? exitTime = null)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(destination);
        if (exitTime.HasValue)
        {
            t.HasExitTime = true;
            t.ExitTime = exitTime.Value;
        }
        transitions.Add(t);
        return t;
    }

    /// <summary>Adds a behaviour made fresh for each animator; returns the template so it can be configured.</summary>
    public T AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        var template = new T();
        AddBehaviour(template);
        return template;
    }

    /// <summary>Adds a configured behaviour; each animator runs its own copy (see <see cref="StateMachineBehaviour.CreateInstance"/>).</summary>
    public void AddBehaviour(StateMachineBehaviour template)
    {
        ArgumentNullException.ThrowIfNull(template);
        behaviourTemplates.Add(template);
        controller.Changed();
    }

    public override string ToString() => Name;
}
