/*
 * Describes the rectangle by its signed distance, negative inside, from a stored centre, half
 * sizes and corner radius.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>An axis-aligned rectangle with round corners (a radius of half the short side makes a stadium).</summary>
public sealed class RoundedRectShape : IShape
{
    private readonly float centreX, centreY, halfWidth, halfHeight, radius;

    public RoundedRectShape(float left, float top, float width, float height, float radius)
    {
        halfWidth = width * 0.5f;
        halfHeight = height * 0.5f;
        centreX = left + halfWidth;
        centreY = top + halfHeight;
        // Capped at half the short side: a 40 × 20 box asked for 15 gets 10.
        this.radius = MathF.Min(radius, MathF.Min(halfWidth, halfHeight));
    }

    public Rect Bounds => new(centreX - halfWidth, centreY - halfHeight, 2f * halfWidth, 2f * halfHeight);

    public float Distance(float x, float y)
    {
        // Symmetry folds the point into one quarter, measured from the corner circle's centre.
        float qx = MathF.Abs(x - centreX) - halfWidth + radius;
        float qy = MathF.Abs(y - centreY) - halfHeight + radius;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        // The root counts outside that centre, the Min term inside. At the middle of a 100 × 60
        // box with radius 10: 0 - 20 - 10 = -30.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
