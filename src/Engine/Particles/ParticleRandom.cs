namespace CannonSquad.Engine;

/// <summary>A small deterministic random source (xorshift), one per effect so replays look alike.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform direction.</summary>
    public Vec3 OnUnitSphere()
    {
        float z = NextFloat() * 2f - 1f;
        float phi = NextFloat() * 2f * MathF.PI;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vec3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    /// <summary>Uniform point in the ball of radius 1.</summary>
    public Vec3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    /// <summary>Uniform point in the disc of radius 1 in the x-y plane.</summary>
    public Vec3 InsideUnitCircle()
    {
        float r = MathF.Sqrt(NextFloat());
        float phi = NextFloat() * 2f * MathF.PI;
        return new Vec3(r * MathF.Cos(phi), r * MathF.Sin(phi), 0f);
    }

    /// <summary>Uniform direction within <paramref name="halfAngleDegrees"/> of +z.</summary>
    public Vec3 InsideCone(float halfAngleDegrees)
    {
        float cosMax = MathF.Cos(Mathf.Clamp(halfAngleDegrees, 0f, 180f) * Mathf.Deg2Rad);
        float cos = 1f - NextFloat() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = NextFloat() * 2f * MathF.PI;
        return new Vec3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
    }
}
