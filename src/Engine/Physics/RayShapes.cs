/*
 * Finds where a ray enters a collider and the outward normal there. Cast picks the test by
 * collider type and passes world-space measures to CastSphere or CastBox, which need no collider
 * themselves. Directions should have unit length: the sphere formula relies on it, and only then
 * is the result a distance in world units. On a miss the distance is 0 and the normal default.
 */
namespace CannonSquad.Engine;

/// <summary>Ray tests in 3D: spheres as spheres, boxes as turned boxes. A ray that starts inside a shape misses it.</summary>
internal static class RayShapes
{
    public static bool Cast(Collider c, Vec3 origin, Vec3 direction, out float distance, out Vec3 normal)
    {
        if (c is SphereCollider sphere) return CastSphere(sphere.WorldCenter(), sphere.WorldRadius(), origin, direction, out distance, out normal);
        // Anything but a sphere must be a box; another collider type would throw here.
        var box = (BoxCollider)c;
        return CastBox(box.WorldCenter(), box.Transform.Rotation, box.WorldHalfExtents(), origin, direction, out distance, out normal);
    }

    public static bool CastSphere(Vec3 center, float radius, Vec3 origin, Vec3 direction, out float distance, out Vec3 normal)
    {
        distance = 0f;
        normal = default;
        Vec3 o = origin - center;
        float c = Vec3.Dot(o, o) - radius * radius;
        // The origin is inside or on the sphere.
        if (c <= 0f) return false;
        float b = Vec3.Dot(o, direction);
        // The ray points away from the center or square to it, so from outside it cannot hit.
        if (b >= 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry point. With radius 1 and the origin 5 away, aimed at the
        // center, c is 24, b is -5 and disc is 1, giving 4.
        distance = -b - MathF.Sqrt(disc);
        normal = (o + direction * distance) / radius;
        return true;
    }

    public static bool CastBox(Vec3 center, Quat rotation, Vec3 half, Vec3 origin, Vec3 direction, out float distance, out Vec3 normal)
    {
        distance = 0f;
        normal = default;
        // Turning the ray into the box's own frame leaves lengths unchanged, so the distance found
        // there holds in the world.
        Quat inverse = Quat.Inverse(rotation);
        Vec3 o = inverse * (origin - center);
        Vec3 d = inverse * direction;
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        int axis = -1;
        float side = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = half[i];
            // Parallel to this pair of faces: dividing would blow up, and the ray can hit only if
            // it already runs between them.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
            if (near > enter)
            {
                enter = near;
                axis = i;
                // The ray enters through the face that looks against its direction: moving towards
                // +x, it meets the -x face.
                side = di > 0f ? -1f : 1f;
            }
            if (far < leave) leave = far;
            // Entering one pair of faces after leaving another means the ray passes the box by.
            if (enter > leave) return false;
        }
        // Rejects a direction of zero, an origin inside the box, and a box behind the ray.
        if (axis < 0 || enter <= 0f) return false;
        distance = enter;
        Vec3 local = default;
        local[axis] = side;
        normal = rotation * local;
        return true;
    }
}
