/*
 * Describes a polygon by its signed distance: negative inside, positive outside. One walk over the
 * edges finds both the nearest edge and the side the point is on.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A closed polygon; inside by the even-odd rule, so a path can cut holes into itself.</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vec2[] points;

    public PolygonShape(params Vec2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        // The array is kept, not copied, and Bounds is worked out only here, so the points must
        // not change afterwards.
        this.points = points;
        Bounds = ShapeBounds.Around(points);
    }

    /// <summary>A polygon from x, y pairs.</summary>
    public static PolygonShape FromPairs(params float[] xy)
    {
        var pts = new Vec2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vec2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonShape(pts);
    }

    public Rect Bounds { get; }

    public float Distance(float x, float y)
    {
        float best = float.MaxValue;
        bool inside = false;
        // Starting j at the last point includes the edge that closes the polygon.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            Vec2 a = points[j], b = points[i];
            float ex = b.x - a.x, ey = b.y - a.y, wx = x - a.x, wy = y - a.y;
            float lengthSquared = ex * ex + ey * ey;
            // Position of the nearest point along the edge, held between its ends; a zero-length
            // edge counts as its start point, which avoids dividing by zero.
            float t = lengthSquared > 0f ? Math.Clamp((wx * ex + wy * ey) / lengthSquared, 0f, 1f) : 0f;
            float qx = wx - ex * t, qy = wy - ey * t;
            best = MathF.Min(best, qx * qx + qy * qy);
            // Flips for each edge crossed to the right of the point. Level edges fail the first
            // test, so ey is not zero in the division.
            if ((a.y > y) != (b.y > y) && x < a.x + (y - a.y) * ex / ey) inside = !inside;
        }
        float distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    }
}
