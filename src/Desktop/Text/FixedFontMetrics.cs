using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Metrics for when no font file can be read: CJK characters are one em wide, spaces a quarter, everything else
/// half an em, which roughly matches raylib's built-in font and keeps layouts sensible.
/// </summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public static readonly FixedFontMetrics Instance = new();

    public float AscentEm => 1f;

    public float LineHeightEm => 1.25f;

    public bool HasGlyph(int codepoint) => codepoint >= 0x20 && codepoint <= 0x7E;

    public float AdvanceEm(int codepoint)
    {
        if (codepoint == ' ') return 0.25f;
        return LineBreakRules.IsCjk(codepoint) ? 1f : 0.5f;
    }
}
