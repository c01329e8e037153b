namespace CannonSquad.Engine;

/// <summary>One laid-out line of a text: which plain characters, how wide, where (local coordinates) and its glyphs.</summary>
public struct TextLine
{
    /// <summary>The first plain character of the line.</summary>
    public int start;

    /// <summary>Plain characters up to the last one that is not a space.</summary>
    public int length;

    /// <summary>The width without trailing spaces.</summary>
    public float width;

    /// <summary>Left edge of the line.</summary>
    public float x;

    /// <summary>Top edge of the line.</summary>
    public float y;

    /// <summary>The line's first entry in <see cref="TextLayout.Glyphs"/>.</summary>
    public int firstGlyph;

    public int glyphCount;
}
