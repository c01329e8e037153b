/*
 * Opens a hidden window, checks font loading twice, then draws a small canvas into a render
 * texture, reads it back as an image and counts pixels. BuildTexts places texts on a grid of
 * Cell-sized squares, Render turns them into an upright image, and CheckSampleLine and
 * CheckGlyphCells look into the same squares, so a text moved in one place must be moved in the
 * other. The fonts and textures need the open window's graphics context. The engine's static text
 * measurer is swapped while the scene is built and checked, then put back.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Renders engine texts through the interface renderer with the shipped font in a real (hidden) window and looks
/// at the pixels. Needs a display: without one it is skipped; CI runs it under xvfb-run.
/// </summary>
[Collection(GlyphSetCollection.Name)]
public sealed class FontSmokeTests
{
    /// <summary>
    /// Eight cells across and two down: the sample line takes rows 0 to 79, the single characters
    /// cells 0 to 2 of the lower rows, and the number x 320 to 640.
    /// </summary>
    private const int Width = 640;
    private const int Height = 160;
    private const int Cell = 80;
    private const string Sample = "第1关 加载中... 0123 x3";
    /// <summary>
    /// About 102 when its three channels are summed as bytes, far below the 384 at which IsInk
    /// stops counting, so solid strokes on white register as ink.
    /// </summary>
    private static readonly Rgba Ink = new(0.1f, 0.1f, 0.2f);

    [WindowFact]
    public void DrawsChineseDigitsAndLatinWithRealGlyphs()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the flags when the window is created, so this has to come before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "font smoke test");
        try
        {
            CheckAtlasGrowsWithNewTexts();
            CheckMissingFontFallsBack();

            using var text = TextRenderer.LoadDefault();
            Assert.False(text.Font.IsFallback);
            Assert.True(text.Font.HasGlyph('第') && text.Font.HasGlyph('关') && text.Font.HasGlyph('x'));
            // The third cell relies on this character having no glyph: with one, CheckGlyphCells
            // would compare a real character instead of the box.
            Assert.False(text.Font.HasGlyph('龘'));

            using var host = new TestHost();
            ITextMeasurer before = Engine.Text.Measurer;
            // The layout must measure with the font that draws, or the ink would not match the
            // line.x and line.width that CheckSampleLine compares it with.
            Engine.Text.Measurer = text.Measurer;
            // Keeps width 0 until Render returns, which tells the finally block whether there is
            // an image to unload.
            Raylib_cs.Image image = default;
            try
            {
                Engine.Text sample = BuildTexts();
                image = Render(text);
                string png = Path.Combine(Path.GetTempPath(), "cannon-squad-font-smoke.png");
                Raylib.ExportImage(image, png);
                Console.WriteLine($"Font smoke test image: {png}");
                CheckSampleLine(image, sample);
                CheckGlyphCells(image);
            }
            finally
            {
                Engine.Text.Measurer = before;
                if (image.Width > 0) Raylib.UnloadImage(image);
            }
        }
        finally
        {
            // The renderer is declared inside the try, so it is disposed before this runs, while
            // the graphics context still exists.
            Raylib.CloseWindow();
        }
    }

    /// <summary>A font that loads only the glyph set's characters adds a newly measured text's characters with the next frame's rebuild.</summary>
    private static void CheckAtlasGrowsWithNewTexts()
    {
        using var font = GameFont.Load(preloadFontCharacters: false);
        var info = FontFileInfo.Parse(File.ReadAllBytes(font.FilePath!));
        // Picks a character the font file has but the glyph set lacks. FirstOrDefault gives 0 when
        // there is none, and then nothing is left to grow.
        int fresh = info.Codepoints.FirstOrDefault(c => !GlyphSet.Contains(c));
        if (fresh == 0) return;
        int version = font.AtlasVersion;
        Assert.False(font.HasGlyph(fresh));

        var measurer = new FontTextMeasurer(font.Metrics);
        measurer.MeasureWidth("新" + char.ConvertFromUtf32(fresh), 20);

        // Measuring only registers the characters; the atlas changes in RefreshIfNeeded. Both
        // characters came in one text, so one rebuild covers them, the version rises by one, and a
        // second refresh finds nothing to do.
        Assert.False(font.HasGlyph(fresh));
        Assert.True(font.RefreshIfNeeded());
        Assert.True(font.HasGlyph(fresh));
        Assert.Equal(version + 1, font.AtlasVersion);
        Assert.False(font.RefreshIfNeeded());
    }

    private static void CheckMissingFontFallsBack()
    {
        using LogCapture log = Log.Capture();
        // The Guid makes the path one that does not exist, which forces the fallback.
        using var font = GameFont.Load(Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".otf"));

        Assert.True(font.IsFallback);
        Assert.True(font.HasGlyph('A'));
        Assert.False(font.RefreshIfNeeded());
        Assert.True(log.Contains("not found", LogLevel.Warning));

        // Texts drawn in it add no warning a character: the one above has said it all.
        Raylib.BeginDrawing();
        foreach (char c in "第1关 加载中") font.DrawGlyph(c, System.Numerics.Vector2.Zero, 20f, Color.Black);
        Raylib.EndDrawing();
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// On a canvas of one unit per pixel: the sample line centred in the top half; in the bottom half '第', '关',
    /// a missing character, and an outlined "+120" coloured by markup. Returns the sample line.
    /// </summary>
    private static Engine.Text BuildTexts()
    {
        // Screen and reference resolution are equal, so the canvas scale is 1 and layout positions
        // can be compared with pixel columns directly.
        Screen.SetSize(Width, Height);
        var canvasObject = SceneObject.Create<RectTransform>("Canvas");
        canvasObject.AddComponent<Canvas>().referenceResolution = new Vec2(Width, Height);
        // Canvas y runs up and image y runs down: a rectangle from y 80 to 160 ends up in image
        // rows 0 to 79.
        Engine.Text sample = AddText(canvasObject.Transform, Sample, 0, Cell, Width, 40);
        AddText(canvasObject.Transform, "第", 0, 0, Cell, 56);
        AddText(canvasObject.Transform, "关", Cell, 0, Cell, 56);
        AddText(canvasObject.Transform, "龘", 2 * Cell, 0, Cell, 56);
        Engine.Text number = AddText(canvasObject.Transform, "<color=#FFD040>+120</color>", 4 * Cell, 0, 4 * Cell, 48);
        number.color = Rgba.White;
        Outline outline = number.SceneObject.AddComponent<Outline>();
        outline.effectColor = Rgba.Black;
        outline.effectDistance = new Vec2(2f, -2f);
        return sample;
    }

    /// <summary>A centred text on a rectangle placed by its lower-left corner, in canvas units (y up).</summary>
    private static Engine.Text AddText(Engine.Transform canvas, string content, float x, float y, float width, int fontSize)
    {
        var obj = SceneObject.Create<RectTransform>(content);
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(canvas, false);
        // With anchors and pivot at the lower left, sizeDelta is the plain size and
        // anchoredPosition the corner's distance from the canvas's corner.
        rt.anchorMin = Vec2.Zero;
        rt.anchorMax = Vec2.Zero;
        rt.pivot = Vec2.Zero;
        rt.sizeDelta = new Vec2(width, Cell);
        rt.anchoredPosition = new Vec2(x, y);
        Engine.Text text = obj.AddComponent<Engine.Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = Ink;
        text.alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>
    /// The returned image is a copy in main memory that outlives the render texture; the caller
    /// unloads it.
    /// </summary>
    private static Raylib_cs.Image Render(TextRenderer text)
    {
        using var textures = new TextureCache();
        var ui = new UiRenderer(textures, text);
        RenderTexture2D target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        text.BeginFrame();
        ui.Draw(Height);
        Raylib.EndTextureMode();
        // One for each text BuildTexts adds; the outline does not count as a graphic of its own.
        Assert.Equal(5, ui.DrawnGraphics);

        Raylib_cs.Image image = Raylib.LoadImageFromTexture(target.Texture);
        // A render texture is read back bottom row first; flipped, row 0 is the top, as the checks
        // expect.
        Raylib.ImageFlipVertical(ref image);
        Raylib.UnloadRenderTexture(target);
        return image;
    }

    private static void CheckSampleLine(Raylib_cs.Image image, Engine.Text sample)
    {
        var (count, left, right) = DarkPixels(image, 0, 0, Width, Cell);
        Assert.True(count > 800, $"only {count} dark pixels in the sample line");

        // The ink spans the line the engine laid out: its layout and the drawing agree.
        TextLine line = Assert.Single(sample.GetLayout().Lines);
        // Ink may start up to 8 pixels inside the line, since a glyph has blank space at its
        // sides, and 2 pixels outside it.
        Assert.InRange(left, line.x - 2f, line.x + 8f);
        Assert.InRange(right, line.x + line.width - 8f, line.x + line.width + 2f);
        Assert.InRange(line.x, (Width - line.width) / 2f - 0.01f, (Width - line.width) / 2f + 0.01f);
    }

    private static void CheckGlyphCells(Raylib_cs.Image image)
    {
        bool[] di = Mask(image, 0);
        bool[] guan = Mask(image, 1);
        bool[] missingBox = Mask(image, 2);
        Assert.True(di.Count(p => p) > 400, "'第' drew almost nothing");
        Assert.True(guan.Count(p => p) > 400, "'关' drew almost nothing");
        Assert.True(missingBox.Count(p => p) > 100, "a missing character should show a box");
        // If the font failed to supply the characters, the cells would hold the same box and
        // differ by about 0, so the pairwise comparisons catch what the ink counts alone would let
        // through.
        Assert.True(Difference(di, guan) > 0.3f, "'第' and '关' look alike");
        Assert.True(Difference(di, missingBox) > 0.3f, "'第' looks like the missing-glyph box");
        Assert.True(Difference(guan, missingBox) > 0.3f, "'关' looks like the missing-glyph box");

        // The outlined number: dark rim pixels and yellow fill pixels.
        int yellow = 0;
        int dark = 0;
        for (int y = Cell; y < Height; y++)
        {
            for (int x = 4 * Cell; x < Width; x++)
            {
                Color c = Raylib.GetImageColor(image, x, y);
                // The markup colour is 255, 208, 64 and passes; white fails on blue and black on
                // red.
                if (c.R > 200 && c.G > 160 && c.B < 120) yellow++;
                if (c.R < 60 && c.G < 60 && c.B < 60) dark++;
            }
        }
        Assert.True(yellow > 200 && dark > 200, $"outlined text: {yellow} fill and {dark} rim pixels");
    }

    /// <summary>
    /// Right is exclusive, so Right - Left is the inked width. Without ink the result is (0,
    /// int.MaxValue, 0), which is why the caller checks the count first.
    /// </summary>
    private static (int Count, int Left, int Right) DarkPixels(Raylib_cs.Image image, int x0, int y0, int width, int height)
    {
        int count = 0;
        int left = int.MaxValue;
        int right = -1;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                if (!IsInk(Raylib.GetImageColor(image, x, y))) continue;
                count++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        }
        return (count, left, right + 1);
    }

    /// <summary>
    /// Reads a cell of the lower half row by row: for cell 2, the pixel at x 5, y 3 is image pixel
    /// (165, 83) and mask index 245.
    /// </summary>
    private static bool[] Mask(Raylib_cs.Image image, int cell)
    {
        var mask = new bool[Cell * Cell];
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++)
                mask[y * Cell + x] = IsInk(Raylib.GetImageColor(image, cell * Cell + x, Cell + y));
        return mask;
    }

    /// <summary>The share of inked pixels that only one of two masks has.</summary>
    private static float Difference(bool[] a, bool[] b)
    {
        int either = 0;
        int one = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] || b[i]) either++;
            if (a[i] != b[i]) one++;
        }
        // Two empty masks count as equal, which also avoids dividing by zero. Two masks of 500
        // pixels sharing 300 give 400 / 700, about 0.57.
        return either == 0 ? 0f : (float)one / either;
    }

    /// <summary>
    /// Ink is a mean channel value below 128, so the paler half of a smoothed edge is left out.
    /// </summary>
    private static bool IsInk(Color c) => c.R + c.G + c.B < 3 * 128;
}
