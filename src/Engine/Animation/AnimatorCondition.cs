namespace CannonSquad.Engine;

/// <summary>One test a transition needs to pass: a parameter compared by a mode with a threshold.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        Mode = mode;
        Threshold = threshold;
        Parameter = parameter;
    }

    public AnimatorConditionMode Mode { get; }

    public float Threshold { get; }

    public string Parameter { get; }

    // The parameter's index in the controller, looked up once per controller version.
    internal int parameterIndex = -1;
    internal int resolvedVersion = -1;
}
