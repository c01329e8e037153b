using System.Text;

namespace CannonSquad.Engine.Tests.UI;

/// <summary>Font-like widths that are easy to add up: CJK one em, spaces a quarter, anything else half; lines 1.25 em.</summary>
internal sealed class EmMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize)
    {
        float width = 0f;
        foreach (Rune r in text.EnumerateRunes())
            width += fontSize * (LineBreakRules.IsCjk(r.Value) ? 1f : LineBreakRules.IsSpace(r.Value) ? 0.25f : 0.5f);
        return width;
    }

    public float LineHeight(int fontSize) => 1.25f * fontSize;
}
