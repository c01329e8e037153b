using System.Text;

namespace CannonSquad.Engine;

/// <summary>
/// A text broken into lines for its rectangle: the plain characters, their colour runs, the lines with their
/// places and the glyphs each line draws. This is a text's only layout: its preferred sizes come from it and
/// the host draws its glyphs where it put them. Lines break at '\n' and, when wrapping, greedily where
/// <see cref="LineBreakRules"/> allows, or between any two characters when a word is wider than the whole
/// line. Spaces at the end of a line hang past the edge and are not counted. Widths add up character by
/// character as the measurer gives them.
/// </summary>
public sealed class TextLayout
{
    // Slack for float error, so a text sized to its own width does not wrap.
    private const float WidthTolerance = 0.01f;

    private readonly StringBuilder plainBuilder = new();

    // The plain text's characters ('\r' left out): code point, where it starts in the plain text, its advance.
    private readonly List<int> codepoints = new();
    private readonly List<int> offsets = new();
    private readonly List<float> advances = new();
    private int runCursor;

    /// <summary>The text without markup.</summary>
    public string PlainText { get; private set; } = "";

    public List<TextRun> Runs { get; } = new();

    /// <summary>Every line, including those a truncating text does not show.</summary>
    public List<TextLine> Lines { get; } = new();

    /// <summary>The drawn characters of every line, line after line; each line says which are its own.</summary>
    public List<TextGlyph> Glyphs { get; } = new();

    /// <summary>How many of <see cref="Lines"/> are shown.</summary>
    public int VisibleLineCount { get; private set; }

    /// <summary>The font size the text was laid out at (at least 1).</summary>
    public int FontSize { get; private set; }

    /// <summary>The height of one line, before line spacing.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Distance from one line's top to the next one's (line spacing included).</summary>
    public float LineAdvance { get; private set; }

    /// <summary>The widest paragraph, unwrapped, without trailing spaces.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>The height of all lines as wrapped to the rectangle.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>The height of the first <paramref name="lineCount"/> lines: one line's height and an advance for each further line.</summary>
    public float BlockHeight(int lineCount) => lineCount <= 0 ? 0f : LineHeight + (lineCount - 1) * LineAdvance;

    internal void Build(Text text, Rect area, ITextMeasurer measurer)
    {
        RichTextParser.Parse(text.text, text.supportRichText, plainBuilder, Runs);
        PlainText = plainBuilder.ToString();
        FontSize = Math.Max(text.fontSize, 1);
        LineHeight = measurer.LineHeight(FontSize);
        LineAdvance = LineHeight * text.lineSpacing;
        Measure(measurer);

        Lines.Clear();
        Glyphs.Clear();
        runCursor = 0;
        // A rectangle without width (not laid out yet, or sized by its text) does not wrap.
        bool wrap = text.horizontalOverflow == HorizontalWrapMode.Wrap && area.width > 0f;
        BreakLines(wrap ? area.width + WidthTolerance : float.PositiveInfinity);
        PreferredWidth = WidestParagraph();
        PreferredHeight = BlockHeight(Lines.Count);

        VisibleLineCount = Lines.Count;
        if (text.verticalOverflow == VerticalWrapMode.Truncate && LineAdvance > 0f)
        {
            // Half a unit of slack so a rectangle sized exactly to its lines keeps them all.
            int fitting = LinesWithin(area.height + 0.5f);
            VisibleLineCount = Math.Clamp(fitting, Math.Min(1, Lines.Count), Lines.Count);
        }
        PlaceLines(text.alignment, area);
    }

    private void Measure(ITextMeasurer measurer)
    {
        codepoints.Clear();
        offsets.Clear();
        advances.Clear();
        string plain = PlainText;
        int i = 0;
        while (i < plain.Length)
        {
            int length = char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length && char.IsLowSurrogate(plain[i + 1]) ? 2 : 1;
            int c = length == 2 ? char.ConvertToUtf32(plain[i], plain[i + 1]) : plain[i];
            if (c != '\r')
            {
                codepoints.Add(c);
                offsets.Add(i);
                advances.Add(c == '\n' ? 0f : measurer.MeasureWidth(plain.AsSpan(i, length), FontSize));
            }
            i += length;
        }
    }

    private void BreakLines(float limit)
    {
        int count = codepoints.Count;
        if (count == 0) return;
        int start = 0;
        while (true)
        {
            int end = LineEnd(start, limit);
            AddLine(start, end);
            if (end >= count) return;
            if (codepoints[end] != '\n')
            {
                start = end;
                continue;
            }
            start = end + 1;
            if (start == count)
            {
                // A closing '\n' opens one more, empty line.
                AddLine(start, start);
                return;
            }
        }
    }

    /// <summary>The character just past the line starting at <paramref name="start"/>: a '\n', the next line's first character, or the end.</summary>
    private int LineEnd(int start, float limit)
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

    private void AddLine(int start, int end)
    {
        int firstGlyph = Glyphs.Count;
        float x = 0f;
        float width = 0f;
        int inkedEnd = start;
        for (int i = start; i < end; i++)
        {
            int c = codepoints[i];
            if (!LineBreakRules.IsSpace(c))
            {
                Glyphs.Add(new TextGlyph { codepoint = c, index = offsets[i], x = x, run = RunOf(offsets[i]) });
                width = x + advances[i];
                inkedEnd = i + 1;
            }
            x += advances[i];
        }
        int plainStart = start < offsets.Count ? offsets[start] : PlainText.Length;
        int plainEnd = inkedEnd > start ? offsets[inkedEnd - 1] + (codepoints[inkedEnd - 1] > 0xFFFF ? 2 : 1) : plainStart;
        Lines.Add(new TextLine
        {
            start = plainStart,
            length = plainEnd - plainStart,
            width = width,
            firstGlyph = firstGlyph,
            glyphCount = Glyphs.Count - firstGlyph,
        });
    }

    // Characters are visited in order, so the run only ever moves forward.
    private int RunOf(int plainIndex)
    {
        while (runCursor < Runs.Count - 1 && plainIndex >= Runs[runCursor].start + Runs[runCursor].length) runCursor++;
        return runCursor;
    }

    private float WidestParagraph()
    {
        float widest = 0f;
        float x = 0f;
        float inked = 0f;
        for (int i = 0; i < codepoints.Count; i++)
        {
            int c = codepoints[i];
            if (c == '\n')
            {
                widest = MathF.Max(widest, inked);
                x = 0f;
                inked = 0f;
                continue;
            }
            x += advances[i];
            if (!LineBreakRules.IsSpace(c)) inked = x;
        }
        return MathF.Max(widest, inked);
    }

    private int LinesWithin(float height)
    {
        if (height < LineHeight) return 0;
        return 1 + (int)MathF.Floor((height - LineHeight) / LineAdvance);
    }

    private void PlaceLines(TextAnchor alignment, Rect area)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float block = BlockHeight(VisibleLineCount);
        // A block taller than its rectangle overflows downwards from the top, evenly from the middle, upwards from the bottom.
        float top = row switch
        {
            0 => area.YMax,
            1 => area.YMin + area.height * 0.5f + block * 0.5f,
            _ => area.YMin + block,
        };
        for (int i = 0; i < Lines.Count; i++)
        {
            TextLine line = Lines[i];
            line.x = column switch
            {
                0 => area.XMin,
                1 => area.XMin + (area.width - line.width) * 0.5f,
                _ => area.XMax - line.width,
            };
            line.y = top - i * LineAdvance;
            Lines[i] = line;
        }
    }
}
