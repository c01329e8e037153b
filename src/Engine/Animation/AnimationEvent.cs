namespace CannonSquad.Engine;

/// <summary>
/// A call made when a clip's playhead crosses <see cref="Time"/>: the method <see cref="FunctionName"/>
/// on every component of the animated object, with at most one argument.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    public AnimationEvent(float time, string functionName, float value) : this(time, functionName)
    {
        Parameter = AnimationEventParameter.Float;
        FloatParameter = value;
        Argument = value;
    }

    public AnimationEvent(float time, string functionName, int value) : this(time, functionName)
    {
        Parameter = AnimationEventParameter.Int;
        IntParameter = value;
        Argument = value;
    }

    public AnimationEvent(float time, string functionName, string value) : this(time, functionName)
    {
        Parameter = AnimationEventParameter.String;
        StringParameter = value;
        Argument = value;
    }

    public AnimationEvent(float time, string functionName, object value) : this(time, functionName)
    {
        Parameter = AnimationEventParameter.Object;
        ObjectParameter = value;
        Argument = value;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public AnimationEventParameter Parameter { get; }

    public float FloatParameter { get; }

    public int IntParameter { get; }

    public string? StringParameter { get; }

    public object? ObjectParameter { get; }

    /// <summary>The value passed to the method, boxed once here so firing allocates nothing.</summary>
    internal object? Argument { get; }

    // A missing receiver is reported once, not at every crossing.
    internal bool reportedNoReceiver;

    public override string ToString() => $"{FunctionName} at {Time:0.###} s";
}
