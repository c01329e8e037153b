namespace CannonSquad.Desktop;

/// <summary>Horizontal and vertical metrics of a font, in ems (multiples of the font size).</summary>
public interface IFontMetrics
{
    /// <summary>From the top of a line to its baseline.</summary>
    float AscentEm { get; }

    /// <summary>The height of one line: ascent, descent and line gap.</summary>
    float LineHeightEm { get; }

    bool HasGlyph(int codepoint);

    /// <summary>How far the pen moves after the code point; a missing one moves as far as the missing-glyph box.</summary>
    float AdvanceEm(int codepoint);
}
