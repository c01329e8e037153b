/*
 * Builds the triangles that show part of a radially filled image. Add has Describe turn the
 * method, origin and direction into a centre, a start angle and a signed sweep, then collects the
 * outline points from the start ray to the end ray, corners included, and joins each neighbouring
 * pair to the centre. Nothing is kept between calls.
 */
namespace CannonSquad.Engine;

/// <summary>
/// Radial fills as a fan of triangles. The sweep is worked out in the unit square of the rectangle, so
/// half the fill is half the picture whatever the rectangle's shape; each triangle is a quad whose last
/// corner repeats.
/// </summary>
internal static class RadialFill
{
    /// <summary>
    /// In degrees: a shorter sweep draws nothing, and a corner this close to an end ray counts as
    /// that end.
    /// </summary>
    private const float AngleEpsilon = 1e-4f;

    public static void Add(List<UIQuad> quads, Rect area, Rect uv, FillMethod method, int origin, float amount, bool clockwise)
    {
        // The mask wraps the origin into 0..3 (4 acts as 0, -1 as 3), so the last arm of each
        // origin switch stands for 3.
        Describe(method, origin & 3, amount, clockwise, out Vec2 centre, out float start, out float sweep);
        if (MathF.Abs(sweep) < AngleEpsilon) return;

        // Room for both end points and all four corners, as a nearly full Radial360 needs.
        Span<Vec2> points = stackalloc Vec2[6];
        int count = 0;
        points[count++] = BoundaryPoint(centre, start);
        AddCornersInSweep(points, ref count, centre, start, sweep);
        points[count++] = BoundaryPoint(centre, start + sweep);

        for (int i = 0; i + 1 < count; i++)
        {
            Vec2 a = points[i], b = points[i + 1];
            quads.Add(new UIQuad
            {
                p0 = Place(area, centre),
                p1 = Place(area, a),
                p2 = Place(area, b),
                p3 = Place(area, b),
                uv0 = Place(uv, centre),
                uv1 = Place(uv, a),
                uv2 = Place(uv, b),
                uv3 = Place(uv, b),
            });
        }
    }

    // Centre of the turn, the start direction (degrees, counter-clockwise from +x) and the signed sweep.
    private static void Describe(FillMethod method, int origin, float amount, bool clockwise, out Vec2 centre, out float start, out float sweep)
    {
        float direction = clockwise ? -1f : 1f;
        switch (method)
        {
            case FillMethod.Radial90:
                {
                    centre = origin switch { 0 => new Vec2(0f, 0f), 1 => new Vec2(0f, 1f), 2 => new Vec2(1f, 1f), _ => new Vec2(1f, 0f) };
                    float inward = origin switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                    // The inward diagonal halves the quarter turn, so stepping back 45 degrees
                    // finds the starting edge: from the bottom-left corner, clockwise starts at 90
                    // and sweeps towards 0, counter-clockwise starts at 0.
                    start = inward - direction * 45f;
                    sweep = direction * 90f * amount;
                    break;
                }
            case FillMethod.Radial180:
                {
                    centre = origin switch { 0 => new Vec2(0.5f, 0f), 1 => new Vec2(0f, 0.5f), 2 => new Vec2(0.5f, 1f), _ => new Vec2(1f, 0.5f) };
                    float inward = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                    start = inward - direction * 90f;
                    sweep = direction * 180f * amount;
                    break;
                }
            default:
                centre = new Vec2(0.5f, 0.5f);
                start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = direction * 360f * amount;
                break;
        }
    }

    // The square's corners passed on the way, in the order the sweep meets them.
    private static void AddCornersInSweep(Span<Vec2> points, ref int count, Vec2 centre, float start, float sweep)
    {
        Span<Vec2> corners = stackalloc Vec2[] { new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f) };
        Span<float> along = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int found = 0;
        float extent = MathF.Abs(sweep), sign = MathF.Sign(sweep);
        for (int i = 0; i < 4; i++)
        {
            Vec2 d = corners[i] - centre;
            // With Radial90 one corner is the centre itself and has no direction.
            if (d.SqrMagnitude < 1e-12f) continue;
            float angle = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg;
            // Degrees travelled from the start ray, whichever way the sweep turns. A clockwise
            // half fill from the bottom (start -90, sweep -180) gives 45, 135, 225 and 315, so
            // only the two left corners are kept.
            float r = Mathf.Repeat((angle - start) * sign, 360f);
            if (r <= AngleEpsilon || r >= extent - AngleEpsilon) continue;
            int k = found++;
            // Insertion sort by distance travelled, moving both arrays together; out of order, the
            // fan's triangles would overlap.
            while (k > 0 && along[k - 1] > r)
            {
                along[k] = along[k - 1];
                order[k] = order[k - 1];
                k--;
            }
            along[k] = r;
            order[k] = i;
        }
        for (int i = 0; i < found; i++) points[count++] = corners[order[i]];
    }

    // Where a ray from the centre leaves the unit square.
    private static Vec2 BoundaryPoint(Vec2 centre, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float t = float.PositiveInfinity;
        // The nearest side hit wins. Tiny components are skipped as rounding: at 90 degrees from
        // centre (0, 0), a slightly negative dx would make t zero and collapse the point onto the
        // centre.
        if (dx > 1e-6f) t = MathF.Min(t, (1f - centre.x) / dx);
        else if (dx < -1e-6f) t = MathF.Min(t, -centre.x / dx);
        if (dy > 1e-6f) t = MathF.Min(t, (1f - centre.y) / dy);
        else if (dy < -1e-6f) t = MathF.Min(t, -centre.y / dy);
        if (float.IsInfinity(t)) t = 0f;
        return new Vec2(Mathf.Clamp01(centre.x + dx * t), Mathf.Clamp01(centre.y + dy * t));
    }

    private static Vec2 Place(Rect r, Vec2 unit) => new(r.x + unit.x * r.width, r.y + unit.y * r.height);
}
