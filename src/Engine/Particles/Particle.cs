namespace CannonSquad.Engine;

/// <summary>
/// One live particle, for the host to draw. Position and velocity are in the effect's simulation space:
/// its transform's local space, or world space.
/// </summary>
public struct Particle
{
    public Vec3 position;
    public Vec3 velocity;

    /// <summary>Current size (diameter in world units).</summary>
    public float size;

    public Rgba color;

    /// <summary>Seconds since birth.</summary>
    public float age;

    /// <summary>Seconds it lives in all.</summary>
    public float lifetime;

    public float startSize;
    public Rgba startColor;

    /// <summary>Fraction of its life gone, 0..1.</summary>
    public readonly float NormalizedAge => lifetime > 0f ? age / lifetime : 1f;
}
