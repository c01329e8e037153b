namespace CannonSquad.Engine;

/// <summary>When a moving circle first touches a shape on the ground plane.</summary>
internal static class SweptCircle
{
    /// <summary>
    /// The earliest fraction t in [0, 1] of the motion (dx, dz) from (px, pz) at which a circle of radius r touches
    /// <paramref name="shape"/> centred at (sx, sz), with the shape's outward normal there. False when it does not,
    /// or when it already touches at the start (the push-out handles that).
    /// </summary>
    public static bool Cast(float px, float pz, float dx, float dz, float r, in ColliderState shape, float sx, float sz,
        out float t, out float nx, out float nz)
    {
        if (!shape.isBox) return CastCircle(px - sx, pz - sz, dx, dz, r + shape.radius, out t, out nx, out nz);

        float ux = shape.axisX, uz = shape.axisZ;
        float ox = px - sx, oz = pz - sz;
        float lx = ox * ux + oz * uz, lz = -ox * uz + oz * ux;
        float ldx = dx * ux + dz * uz, ldz = -dx * uz + dz * ux;
        if (!CastLocalBox(lx, lz, ldx, ldz, shape.halfX, shape.halfZ, r, out t, out float nlx, out float nlz))
        {
            nx = nz = 0f;
            return false;
        }
        nx = nlx * ux - nlz * uz;
        nz = nlx * uz + nlz * ux;
        return true;
    }

    // A point moving from (ox, oz) by (dx, dz) against a circle of radius R at the origin.
    private static bool CastCircle(float ox, float oz, float dx, float dz, float radius, out float t, out float nx, out float nz)
    {
        t = nx = nz = 0f;
        float c = ox * ox + oz * oz - radius * radius;
        if (c <= 0f) return false;
        float a = dx * dx + dz * dz;
        if (a < 1e-12f) return false;
        float b = ox * dx + oz * dz;
        if (b >= 0f) return false;
        float disc = b * b - a * c;
        if (disc < 0f) return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        if (t > 1f) return false;
        nx = (ox + dx * t) / radius;
        nz = (oz + dz * t) / radius;
        return true;
    }

    // A circle of radius r against a box of half sizes (hx, hz) at the origin: the box grown by r, with round corners.
    private static bool CastLocalBox(float ox, float oz, float dx, float dz, float hx, float hz, float r,
        out float t, out float nx, out float nz)
    {
        t = nx = nz = 0f;
        float ex = hx + r, ez = hz + r;
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        float faceX = 0f, faceZ = 0f;
        if (!Slab(ox, dx, ex, ref enter, ref leave, out bool enteredHere, out float side)) return false;
        if (enteredHere) { faceX = side; faceZ = 0f; }
        if (!Slab(oz, dz, ez, ref enter, ref leave, out enteredHere, out side)) return false;
        if (enteredHere) { faceX = 0f; faceZ = side; }
        if (leave < 0f || enter > 1f || enter > leave) return false;

        float at = MathF.Max(enter, 0f);
        float hitX = ox + dx * at, hitZ = oz + dz * at;
        if (MathF.Abs(hitX) > hx && MathF.Abs(hitZ) > hz)
        {
            // Entering by a corner of the grown box: the round corner decides.
            float cx = hitX > 0f ? hx : -hx, cz = hitZ > 0f ? hz : -hz;
            return CastCircle(ox - cx, oz - cz, dx, dz, r, out t, out nx, out nz);
        }
        if (enter < 0f) return false;
        t = enter;
        nx = faceX;
        nz = faceZ;
        return true;
    }

    // One axis of a ray-box test: narrows [enter, leave]; tells whether this axis set the entry, and from which side.
    private static bool Slab(float o, float d, float e, ref float enter, ref float leave, out bool enteredHere, out float side)
    {
        enteredHere = false;
        side = 0f;
        if (MathF.Abs(d) < 1e-12f) return MathF.Abs(o) <= e;
        float t1 = (-e - o) / d, t2 = (e - o) / d;
        float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
        if (near > enter)
        {
            enter = near;
            enteredHere = true;
            side = d > 0f ? -1f : 1f;
        }
        if (far < leave) leave = far;
        return true;
    }
}
