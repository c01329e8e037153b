using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>How a number glyph is coloured: fill from top to bottom, outline, an optional thin outer rim, and a drop shadow.</summary>
public sealed record GlyphStyle(
    float Height,
    Rgba FillTop,
    Rgba FillBottom,
    Rgba Outline,
    float OutlineWidth,
    Rgba Rim,
    float RimWidth,
    Rgba ShadowColour,
    float ShadowDrop)
{
    /// <summary>Empty space kept around the glyph for the outline, rim and shadow.</summary>
    public float Margin => OutlineWidth + RimWidth + ShadowDrop + 4f;

    public int CellWidth => (int)MathF.Ceiling(Height * DigitGlyphs.Aspect + 2f * Margin);

    public int CellHeight => (int)MathF.Ceiling(Height + 2f * Margin);
}
