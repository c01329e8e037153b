using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// A stroked circular arc with round ends. Angles are in degrees, y down: 0 points right, 90 down, 270 up;
/// the arc runs from <c>startDegrees</c> through increasing angles for <c>sweepDegrees</c>.
/// </summary>
public sealed class ArcShape : IShape
{
    private readonly float centreX, centreY, radius, halfWidth;
    private readonly float middleCos, middleSin, halfCos, halfSin;

    public ArcShape(float centreX, float centreY, float radius, float startDegrees, float sweepDegrees, float width)
    {
        this.centreX = centreX;
        this.centreY = centreY;
        this.radius = radius;
        halfWidth = width * 0.5f;
        float half = Math.Clamp(sweepDegrees, 0f, 360f) * 0.5f * MathF.PI / 180f;
        float middle = startDegrees * MathF.PI / 180f + half;
        middleCos = MathF.Cos(middle);
        middleSin = MathF.Sin(middle);
        halfCos = MathF.Cos(half);
        halfSin = MathF.Sin(half);
    }

    public Rect Bounds => new(centreX - radius - halfWidth, centreY - radius - halfWidth, 2f * (radius + halfWidth), 2f * (radius + halfWidth));

    public float Distance(float x, float y)
    {
        // Turn the point so the arc's middle lies along +x; the arc is then mirror-symmetric about that axis.
        float dx = x - centreX, dy = y - centreY;
        float along = dx * middleCos + dy * middleSin;
        float across = MathF.Abs(-dx * middleSin + dy * middleCos);
        if (halfSin * along < halfCos * across)
        {
            // Outside the arc's angle: the nearest point is its end.
            float ex = along - halfCos * radius, ey = across - halfSin * radius;
            return MathF.Sqrt(ex * ex + ey * ey) - halfWidth;
        }
        return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - halfWidth;
    }
}
