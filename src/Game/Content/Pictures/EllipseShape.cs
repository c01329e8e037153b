/*
 * Estimates signed distance by scaling the point into unit-circle space and dividing by the
 * gradient's length to return to pixels; both radii must be non-zero.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>An axis-aligned ellipse. The distance is a close estimate, exact enough for edges and soft shadows.</summary>
public sealed class EllipseShape : IShape
{
    private readonly float centreX, centreY, radiusX, radiusY;

    public EllipseShape(float centreX, float centreY, float radiusX, float radiusY)
    {
        this.centreX = centreX;
        this.centreY = centreY;
        this.radiusX = radiusX;
        this.radiusY = radiusY;
    }

    public Rect Bounds => new(centreX - radiusX, centreY - radiusY, 2f * radiusX, 2f * radiusY);

    public float Distance(float x, float y)
    {
        float px = (x - centreX) / radiusX, py = (y - centreY) / radiusY;
        float k0 = MathF.Sqrt(px * px + py * py);
        float qx = px / radiusX, qy = py / radiusY;
        float k1 = MathF.Sqrt(qx * qx + qy * qy);
        // At the centre k0 and k1 are both 0 and the division would give NaN.
        if (k1 < 1e-6f) return -MathF.Min(radiusX, radiusY);
        // With radii 4 and 2, a point 6 right of centre has k0 1.5 and k1 0.375, giving 2.
        return k0 * (k0 - 1f) / k1;
    }
}
