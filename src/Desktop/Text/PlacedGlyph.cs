using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>One character of a laid-out text: its pen position from the start of its line, in pixels, and its colour (null: the text's own).</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, Rgba? Color);
