using System.Text;

namespace CannonSquad.Engine;

/// <summary>
/// A text broken into lines for its rectangle: the plain characters, their colour runs, and the lines
/// with their places. Lines break at spaces and around CJK characters, or mid-word when a word is wider
/// than the rectangle. Widths add up character by character as the measurer gives them.
/// </summary>
public sealed class TextLayout
{
    private readonly StringBuilder plainBuilder = new();
    // prefix[k] is the width of the first k plain characters.
    private readonly List<float> prefix = new();

    /// <summary>The text without markup.</summary>
    public string PlainText { get; private set; } = "";

    public List<TextRun> Runs { get; } = new();

    /// <summary>Every line, including those a truncating text does not show.</summary>
    public List<TextLine> Lines { get; } = new();

    /// <summary>How many of <see cref="Lines"/> are shown.</summary>
    public int VisibleLineCount { get; private set; }

    /// <summary>Distance from one line's top to the next one's (line spacing included).</summary>
    public float LineAdvance { get; private set; }

    /// <summary>The widest paragraph, unwrapped.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>The height of all lines as wrapped to the rectangle.</summary>
    public float PreferredHeight { get; private set; }

    internal void Build(Text text, Rect area, ITextMeasurer measurer)
    {
        RichTextParser.Parse(text.text, text.supportRichText, plainBuilder, Runs);
        string plain = plainBuilder.ToString();
        PlainText = plain;
        int fontSize = Math.Max(text.fontSize, 1);
        LineAdvance = measurer.LineHeight(fontSize) * text.lineSpacing;
        bool wrap = text.horizontalOverflow == HorizontalWrapMode.Wrap;

        prefix.Clear();
        prefix.Add(0f);
        for (int i = 0; i < plain.Length; i++)
            prefix.Add(prefix[i] + (plain[i] == '\n' ? 0f : measurer.MeasureWidth(plain.AsSpan(i, 1), fontSize)));

        Lines.Clear();
        PreferredWidth = 0f;
        int paragraphStart = 0;
        for (int i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n') continue;
            PreferredWidth = MathF.Max(PreferredWidth, Sum(paragraphStart, i));
            if (wrap) WrapParagraph(plain, paragraphStart, i, area.width);
            else AddLine(paragraphStart, i);
            paragraphStart = i + 1;
        }

        PreferredHeight = Lines.Count * LineAdvance;
        VisibleLineCount = Lines.Count;
        if (text.verticalOverflow == VerticalWrapMode.Truncate && LineAdvance > 0f)
        {
            // Half a unit of slack so a rectangle sized exactly to its lines keeps them all.
            int fitting = (int)MathF.Floor((area.height + 0.5f) / LineAdvance);
            VisibleLineCount = Math.Clamp(fitting, Math.Min(1, Lines.Count), Lines.Count);
        }
        PlaceLines(text.alignment, area);
    }

    private void WrapParagraph(string plain, int start, int end, float maxWidth)
    {
        int lineStart = start;
        int lastBreak = -1;
        for (int i = start; i < end; i++)
        {
            if (i > lineStart && CanBreakBefore(plain, i)) lastBreak = i;
            if (i > lineStart && Sum(lineStart, i + 1) > maxWidth + 1e-3f && plain[i] != ' ')
            {
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                AddLine(lineStart, breakAt);
                lineStart = breakAt;
                while (lineStart < i && plain[lineStart] == ' ') lineStart++;
                lastBreak = -1;
            }
        }
        AddLine(lineStart, end);
    }

    private static bool CanBreakBefore(string s, int i) =>
        s[i - 1] == ' ' || ApproximateTextMeasurer.IsWide(s[i]) || ApproximateTextMeasurer.IsWide(s[i - 1]);

    private void AddLine(int start, int end)
    {
        int trimmed = end;
        while (trimmed > start && PlainText[trimmed - 1] == ' ') trimmed--;
        Lines.Add(new TextLine { start = start, length = trimmed - start, width = Sum(start, trimmed) });
    }

    private float Sum(int start, int end) => prefix[end] - prefix[start];

    private void PlaceLines(TextAnchor alignment, Rect area)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float block = VisibleLineCount * LineAdvance;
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
