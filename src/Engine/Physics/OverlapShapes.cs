/*
 * Branches on the collider's type, so each pairing gets its own test. Pairings with a sphere end
 * in a squared-distance check against the other centre or the box's nearest point; two boxes are
 * compared axis by axis until one shows a gap. Exact touching counts as overlap in every pairing.
 */
namespace CannonSquad.Engine;

/// <summary>Overlap tests in 3D between a query shape (sphere or turned box) and a collider.</summary>
internal static class OverlapShapes
{
    public static bool SphereOverlaps(Vec3 center, float radius, Collider c)
    {
        if (c is SphereCollider sphere)
        {
            float r = radius + sphere.WorldRadius();
            return (sphere.WorldCenter() - center).SqrMagnitude <= r * r;
        }
        // Only spheres and boxes are handled: another collider type fails this cast, so it needs
        // its own branch first.
        var box = (BoxCollider)c;
        return SphereBox(center, radius, box.WorldCenter(), box.Transform.Rotation, box.WorldHalfExtents());
    }

    public static bool BoxOverlaps(Vec3 center, Vec3 half, Quat rotation, Collider c)
    {
        if (c is SphereCollider sphere) return SphereBox(sphere.WorldCenter(), sphere.WorldRadius(), center, rotation, half);
        var box = (BoxCollider)c;
        return BoxBox(center, rotation, half, box.WorldCenter(), box.Transform.Rotation, box.WorldHalfExtents());
    }

    private static bool SphereBox(Vec3 sphereCenter, float radius, Vec3 boxCenter, Quat rotation, Vec3 half)
    {
        // In the box's own frame its faces line up with the axes, so clamping gives the nearest
        // point. A centre inside clamps to itself, at distance 0. With half.x 1 and local.x 3 the
        // gap is 2, so radius 2 still touches.
        Vec3 local = Quat.Inverse(rotation) * (sphereCenter - boxCenter);
        var closest = new Vec3(Math.Clamp(local.x, -half.x, half.x), Math.Clamp(local.y, -half.y, half.y), Math.Clamp(local.z, -half.z, half.z));
        return (local - closest).SqrMagnitude <= radius * radius;
    }

    // Separating-axis test of two turned boxes: their 3 + 3 face axes and the 9 cross products.
    private static bool BoxBox(Vec3 ca, Quat qa, Vec3 ha, Vec3 cb, Quat qb, Vec3 hb)
    {
        Span<Vec3> a = stackalloc Vec3[3] { qa * Vec3.Right, qa * Vec3.Up, qa * Vec3.Forward };
        Span<Vec3> b = stackalloc Vec3[3] { qb * Vec3.Right, qb * Vec3.Up, qb * Vec3.Forward };
        Vec3 d = cb - ca;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(a[i], d, a, ha, b, hb)) return false;
            if (Separated(b[i], d, a, ha, b, hb)) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vec3 axis = Vec3.Cross(a[i], b[j]);
                // Parallel edges give no axis of their own; the face axes cover that case.
                if (axis.SqrMagnitude < 1e-10f) continue;
                if (Separated(axis, d, a, ha, b, hb)) return false;
            }
        }
        return true;
    }

    private static bool Separated(Vec3 axis, Vec3 d, ReadOnlySpan<Vec3> a, Vec3 ha, ReadOnlySpan<Vec3> b, Vec3 hb)
    {
        // Each sum is a box's half-length projected on the axis. The axis need not be unit length,
        // since its length scales both sides of the comparison alike.
        float ra = ha.x * MathF.Abs(Vec3.Dot(a[0], axis)) + ha.y * MathF.Abs(Vec3.Dot(a[1], axis)) + ha.z * MathF.Abs(Vec3.Dot(a[2], axis));
        float rb = hb.x * MathF.Abs(Vec3.Dot(b[0], axis)) + hb.y * MathF.Abs(Vec3.Dot(b[1], axis)) + hb.z * MathF.Abs(Vec3.Dot(b[2], axis));
        return MathF.Abs(Vec3.Dot(d, axis)) > ra + rb;
    }
}
