namespace CannonSquad.Desktop;

/// <summary>A text laid out into lines at one font size; positions are in pixels, lines run down from the block's top.</summary>
public sealed class TextBlock
{
    public static readonly TextBlock Empty = new([], [], 0f, 0f, 0f, 0f);

    public TextBlock(PlacedGlyph[] glyphs, TextLine[] lines, float fontSize, float lineHeight, float lineAdvance, float width)
    {
        Glyphs = glyphs;
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        LineAdvance = lineAdvance;
        Width = width;
        Height = lines.Length == 0 ? 0f : lineHeight + (lines.Length - 1) * lineAdvance;
    }

    public PlacedGlyph[] Glyphs { get; }

    public TextLine[] Lines { get; }

    public float FontSize { get; }

    /// <summary>The height of one line at this size.</summary>
    public float LineHeight { get; }

    /// <summary>From one line's top to the next: the line height times the line spacing.</summary>
    public float LineAdvance { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>The first line's full height plus one advance per further line.</summary>
    public float Height { get; }

    /// <summary>The text of one line, for tests and logs.</summary>
    public string LineText(int line)
    {
        TextLine l = Lines[line];
        var text = new System.Text.StringBuilder();
        for (int i = l.FirstGlyph; i < l.FirstGlyph + l.GlyphCount; i++) text.Append(char.ConvertFromUtf32(Glyphs[i].Codepoint));
        return text.ToString();
    }
}
