/*
 * Turns a point on the canvas into a colour by reducing it to one number, t, and looking t up
 * among the stops. The factory methods use one of two constructors: one keeps a single colour, the
 * other a start point, a direction and the stops. At projects the point onto the line, or measures
 * its distance from the centre, and hands the result to Sample. No field changes after
 * construction, so one paint can serve many fills.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The colour a shape is filled with at each point: solid, a linear or a radial gradient.</summary>
public sealed class Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind kind;
    private readonly Rgba solid;
    /// <summary>
    /// Positions matched by index with colours. Sample scans them from the front, so they must be
    /// given in ascending order; a solid paint leaves both arrays empty.
    /// </summary>
    private readonly float[] stops = [];
    private readonly Rgba[] colours = [];
    private readonly float x0, y0, dx, dy, inverseLengthSquared, radius;

    private Paint(Rgba colour)
    {
        kind = Kind.Solid;
        solid = colour;
    }

    private Paint(Kind kind, float x0, float y0, float x1, float y1, float radius, (float At, Rgba Colour)[] gradient)
    {
        if (gradient.Length == 0) throw new ArgumentException("A gradient needs at least one stop.", nameof(gradient));
        this.kind = kind;
        this.x0 = x0;
        this.y0 = y0;
        dx = x1 - x0;
        dy = y1 - y0;
        float lengthSquared = dx * dx + dy * dy;
        // A line of zero length gets 0 instead of a division by zero, so t is 0 at every point.
        inverseLengthSquared = lengthSquared > 0f ? 1f / lengthSquared : 0f;
        this.radius = radius;
        stops = gradient.Select(s => s.At).ToArray();
        colours = gradient.Select(s => s.Colour).ToArray();
        solid = colours[0];
    }

    public static implicit operator Paint(Rgba colour) => new(colour);

    public static Paint Solid(Rgba colour) => new(colour);

    /// <summary>A gradient along the line from (x0, y0) at 0 to (x1, y1) at 1; stops are (position, colour).</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params (float At, Rgba Colour)[] gradient) =>
        new(Kind.Linear, x0, y0, x1, y1, 0f, gradient);

    /// <summary>A top-to-bottom gradient between two colours.</summary>
    public static Paint Vertical(float top, float bottom, Rgba topColour, Rgba bottomColour) =>
        Linear(0f, top, 0f, bottom, (0f, topColour), (1f, bottomColour));

    /// <summary>A gradient from the centre (0) out to <paramref name="radius"/> (1).</summary>
    public static Paint Radial(float centreX, float centreY, float radius, params (float At, Rgba Colour)[] gradient) =>
        new(Kind.Radial, centreX, centreY, centreX, centreY, radius, gradient);

    public bool IsSolid => kind == Kind.Solid;

    /// <summary>The straight-alpha colour at (x, y).</summary>
    public Rgba At(float x, float y)
    {
        switch (kind)
        {
            case Kind.Linear:
                // The dot product over the squared length is the fraction along the line:
                // Vertical(12, 300) at y = 156 gives 144 * 288 / 82944 = 0.5.
                return Sample(((x - x0) * dx + (y - y0) * dy) * inverseLengthSquared);
            case Kind.Radial:
                float rx = x - x0, ry = y - y0;
                return Sample(MathF.Sqrt(rx * rx + ry * ry) / radius);
            default:
                return solid;
        }
    }

    private Rgba Sample(float t)
    {
        if (t <= stops[0]) return colours[0];
        for (int i = 1; i < stops.Length; i++)
        {
            // Two stops at one position make a hard step: with B and C both at 0.5, t = 0.5 gives
            // B and anything above blends from C.
            if (t <= stops[i])
            {
                float span = stops[i] - stops[i - 1];
                float f = span > 0f ? (t - stops[i - 1]) / span : 1f;
                return Rgba.LerpUnclamped(colours[i - 1], colours[i], f);
            }
        }
        return colours[^1];
    }
}
