/*
 * Answers containment and overlap questions for boxes aligned to the axes, stored as a centre and
 * half-sizes. Corners are worked out from those two fields on each read, and growing a box goes
 * through its corners and back by way of MinMax. TransformedBy builds on that growth to enclose a
 * turned box.
 */
namespace CannonSquad.Engine;

/// <summary>An axis-aligned box: a centre and half-extents.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vec3 center;
    public Vec3 extents;

    public Bounds(Vec3 center, Vec3 size)
    {
        // Callers pass the full size, so a size of 4 is stored as an extent of 2.
        this.center = center;
        extents = size * 0.5f;
    }

    public static Bounds MinMax(Vec3 min, Vec3 max) => new((min + max) * 0.5f, max - min);

    public Vec3 Size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public readonly Vec3 Min => center - extents;

    public readonly Vec3 Max => center + extents;

    public readonly bool Contains(Vec3 point)
    {
        Vec3 min = Min, max = Max;
        // Points on a face count as inside; a negative extent puts min above max, so nothing is
        // contained.
        return point.x >= min.x && point.x <= max.x && point.y >= min.y && point.y <= max.y && point.z >= min.z && point.z <= max.z;
    }

    public readonly bool Intersects(Bounds other)
    {
        Vec3 aMin = Min, aMax = Max, bMin = other.Min, bMax = other.Max;
        // Boxes must overlap on all three axes, and merely touching is enough.
        return aMin.x <= bMax.x && aMax.x >= bMin.x && aMin.y <= bMax.y && aMax.y >= bMin.y && aMin.z <= bMax.z && aMax.z >= bMin.z;
    }

    /// <summary>Grows the box to take in <paramref name="point"/>.</summary>
    public void Encapsulate(Vec3 point) => this = MinMax(Vec3.Min(Min, point), Vec3.Max(Max, point));

    public void Encapsulate(Bounds other) => this = MinMax(Vec3.Min(Min, other.Min), Vec3.Max(Max, other.Max));

    /// <summary>The world-space box around this local box once moved, turned and scaled by <paramref name="transform"/>.</summary>
    public readonly Bounds TransformedBy(Transform transform)
    {
        Vec3 min = Min, max = Max;
        Vec3 first = transform.TransformPoint(min);
        // Starting from a real corner keeps the world origin out of the result.
        var result = new Bounds(first, Vec3.Zero);
        for (int i = 1; i < 8; i++)
        {
            // The bits of i choose the corner: 5 (binary 101) takes max.x, min.y, max.z.
            var corner = new Vec3((i & 1) == 0 ? min.x : max.x, (i & 2) == 0 ? min.y : max.y, (i & 4) == 0 ? min.z : max.z);
            result.Encapsulate(transform.TransformPoint(corner));
        }
        return result;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public override readonly string ToString() => $"Bounds(center {center}, size {Size})";
}
