namespace CannonSquad.Content.Meshes;

/// <summary>Repeatable pseudo-random values for scenery detail, so the same mesh is built on every run.</summary>
public static class StableHash
{
    /// <summary>A value in 0..1 (1 excluded) from three integers.</summary>
    public static float Unit(int i, int j, int seed)
    {
        uint h = (uint)(i * 73856093) ^ (uint)(j * 19349663) ^ (uint)(seed * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
