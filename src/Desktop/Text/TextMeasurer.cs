using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Lays out and measures texts with a font's metrics, without a window, so headless runs and the windowed game
/// size their interface alike. Every laid-out text is registered with <see cref="GlyphSet"/>. Layouts are cached,
/// since most texts are drawn unchanged frame after frame; the cache is emptied when it grows large.
/// Main thread only.
/// </summary>
public sealed class TextMeasurer
{
    private const int CacheLimit = 2048;

    private readonly Dictionary<TextLayoutKey, TextBlock> cache = new();

    public TextMeasurer(IFontMetrics metrics)
    {
        Metrics = metrics;
    }

    public IFontMetrics Metrics { get; }

    /// <summary>A measurer with the game's font file's metrics, for runs without a window; fixed metrics (and a warning) if it is missing.</summary>
    public static TextMeasurer ForGameFont()
    {
        string? path = AssetFolder.Find(GameFont.DefaultFile);
        if (path == null) Log.Warning($"Font file assets/{GameFont.DefaultFile} not found; texts are measured with fixed metrics");
        FontFileInfo? info = path == null ? null : FontFileInfo.TryLoad(path);
        return new TextMeasurer(info ?? (IFontMetrics)FixedFontMetrics.Instance);
    }

    /// <summary>Width and height in pixels of a text with colour markup, wrapped at <paramref name="maxWidth"/> (0 or less: no wrapping).</summary>
    public Vec2 Measure(string text, float fontSize, float lineSpacing, float maxWidth)
    {
        TextBlock block = Layout(text, fontSize, lineSpacing, maxWidth, richText: true);
        return new Vec2(block.Width, block.Height);
    }

    public TextBlock Layout(string? text, float fontSize, float lineSpacing, float maxWidth, bool richText)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return TextBlock.Empty;
        var key = new TextLayoutKey(text, fontSize, lineSpacing, maxWidth > 0f ? maxWidth : 0f, richText);
        if (cache.TryGetValue(key, out TextBlock? block)) return block;

        GlyphSet.Add(text);
        List<TextRun> runs = richText ? RichTextParser.Parse(text) : [new TextRun(text, null)];
        block = TextLayout.Layout(runs, Metrics, fontSize, lineSpacing, key.MaxWidth);
        if (cache.Count >= CacheLimit) cache.Clear();
        cache[key] = block;
        return block;
    }

    /// <summary>Forgets cached layouts (after the font changed).</summary>
    public void ClearCache() => cache.Clear();
}
