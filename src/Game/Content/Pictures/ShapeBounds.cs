/*
 * Computes bounding boxes for shapes without keeping any state; each method returns a new box.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Box arithmetic for shape bounds (x, y are the top-left, y down).</summary>
public static class ShapeBounds
{
    /// <summary>
    /// A negative amount shrinks the box, but its size stops at zero: a width of 10 grown by -8
    /// gives 0, not -6.
    /// </summary>
    public static Rect Grow(Rect box, float amount) =>
        new(box.x - amount, box.y - amount, MathF.Max(0f, box.width + 2f * amount), MathF.Max(0f, box.height + 2f * amount));

    public static Rect Union(Rect a, Rect b) =>
        Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    /// <summary>
    /// Boxes that don't meet give an empty box, not a negative one: 0 to 10 with 20 to 30 gives 20
    /// to 20.
    /// </summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMax(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }

    /// <summary>The box around a set of points.</summary>
    public static Rect Around(ReadOnlySpan<Vec2> points)
    {
        // The first point replaces these extremes, so at least one point is needed.
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (Vec2 p in points)
        {
            xMin = MathF.Min(xMin, p.x);
            yMin = MathF.Min(yMin, p.y);
            xMax = MathF.Max(xMax, p.x);
            yMax = MathF.Max(yMax, p.y);
        }
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }
}
