namespace CannonSquad.Engine;

/// <summary>A box on the ground plane around some of the grid's proxies; <see cref="Empty"/> holds none.</summary>
internal struct GridBox
{
    public float minX, minZ, maxX, maxZ;

    public static GridBox Empty => new()
    {
        minX = float.PositiveInfinity,
        minZ = float.PositiveInfinity,
        maxX = float.NegativeInfinity,
        maxZ = float.NegativeInfinity,
    };

    public readonly bool Overlaps(in GridEntry p) =>
        (p.minX <= maxX) & (p.maxX >= minX) & (p.minZ <= maxZ) & (p.maxZ >= minZ);
}
