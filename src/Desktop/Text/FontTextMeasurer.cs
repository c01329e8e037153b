using System.Text;
using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Measures for the engine's text layout with a font's metrics, so preferred sizes and line breaks match the
/// glyphs drawn. It needs no window, so headless runs can size their interface alike. Every measured character
/// joins <see cref="GlyphSet"/>, so the atlas already holds a text's characters when it is first drawn.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    public FontTextMeasurer(IFontMetrics metrics) => Metrics = metrics;

    public IFontMetrics Metrics { get; }

    /// <summary>A measurer with the game's font file's metrics; fixed metrics (and a warning) if it is missing.</summary>
    public static FontTextMeasurer ForGameFont()
    {
        string? path = AssetFolder.Find(GameFont.DefaultFile);
        if (path == null) Log.Warning($"Font file assets/{GameFont.DefaultFile} not found; texts are measured with fixed metrics");
        FontFileInfo? info = path == null ? null : FontFileInfo.TryLoad(path);
        return new FontTextMeasurer(info ?? (IFontMetrics)FixedFontMetrics.Instance);
    }

    /// <summary>The sum of the characters' advances (one line; no kerning, as drawn).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize)
    {
        float width = 0f;
        foreach (Rune rune in text.EnumerateRunes())
        {
            GlyphSet.Add(rune.Value);
            width += Metrics.AdvanceEm(rune.Value) * fontSize;
        }
        return width;
    }

    public float LineHeight(int fontSize) => Metrics.LineHeightEm * fontSize;
}
