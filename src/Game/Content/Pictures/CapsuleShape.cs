/*
 * Measures signed distance by finding the nearest point on the segment and subtracting half the
 * width, so the result is negative inside the stroke.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A line segment with a width and round ends.</summary>
public sealed class CapsuleShape : IShape
{
    private readonly float ax, ay, bx, by, radius;

    public CapsuleShape(float ax, float ay, float bx, float by, float width)
    {
        this.ax = ax;
        this.ay = ay;
        this.bx = bx;
        this.by = by;
        radius = width * 0.5f;
    }

    public Rect Bounds => ShapeBounds.Grow(Rect.MinMax(MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by)), radius);

    public float Distance(float x, float y)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float lengthSquared = dx * dx + dy * dy;
        // Clamping t to 0..1 makes the ends round; a zero-length segment keeps t at 0, avoiding a
        // division by zero and giving a disc.
        float t = lengthSquared > 0f ? Math.Clamp((px * dx + py * dy) / lengthSquared, 0f, 1f) : 0f;
        float ex = px - dx * t, ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - radius;
    }
}
