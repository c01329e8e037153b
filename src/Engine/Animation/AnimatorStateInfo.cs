namespace CannonSquad.Engine;

/// <summary>
/// Where an animator stands: its state, and how far into the clip. The normalised time counts passes
/// of the clip: it grows past 1 (1.5 is halfway through the second loop, or held at the end of a clip
/// that does not loop).
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? name;

    internal AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
    {
        this.name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        Loop = loop;
    }

    /// <summary>The state's name; empty when the animator has no state.</summary>
    public string Name => name ?? "";

    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass of the state's clip at speed 1.</summary>
    public float Length { get; }

    /// <summary>The state's own speed.</summary>
    public float Speed { get; }

    public bool Loop { get; }

    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);

    public override string ToString() => $"{Name} at {NormalizedTime:0.###}";
}
