using System.Numerics;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// What the host draws for a text, checked against the engine's layout of it, headless. On the default 540 × 960
/// screen a canvas unit is half a pixel; fixed metrics make a Chinese character one em wide and a line 1.25 em.
/// </summary>
[Collection("Engine")]
public sealed class GlyphPlacerTests : IDisposable
{
    private const float Scale = 0.5f;
    private readonly TestHost host = new();
    private readonly ITextMeasurer before = Engine.Text.Measurer;
    private readonly GlyphPlacer placer = new();

    public GlyphPlacerTests() => Engine.Text.Measurer = new FontTextMeasurer(FixedFontMetrics.Instance);

    public void Dispose()
    {
        Engine.Text.Measurer = before;
        host.Dispose();
    }

    /// <summary>A text on a rectangle whose lower-left corner is at canvas (100, 200): window pixels x 50, top 710 for a 300-high one.</summary>
    private static Engine.Text MakeText(string content, float width = 240f, float height = 300f)
    {
        var canvasObject = SceneObject.Create<RectTransform>("Canvas");
        canvasObject.AddComponent<Canvas>();
        var obj = SceneObject.Create<RectTransform>("Txt");
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(canvasObject.Transform, false);
        rt.anchorMin = Vec2.Zero;
        rt.anchorMax = Vec2.Zero;
        rt.pivot = Vec2.Zero;
        rt.sizeDelta = new Vec2(width, height);
        rt.anchoredPosition = new Vec2(100f, 200f);
        Engine.Text text = obj.AddComponent<Engine.Text>();
        text.text = content;
        text.fontSize = 40;
        return text;
    }

    private List<PlacedGlyph> Place(Engine.Text text)
    {
        placer.Place(text, Screen.Height);
        return placer.Glyphs;
    }

    [Fact]
    public void ANamedColour_IsDrawnAsAColour_AndTheMarkupIsNotDrawn()
    {
        Engine.Text text = MakeText("<color=red>红</color>色<color=#00FF0080>x3</color>");

        List<PlacedGlyph> glyphs = Place(text);

        Assert.Equal("红色x3", string.Concat(glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
        Assert.Equal(new[] { new Rgba(1f, 0f, 0f), Rgba.White, Rgba.FromBytes(0, 255, 0, 128), Rgba.FromBytes(0, 255, 0, 128) },
            glyphs.Select(g => g.Color));
    }

    [Fact]
    public void WhatIsDrawn_IsTheEnginesLayout_LineByLine_AtTheCanvasScale()
    {
        Engine.Text text = MakeText("第一关 第二关第三关，x3 第四关");
        text.lineSpacing = 1.5f;

        List<PlacedGlyph> glyphs = Place(text);
        TextLayout layout = text.GetLayout();

        Assert.True(layout.VisibleLineCount >= 3, $"{layout.VisibleLineCount} lines");
        Assert.Equal(new Vector2(50f, 710f), glyphs[0].Pen);
        Assert.All(glyphs, g => Assert.Equal(20f, g.FontSize));
        var rows = glyphs.GroupBy(g => g.Pen.Y).ToList();
        Assert.Equal(layout.VisibleLineCount, rows.Count);
        for (int l = 0; l < rows.Count; l++)
        {
            TextLine line = layout.Lines[l];
            string laidOut = layout.PlainText.Substring(line.start, line.length).Replace(" ", "");
            Assert.Equal(laidOut, string.Concat(rows[l].Select(g => char.ConvertFromUtf32(g.Codepoint))));
            // Lines are 1.25 × 40 × 1.5 = 75 units (37.5 pixels) apart; each row's origin is rounded to a pixel.
            Assert.InRange(rows[l].Key, 710f + 37.5f * l - 0.5f, 710f + 37.5f * l + 0.5f);
            Assert.Equal(50f, rows[l].First().Pen.X);
            Assert.Equal(layout.Glyphs[line.firstGlyph + line.glyphCount - 1].x * Scale, rows[l].Last().Pen.X - 50f, 3);
        }
        // Wrapped to the rectangle: window x 50 to 170.
        Assert.All(glyphs, g => Assert.InRange(g.Pen.X, 50f, 170f));
    }

    [Fact]
    public void OnlyTheLinesTheLayoutShows_AreDrawn_AlignedAsLaidOut()
    {
        // Room for one line of 50 units: the second is truncated. Centred: the block's middle is the rectangle's.
        Engine.Text text = MakeText("一二\n三四", width: 200f, height: 60f);
        text.alignment = TextAnchor.MiddleCenter;

        List<PlacedGlyph> glyphs = Place(text);

        Assert.Equal("一二", string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        // The line is 80 units wide in a 200-unit rectangle: it starts 60 units (30 pixels) in, and its top is
        // 25 units (12.5 pixels) above the middle of the rectangle at window y 960 - (200 + 30) / 2 = 845.
        Assert.Equal(new Vector2(80f, MathF.Round(845f - 12.5f)), glyphs[0].Pen);
        Assert.Equal(100f, glyphs[1].Pen.X);
    }

    /// <summary>Effect distances are canvas units with y up; drawn, they are pixels with y down.</summary>
    [Theory]
    [InlineData(false, false, 1, 0f, 0f)]
    [InlineData(false, true, 2, 2f, 3f)]
    [InlineData(true, true, 9, 2f, 3f)]
    public void OutlinesAndShadows_DrawCopiesUnderTheText_InTheEffectColour(bool outline, bool enabled, int passes, float dx, float dy)
    {
        Engine.Text text = MakeText("第x");
        text.color = new Rgba(1f, 1f, 1f, 0.5f);
        Shadow effect = outline ? text.SceneObject.AddComponent<Outline>() : text.SceneObject.AddComponent<Shadow>();
        effect.effectColor = new Rgba(0f, 0f, 1f, 0.8f);
        effect.effectDistance = new Vec2(4f, -6f);
        effect.Enabled = enabled;

        List<PlacedGlyph> glyphs = Place(text);

        Assert.Equal(2 * passes, glyphs.Count);
        List<PlacedGlyph> main = glyphs.TakeLast(2).ToList();
        Assert.All(main, g => Assert.Equal(new Rgba(1f, 1f, 1f, 0.5f), g.Color));
        List<PlacedGlyph> copies = glyphs.SkipLast(2).ToList();
        Assert.All(copies, g => Assert.Equal(new Rgba(0f, 0f, 1f, 0.4f), g.Color));
        if (copies.Count == 0) return;
        Vector2 pen = main[0].Pen;
        var offsets = copies.Where(g => g.Codepoint == '第').Select(g => g.Pen - pen).ToHashSet();
        Assert.Contains(new Vector2(dx, dy), offsets);
        Assert.Equal(passes - 1, offsets.Count);
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) == dx || o.X == 0f, $"offset {o}"));
    }
}
