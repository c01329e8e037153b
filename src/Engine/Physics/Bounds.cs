/*
 * Stores the box as centre and half size and derives the corners on demand, so both tests rebuild
 * Min and Max on each call. Equality and hash rest on the same two stored values.
 */
namespace CannonSquad.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vec3 center, Vec3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    /// <summary>
    /// Expects min no greater than max on each axis; a swapped pair gives negative extents, and
    /// Contains then fails for every point.
    /// </summary>
    public static Bounds FromMinMax(Vec3 min, Vec3 max) => new((min + max) * 0.5f, max - min);

    public Vec3 Center { get; }

    /// <summary>Half the size.</summary>
    public Vec3 Extents { get; }

    public Vec3 Size => Extents * 2f;

    public Vec3 Min => Center - Extents;

    public Vec3 Max => Center + Extents;

    public bool Contains(Vec3 point)
    {
        Vec3 min = Min, max = Max;
        return point.x >= min.x && point.x <= max.x && point.y >= min.y && point.y <= max.y && point.z >= min.z && point.z <= max.z;
    }

    public bool Intersects(Bounds other)
    {
        Vec3 aMin = Min, aMax = Max, bMin = other.Min, bMax = other.Max;
        // Boxes that only share a face, edge or corner still count as intersecting.
        return aMin.x <= bMax.x && aMax.x >= bMin.x && aMin.y <= bMax.y && aMax.y >= bMin.y && aMin.z <= bMax.z && aMax.z >= bMin.z;
    }

    public bool Equals(Bounds other) => Center.Equals(other.Center) && Extents.Equals(other.Extents);

    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);

    public override int GetHashCode() => HashCode.Combine(Center, Extents);

    public override string ToString() => $"Bounds(center {Center}, size {Size})";
}
