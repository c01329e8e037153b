using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>Alignment maths in window pixels (origin top-left, y down): where a block and each of its lines start inside a box.</summary>
public static class TextAlignment
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float HorizontalFactor(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 for upper, 0.5 for middle, 1 for lower.</summary>
    public static float VerticalFactor(TextAnchor anchor) => (int)anchor / 3 * 0.5f;

    /// <summary>The y of the block's top; a block taller than the box overflows evenly for middle, downwards for upper, upwards for lower.</summary>
    public static float BlockTop(Rectangle box, float blockHeight, TextAnchor anchor) =>
        box.Y + (box.Height - blockHeight) * VerticalFactor(anchor);

    /// <summary>The x where a line of the given width starts.</summary>
    public static float LineLeft(Rectangle box, float lineWidth, TextAnchor anchor) =>
        box.X + (box.Width - lineWidth) * HorizontalFactor(anchor);
}
