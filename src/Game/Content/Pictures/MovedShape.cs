/*
 * Wraps another shape and moves the question instead of the shape: Distance takes the point back
 * into the inner shape's space and asks there. Forward does the opposite motion and serves only to
 * work out the bounds.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A shape turned about a pivot, then moved; distances are kept, since the motion is rigid.</summary>
public sealed class MovedShape : IShape
{
    private readonly IShape inner;
    private readonly float pivotX, pivotY, offsetX, offsetY, cos, sin;

    /// <param name="degrees">Turn in degrees, clockwise on screen (y points down).</param>
    public MovedShape(IShape inner, float offsetX, float offsetY, float degrees = 0f, float pivotX = 0f, float pivotY = 0f)
    {
        this.inner = inner;
        this.offsetX = offsetX;
        this.offsetY = offsetY;
        this.pivotX = pivotX;
        this.pivotY = pivotY;
        float radians = degrees * MathF.PI / 180f;
        cos = MathF.Cos(radians);
        sin = MathF.Sin(radians);
        // Must stay last, because Forward reads the pivot, offset, cos and sin set above.
        Bounds = TurnedBounds(inner.Bounds);
    }

    public Rect Bounds { get; }

    public float Distance(float x, float y)
    {
        // Undoes the offset first and then the turn, the reverse of Forward. With a turn of 90°
        // about (0, 0) and an offset of (10, 0), the point (10, 5) becomes (5, 0).
        float px = x - offsetX - pivotX, py = y - offsetY - pivotY;
        return inner.Distance(px * cos + py * sin + pivotX, -px * sin + py * cos + pivotY);
    }

    private Rect TurnedBounds(Rect box)
    {
        // After a turn any corner can be the outermost, so all four are needed. The box holds the
        // turned inner box and may be larger than the shape needs.
        Span<Vec2> corners = stackalloc Vec2[4];
        corners[0] = Forward(box.XMin, box.YMin);
        corners[1] = Forward(box.XMax, box.YMin);
        corners[2] = Forward(box.XMin, box.YMax);
        corners[3] = Forward(box.XMax, box.YMax);
        return ShapeBounds.Around(corners);
    }

    private Vec2 Forward(float x, float y)
    {
        float px = x - pivotX, py = y - pivotY;
        return new Vec2(px * cos - py * sin + pivotX + offsetX, px * sin + py * cos + pivotY + offsetY);
    }
}
