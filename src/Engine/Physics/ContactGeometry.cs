/*
 * Measures how two circles or turned rectangles lie to each other on the x-z plane. Separation
 * picks the routine by shape pair, and Overlaps gives a plain yes or no, skipping the square root
 * for two circles. Positions are passed apart from the collider state, so a caller can test a
 * shape somewhere other than its stored x and z; radius, half sizes and axes still come from the
 * state. Nothing is kept between calls.
 */
namespace CannonSquad.Engine;

/// <summary>
/// Distances between shapes on the ground plane. Each test returns the separation (negative when they overlap),
/// the unit normal pointing from b to a, and a point of the contact.
/// </summary>
internal static class ContactGeometry
{
    /// <summary>
    /// The seed matters only for two circles with coinciding centres; the box routines take none.
    /// </summary>
    public static float Separation(in ColliderState a, float ax, float az, in ColliderState b, float bx, float bz, int seed,
        out float nx, out float nz, out float px, out float pz)
    {
        if (!a.isBox)
        {
            if (!b.isBox) return CircleCircle(ax, az, a.radius, bx, bz, b.radius, seed, out nx, out nz, out px, out pz);
            return CircleBox(ax, az, a.radius, b, bx, bz, out nx, out nz, out px, out pz);
        }
        if (!b.isBox)
        {
            // CircleBox wants the circle first, so the shapes go in swapped and its normal, which
            // then points from a to b, is turned round. Separation and point are the same either
            // way.
            float s = CircleBox(bx, bz, b.radius, a, ax, az, out nx, out nz, out px, out pz);
            nx = -nx;
            nz = -nz;
            return s;
        }
        return BoxBox(a, ax, az, b, bx, bz, out nx, out nz, out px, out pz);
    }

    /// <summary>Whether two shapes overlap (touching does not count).</summary>
    public static bool Overlaps(in ColliderState a, float ax, float az, in ColliderState b, float bx, float bz)
    {
        if (a.isBox || b.isBox) return Separation(a, ax, az, b, bx, bz, 0, out _, out _, out _, out _) < 0f;
        float dx = ax - bx, dz = az - bz, r = a.radius + b.radius;
        return dx * dx + dz * dz < r * r;
    }

    public static float CircleCircle(float ax, float az, float ar, float bx, float bz, float br, int seed,
        out float nx, out float nz, out float px, out float pz)
    {
        float dx = ax - bx, dz = az - bz;
        float d2 = dx * dx + dz * dz;
        float d;
        if (d2 > 1e-12f)
        {
            d = MathF.Sqrt(d2);
            nx = dx / d;
            nz = dz / d;
        }
        else
        {
            // Clones are made on the very spot of their source: spread such pairs by a fixed angle of their own.
            d = 0f;
            // There is no direction to normalise here, so the seed gives one: the same seed yields
            // the same unit normal each time.
            float angle = seed * 2.3999631f;
            nx = MathF.Cos(angle);
            nz = MathF.Sin(angle);
        }
        float separation = d - ar - br;
        // Midway between the two surfaces along the normal. With both radii 1 and centres 1.5
        // apart, separation is -0.5 and the point lies 0.75 from b's centre, between the edges at
        // 0.5 and 1.
        px = bx + nx * (br + separation * 0.5f);
        pz = bz + nz * (br + separation * 0.5f);
        return separation;
    }

    public static float CircleBox(float cx, float cz, float r, in ColliderState box, float bx, float bz,
        out float nx, out float nz, out float px, out float pz)
    {
        float ux = box.axisX, uz = box.axisZ;
        float dx = cx - bx, dz = cz - bz;
        // Dot products with the box's two axes turn the offset into box space, where clamping
        // finds the nearest point of the rectangle.
        float lx = dx * ux + dz * uz;
        float lz = -dx * uz + dz * ux;
        float qx = Math.Clamp(lx, -box.halfX, box.halfX);
        float qz = Math.Clamp(lz, -box.halfZ, box.halfZ);
        float nlx, nlz, separation;
        // Clamp returns an inside value unchanged, so exact comparison is enough, and d below is
        // not zero by way of equal coordinates.
        if (qx != lx || qz != lz)
        {
            float ex = lx - qx, ez = lz - qz;
            float d = MathF.Sqrt(ex * ex + ez * ez);
            nlx = ex / d;
            nlz = ez / d;
            separation = d - r;
        }
        else
        {
            // The centre is inside: leave by the nearest face.
            float ox = box.halfX - MathF.Abs(lx), oz = box.halfZ - MathF.Abs(lz);
            // With half sizes 2 and 1 and the centre at local (1.5, 0), the depths are 0.5 and 1,
            // so the normal is local +x and separation is -0.5 - r. A tie goes to the z face.
            if (ox < oz)
            {
                nlx = lx >= 0f ? 1f : -1f;
                nlz = 0f;
                qx = nlx * box.halfX;
                separation = -ox - r;
            }
            else
            {
                nlx = 0f;
                nlz = lz >= 0f ? 1f : -1f;
                qz = nlz * box.halfZ;
                separation = -oz - r;
            }
        }
        nx = nlx * ux - nlz * uz;
        nz = nlx * uz + nlz * ux;
        px = bx + qx * ux - qz * uz;
        pz = bz + qx * uz + qz * ux;
        return separation;
    }

    public static float BoxBox(in ColliderState a, float ax, float az, in ColliderState b, float bx, float bz,
        out float nx, out float nz, out float px, out float pz)
    {
        float dx = ax - bx, dz = az - bz;
        float best = float.NegativeInfinity;
        nx = 1f;
        nz = 0f;
        TryAxis(a.axisX, a.axisZ, a, b, dx, dz, ref best, ref nx, ref nz);
        TryAxis(-a.axisZ, a.axisX, a, b, dx, dz, ref best, ref nx, ref nz);
        TryAxis(b.axisX, b.axisZ, a, b, dx, dz, ref best, ref nx, ref nz);
        TryAxis(-b.axisZ, b.axisX, a, b, dx, dz, ref best, ref nx, ref nz);
        // Just the midpoint of the centres, which need not lie on either outline.
        px = (ax + bx) * 0.5f;
        pz = (az + bz) * 0.5f;
        return best;
    }

    // Separating-axis test along one axis; keeps the axis with the largest gap.
    private static void TryAxis(float ux, float uz, in ColliderState a, in ColliderState b, float dx, float dz,
        ref float best, ref float nx, ref float nz)
    {
        float d = dx * ux + dz * uz;
        // Positive when the boxes' shadows on this axis are apart. For boxes apart corner to
        // corner, the largest gap can be less than the true distance, though its sign still tells
        // overlap.
        float gap = MathF.Abs(d) - Reach(a, ux, uz) - Reach(b, ux, uz);
        if (gap <= best) return;
        best = gap;
        // d runs from b to a, so its sign makes the normal do so too.
        float sign = d >= 0f ? 1f : -1f;
        nx = ux * sign;
        nz = uz * sign;
    }

    // Half the width of a box measured along a unit axis.
    private static float Reach(in ColliderState box, float ux, float uz) =>
        box.halfX * MathF.Abs(box.axisX * ux + box.axisZ * uz) + box.halfZ * MathF.Abs(-box.axisZ * ux + box.axisX * uz);
}
