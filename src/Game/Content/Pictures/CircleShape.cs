/*
 * Gives the signed distance to a circle's edge: the distance to the centre less the radius, so
 * -radius at the centre, zero on the edge and positive outside.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A disc.</summary>
public sealed class CircleShape : IShape
{
    private readonly float centreX, centreY, radius;

    public CircleShape(float centreX, float centreY, float radius)
    {
        this.centreX = centreX;
        this.centreY = centreY;
        this.radius = radius;
    }

    public Rect Bounds => new(centreX - radius, centreY - radius, 2f * radius, 2f * radius);

    public float Distance(float x, float y)
    {
        float dx = x - centreX, dy = y - centreY;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }
}
