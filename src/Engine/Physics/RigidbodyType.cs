namespace CannonSquad.Engine;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType
{
    /// <summary>Moves by its velocity and is pushed out of whatever it overlaps.</summary>
    Dynamic,

    /// <summary>Moved only by code; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves; still counts as a body for triggers.</summary>
    Static,
}
