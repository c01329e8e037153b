using System.Text;
using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Lays text out into lines: hard breaks at '\n', and with a width limit greedy wrapping at the places
/// <see cref="LineBreakRules"/> allows, falling back to a break between any two characters when a word is
/// wider than the whole line. Spaces at the end of a wrapped line hang past the limit and are not counted.
/// </summary>
public static class TextLayout
{
    /// <summary>Slack for float error, so a text measured at its own width does not wrap.</summary>
    private const float WidthTolerance = 0.01f;

    /// <param name="maxWidth">The wrapping width in pixels; 0, negative or infinite for no wrapping.</param>
    public static TextBlock Layout(IReadOnlyList<TextRun> runs, IFontMetrics metrics, float fontSize, float lineSpacing, float maxWidth)
    {
        var codepoints = new List<int>();
        var colors = new List<Rgba?>();
        foreach (TextRun run in runs)
        {
            foreach (Rune rune in run.Text.EnumerateRunes())
            {
                if (rune.Value == '\r') continue;
                codepoints.Add(rune.Value);
                colors.Add(run.Color);
            }
        }
        if (codepoints.Count == 0) return TextBlock.Empty;

        var advances = new float[codepoints.Count];
        for (int i = 0; i < advances.Length; i++)
            advances[i] = codepoints[i] == '\n' ? 0f : metrics.AdvanceEm(codepoints[i]) * fontSize;

        bool wrap = maxWidth > 0f && !float.IsInfinity(maxWidth);
        var glyphs = new List<PlacedGlyph>(codepoints.Count);
        var lines = new List<TextLine>();
        float widest = 0f;
        int start = 0;
        while (true)
        {
            int end = LineEnd(codepoints, advances, start, wrap ? maxWidth + WidthTolerance : float.PositiveInfinity);
            float width = PlaceLine(codepoints, colors, advances, start, end, glyphs, lines);
            widest = MathF.Max(widest, width);
            if (end >= codepoints.Count) break;
            if (codepoints[end] == '\n')
            {
                start = end + 1;
                if (start == codepoints.Count)
                {
                    lines.Add(new TextLine(glyphs.Count, 0, 0f));
                    break;
                }
            }
            else
            {
                start = end;
            }
        }

        float lineHeight = metrics.LineHeightEm * fontSize;
        return new TextBlock(glyphs.ToArray(), lines.ToArray(), fontSize, lineHeight, lineHeight * lineSpacing, widest);
    }

    /// <summary>The index just past the line starting at <paramref name="start"/> (a '\n' or the next line's first character).</summary>
    private static int LineEnd(List<int> codepoints, float[] advances, int start, float limit)
    {
        float x = 0f;
        int lastBreak = -1;
        for (int i = start; i < codepoints.Count; i++)
        {
            int c = codepoints[i];
            if (c == '\n') return i;
            if (i > start && LineBreakRules.CanBreakBetween(codepoints[i - 1], c)) lastBreak = i;
            if (i > start && !LineBreakRules.IsSpace(c) && x + advances[i] > limit)
                return lastBreak > start ? lastBreak : i;
            x += advances[i];
        }
        return codepoints.Count;
    }

    private static float PlaceLine(List<int> codepoints, List<Rgba?> colors, float[] advances, int start, int end, List<PlacedGlyph> glyphs, List<TextLine> lines)
    {
        int first = glyphs.Count;
        float x = 0f;
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            glyphs.Add(new PlacedGlyph(codepoints[i], x, colors[i]));
            x += advances[i];
            if (!LineBreakRules.IsSpace(codepoints[i])) width = x;
        }
        lines.Add(new TextLine(first, end - start, width));
        return width;
    }
}
