using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Draws interface texts with the game's font exactly as the engine laid them out (see <see cref="GlyphPlacer"/>).
/// Its <see cref="Measurer"/> is what the engine's layout measures with, so the two cannot disagree. Owns its font.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private readonly GlyphPlacer placer = new();

    public TextRenderer(GameFont font)
    {
        Font = font;
        Measurer = new FontTextMeasurer(font.Metrics);
    }

    public GameFont Font { get; }

    /// <summary>The font's metrics for the engine's layout; the host sets it as <see cref="Engine.Text.Measurer"/>.</summary>
    public FontTextMeasurer Measurer { get; }

    /// <summary>Loads the game's font from the assets folder (falling back with a warning), its atlas kept in <paramref name="cacheFolder"/> when given; needs an open window.</summary>
    public static TextRenderer LoadDefault(string? cacheFolder = null) => new(GameFont.Load(cacheFolder: cacheFolder));

    /// <summary>Call once per frame before drawing: brings the atlas up to date with new characters.</summary>
    public void BeginFrame() => Font.RefreshIfNeeded();

    /// <summary>Draws a text's laid-out glyphs; <paramref name="screenHeight"/> flips the interface's y-up pixels to the window's.</summary>
    public void Draw(Text label, float screenHeight)
    {
        placer.Place(label, screenHeight);
        foreach (PlacedGlyph g in placer.Glyphs) Font.DrawGlyph(g.Codepoint, g.Pen, g.FontSize, g.Color.ToRaylib());
    }

    public void Dispose() => Font.Dispose();
}
