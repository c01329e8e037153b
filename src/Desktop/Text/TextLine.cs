namespace CannonSquad.Desktop;

/// <summary>One line of a laid-out text: its glyphs' range in <see cref="TextBlock.Glyphs"/> and its width without trailing spaces.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width);
