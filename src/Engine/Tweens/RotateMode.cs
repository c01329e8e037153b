namespace CannonSquad.Engine;

/// <summary>How a rotation tween gets from its start to the given Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target rotation (never more than 180°).</summary>
    Fast,

    /// <summary>Euler angles tweened as plain numbers, so (0, 360, 0) from zero is a full turn.</summary>
    FastBeyond360,

    /// <summary>Turns by the given angles about the parent's (world's) axes, added to the start rotation.</summary>
    WorldAxisAdd,

    /// <summary>Turns by the given angles about the object's own axes, added to the start rotation.</summary>
    LocalAxisAdd,
}
