using System.Collections.Immutable;
using System.Numerics;
using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Turns a text's engine layout into glyphs in window pixels: the lines the layout shows, where it put them,
/// in their runs' colours, after the copies of an outline or shadow. Nothing is laid out again here; the only
/// change is each line's origin rounded to whole pixels, which keeps glyph edges from shimmering as texts move.
/// </summary>
public sealed class GlyphPlacer
{
    private static readonly ImmutableArray<Vector2> OutlineDirections = [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f),
        new(-1f, 0f), new(1f, 0f),
        new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    private static readonly ImmutableArray<Vector2> ShadowDirection = [new(1f, 1f)];

    private readonly List<Rgba> runColors = new();

    /// <summary>What the last <see cref="Place"/> produced, in drawing order.</summary>
    public List<PlacedGlyph> Glyphs { get; } = new();

    /// <summary>
    /// Places <paramref name="label"/>'s glyphs. Interface positions are screen pixels with y up, so they are
    /// flipped against <paramref name="screenHeight"/>.
    /// </summary>
    public void Place(Text label, float screenHeight)
    {
        Glyphs.Clear();
        TextLayout layout = label.GetLayout();
        Rgba own = label.GetDrawColor();
        if (layout.VisibleLineCount == 0 || own.a <= 0f) return;
        runColors.Clear();
        foreach (TextRun run in layout.Runs) runColors.Add(label.GetRunColor(run));

        RectTransform rect = label.rectTransform;
        float scale = MathF.Abs(label.Transform.LossyScale.y);
        Shadow? effect = label.GetComponent<Shadow>();
        if (effect != null && effect.Enabled)
        {
            Rgba effectColor = effect.effectColor;
            if (effect.useGraphicAlpha) effectColor.a *= own.a;
            // Effect distances are canvas units with y up.
            var distance = new Vector2(effect.effectDistance.x, -effect.effectDistance.y) * scale;
            foreach (Vector2 direction in effect is Outline ? OutlineDirections : ShadowDirection)
                AddLines(layout, rect, screenHeight, scale, direction * distance, effectColor);
        }
        AddLines(layout, rect, screenHeight, scale, Vector2.Zero, null);
    }

    private void AddLines(TextLayout layout, RectTransform rect, float screenHeight, float scale, Vector2 offset, Rgba? uniform)
    {
        float fontSize = layout.FontSize * scale;
        for (int l = 0; l < layout.VisibleLineCount; l++)
        {
            TextLine line = layout.Lines[l];
            Vec3 corner = rect.TransformPoint(new Vec3(line.x, line.y, 0f));
            var origin = new Vector2(MathF.Round(corner.x), MathF.Round(screenHeight - corner.y)) + offset;
            for (int i = line.firstGlyph; i < line.firstGlyph + line.glyphCount; i++)
            {
                TextGlyph g = layout.Glyphs[i];
                var pen = new Vector2(origin.X + g.x * scale, origin.Y);
                Glyphs.Add(new PlacedGlyph(g.codepoint, pen, fontSize, uniform ?? runColors[g.run]));
            }
        }
    }
}
