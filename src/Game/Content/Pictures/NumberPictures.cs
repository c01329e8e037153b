using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The digit atlases: big countdown numbers and the multiplier text shown on gates and counters.</summary>
public static class NumberPictures
{
    /// <summary>White digits with a warm orange outline and a dark rim: they read on sky, grass and sand alike.</summary>
    public static readonly GlyphStyle Countdown = new(
        Height: 190f,
        FillTop: Palette.White,
        FillBottom: Palette.Hex("#FFF8E8"),
        Outline: Palette.Orange.Main,
        OutlineWidth: 11f,
        Rim: Palette.Hex("#6B2A05"),
        RimWidth: 5f,
        ShadowColour: Palette.Hex("#3A1600").WithAlpha(0.45f),
        ShadowDrop: 8f);

    /// <summary>White with a strong dark-blue outline, so "x3" reads through a translucent gate.</summary>
    public static readonly GlyphStyle Multiplier = new(
        Height: 128f,
        FillTop: Palette.White,
        FillBottom: Palette.Hex("#E4F1FF"),
        Outline: Palette.Hex("#15307A"),
        OutlineWidth: 10f,
        Rim: Palette.Hex("#0B1A48"),
        RimWidth: 0f,
        ShadowColour: Palette.Hex("#0B1A48").WithAlpha(0.5f),
        ShadowDrop: 6f);

    /// <summary>"0"–"9" for the countdown and number images.</summary>
    public static IReadOnlyList<AtlasPicture> NumAtlas() =>
        ParallelDrawing.Draw("0123456789".ToArray(), c => new AtlasPicture(c.ToString(), DrawGlyph(c, Countdown)));

    /// <summary>"0"–"9" and "x" for the number displays, all in cells of one size so they space evenly.</summary>
    public static IReadOnlyList<AtlasPicture> TxtIconAtlas() =>
        ParallelDrawing.Draw("0123456789x".ToArray(), c => new AtlasPicture(c.ToString(), DrawGlyph(c, Multiplier)));

    /// <summary>One glyph centred in a cell of the style's size.</summary>
    public static PictureCanvas DrawGlyph(char character, GlyphStyle style)
    {
        var canvas = new PictureCanvas(style.CellWidth, style.CellHeight);
        float left = (canvas.Width - style.Height * DigitGlyphs.Aspect) * 0.5f;
        float top = style.Margin - style.ShadowDrop * 0.5f;
        IShape glyph = DigitGlyphs.Build(character, left, top, style.Height);
        Draw(canvas, glyph, top, style);
        return canvas;
    }

    /// <summary>Paints a glyph shape in a style: shadow, rim, outline, gradient fill, then a soft shade at its foot.</summary>
    public static void Draw(PictureCanvas canvas, IShape glyph, float top, GlyphStyle style)
    {
        float outer = style.OutlineWidth + style.RimWidth;
        canvas.DropShadow(glyph.Grow(outer), 0f, style.ShadowDrop, style.ShadowDrop + 2f, style.ShadowColour);
        if (style.RimWidth > 0f) canvas.Fill(glyph.Grow(outer), style.Rim);
        canvas.Fill(glyph.Grow(style.OutlineWidth), Paint.Vertical(top, top + style.Height, Palette.Mix(style.Outline, Palette.White, 0.25f), style.Outline));
        canvas.Fill(glyph, Paint.Vertical(top, top + style.Height, style.FillTop, style.FillBottom));
        canvas.InnerGlow(glyph, style.Height * 0.04f, style.Outline.WithAlpha(0.16f), 0f, -style.Height * 0.035f);
    }
}
