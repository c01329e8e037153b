namespace CannonSquad.Desktop;

/// <summary>One glyph of a font atlas: its character, where raylib draws it from the pen (offsets, advance) and its rectangle in the atlas.</summary>
public readonly record struct FontAtlasGlyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);
