using System.Numerics;
using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// One character as the host draws it: its pen at the top of its line in window pixels (origin top-left, y down),
/// its em size in pixels and its final colour.
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, Vector2 Pen, float FontSize, Rgba Color);
