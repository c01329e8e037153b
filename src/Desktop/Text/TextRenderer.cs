using System.Numerics;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Draws texts with the game's font: laid out by a <see cref="TextMeasurer"/>, placed in a box by anchor,
/// coloured by markup, optionally over an outline or shadow. Coordinates are window pixels (origin top-left,
/// y down); font sizes are em sizes in pixels (the width of a Chinese character). Owns its font.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f),
        new(-1f, 0f), new(1f, 0f),
        new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    private static readonly Vector2[] ShadowDirections = [new(1f, 1f)];

    private static readonly TextStyle Unwrapped = new() { Wrap = false };

    public TextRenderer(GameFont font)
    {
        Font = font;
        Measurer = new TextMeasurer(font.Metrics);
    }

    public GameFont Font { get; }

    public TextMeasurer Measurer { get; }

    /// <summary>Loads the game's font from the assets folder (falling back with a warning); needs an open window.</summary>
    public static TextRenderer LoadDefault() => new(GameFont.Load());

    /// <summary>Call once per frame before drawing: brings the atlas up to date with new characters.</summary>
    public void BeginFrame() => Font.RefreshIfNeeded();

    /// <summary>Width and height in pixels of a text with colour markup, wrapped at <paramref name="maxWidth"/> (0 or less: no wrapping).</summary>
    public Vec2 Measure(string text, float fontSize, float lineSpacing, float maxWidth) =>
        Measurer.Measure(text, fontSize, lineSpacing, maxWidth);

    /// <summary>Draws a text inside a box, wrapped at its width unless the style says otherwise.</summary>
    public void Draw(string? text, Rectangle box, float fontSize, Rgba color, TextAnchor anchor = TextAnchor.UpperLeft, TextStyle? style = null)
    {
        style ??= TextStyle.Plain;
        TextBlock block = Measurer.Layout(text, fontSize, style.LineSpacing, style.Wrap ? box.Width : 0f, style.RichText);
        DrawBlock(block, box, color, anchor, style);
    }

    /// <summary>Draws a text with its top-left corner at a point, breaking lines only at '\n'.</summary>
    public void Draw(string? text, Vector2 topLeft, float fontSize, Rgba color) =>
        Draw(text, new Rectangle(topLeft.X, topLeft.Y, 0f, 0f), fontSize, color, TextAnchor.UpperLeft, Unwrapped);

    /// <summary>Draws an already laid-out text inside a box.</summary>
    public void DrawBlock(TextBlock block, Rectangle box, Rgba color, TextAnchor anchor, TextStyle style)
    {
        if (block.Lines.Length == 0 || color.a <= 0f) return;
        // Whole-pixel block origins keep glyph edges from shimmering as texts move.
        float top = MathF.Round(TextAlignment.BlockTop(box, block.Height, anchor));
        if (style.Effect != TextEffect.None)
        {
            Color effect = ToColor(style.EffectColor with { a = style.EffectColor.a * color.a });
            Vector2[] directions = style.Effect == TextEffect.Outline ? OutlineDirections : ShadowDirections;
            var distance = new Vector2(style.EffectDistance.x, style.EffectDistance.y);
            foreach (Vector2 direction in directions)
                DrawGlyphs(block, box, anchor, top, direction * distance, color, effect);
        }
        DrawGlyphs(block, box, anchor, top, Vector2.Zero, color, null);
    }

    public void Dispose() => Font.Dispose();

    private void DrawGlyphs(TextBlock block, Rectangle box, TextAnchor anchor, float top, Vector2 offset, Rgba color, Color? uniform)
    {
        Color plain = ToColor(color);
        for (int l = 0; l < block.Lines.Length; l++)
        {
            TextLine line = block.Lines[l];
            float left = MathF.Round(TextAlignment.LineLeft(box, line.Width, anchor));
            float y = top + l * block.LineAdvance + offset.Y;
            for (int i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
            {
                PlacedGlyph g = block.Glyphs[i];
                Color tint = uniform ?? (g.Color is Rgba own ? ToColor(own with { a = own.a * color.a }) : plain);
                Font.DrawGlyph(g.Codepoint, new Vector2(left + g.X + offset.X, y), block.FontSize, tint);
            }
        }
    }

    private static Color ToColor(Rgba c)
    {
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return new Color(B(c.r), B(c.g), B(c.b), B(c.a));
    }
}
