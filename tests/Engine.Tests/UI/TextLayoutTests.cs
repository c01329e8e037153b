/*
 * Checks how Text breaks its content into lines, measures them, places glyphs and decides how many
 * lines show. The constructor puts an EmMeasurer into the static Text.Measurer so that expected
 * widths can be worked out by hand, and Dispose puts the earlier one back. xUnit builds a new
 * instance for each test case, so this swap surrounds every case. MakeText builds the text on a
 * canvas, and the tests then read the result of GetLayout.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

/// <summary>
/// The one text layout, at font size 10 with <see cref="EmMeasurer"/>: Chinese characters 10 wide, spaces 2.5,
/// everything else 5; lines 12.5 high.
/// </summary>
public sealed class TextLayoutTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the measurer that was set
    /// before the swap. The measurer is static, and without the restore it would leak into tests
    /// that expect other widths.
    /// </summary>
    private readonly ITextMeasurer before = Text.Measurer;

    public TextLayoutTests() => Text.Measurer = new EmMeasurer();

    public void Dispose()
    {
        Text.Measurer = before;
        host.Dispose();
    }

    /// <summary>A text on a rectangle placed by its lower-left corner; a width of 0 means "do not wrap".</summary>
    private static Text MakeText(string content, float width, float height = 1000f)
    {
        Canvas canvas = UIScene.Canvas();
        Text text = UIScene.Rect("Txt", canvas.Transform, 0, 0, width, height).SceneObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = 10;
        // Turning wrapping off here means that zero-width cases do not exercise the layout's own
        // handling of a zero width; the last test covers that.
        if (width <= 0f) text.horizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    /// <summary>
    /// Cuts each line out of the plain text by its start and length and joins them with a bar, so
    /// an empty line shows as two bars together or as a bar at the end.
    /// </summary>
    private static string LineTexts(TextLayout layout) =>
        string.Join("|", layout.Lines.Select(l => layout.PlainText.Substring(l.start, l.length)));

    /// <summary>
    /// At width 25 the pair 失败 (20) would fit, but the comma after it would then start a line, so 败
    /// moves down with it. At the same width 得分x (25) would fit too, but x3 is kept whole and moves
    /// down. A word wider than the line is cut where it must be: four letters make 20 of 22. Spaces
    /// at a break are dropped, while those that open the text stay.
    /// </summary>
    [Theory]
    [InlineData("第1关 加载中... 0123 x3", 0f, "第1关 加载中... 0123 x3")]
    [InlineData("认证失败，请重试", 35f, "认证失|败，请|重试")]
    [InlineData("认证失败，请重试", 25f, "认证|失|败，|请重|试")]
    [InlineData("（第1天）奖励", 25f, "（第1|天）|奖励")]
    [InlineData("再过3个关卡", 35f, "再过3个|关卡")]
    [InlineData("得分x3倍", 25f, "得分|x3倍")]
    [InlineData("金币+120！", 30f, "金币|+120！")]
    [InlineData("hello world", 40f, "hello|world")]
    [InlineData("hello   world", 40f, "hello|world")]
    [InlineData("abcdefghij", 22f, "abcd|efgh|ij")]
    [InlineData("Level 1 第1关", 30f, "Level|1 第1|关")]
    [InlineData("一\n二", 0f, "一|二")]
    [InlineData("一\r\n\n二", 100f, "一||二")]
    [InlineData("一\n", 100f, "一|")]
    [InlineData("  缩进", 100f, "  缩进")]
    [InlineData("𠀋𠀋𠀋", 25f, "𠀋𠀋|𠀋")]
    [InlineData("宽", 1f, "宽")]
    public void Wrap_BreaksBetweenCjkCharacters_KeepsLatinWordsWhole_AndMindsPunctuation(string content, float width, string expectedLines)
    {
        TextLayout layout = MakeText(content, width).GetLayout();

        Assert.Equal(expectedLines, LineTexts(layout));
        // Skipped for width 0, which does not wrap, and for width 1, where a single character is
        // wider than the line but still has to be placed.
        if (width > 1f) Assert.All(layout.Lines, line => Assert.True(line.width <= width, $"{line.width} > {width}"));
    }

    [Fact]
    public void Lines_MeasureWithoutTrailingSpaces_StackBySpacing_AndHoldOnlyTheirDrawnGlyphs()
    {
        Text text = MakeText("ab  \n第一关", 0f);
        text.lineSpacing = 1.5f;

        TextLayout layout = text.GetLayout();

        // The two spaces after "ab" add nothing to the width of 10. They get no glyphs either, so
        // the second line's glyphs start at index 2.
        Assert.Equal(new[] { 10f, 30f }, layout.Lines.Select(l => l.width));
        Assert.Equal(30f, text.preferredWidth);
        Assert.Equal(12.5f, layout.LineHeight);
        Assert.Equal(18.75f, layout.LineAdvance);
        // The first line takes its plain height and only the following one adds the spaced
        // advance, 12.5 × 1.5 = 18.75.
        Assert.Equal(12.5f + 18.75f, text.preferredHeight);
        Assert.Equal("ab第一关", string.Concat(layout.Glyphs.Select(g => (char)g.codepoint)));
        Assert.Equal((0, 2), (layout.Lines[0].firstGlyph, layout.Lines[0].glyphCount));
        Assert.Equal((2, 3), (layout.Lines[1].firstGlyph, layout.Lines[1].glyphCount));
        // Glyph positions restart at 0 on each line and leave out the line's own offset.
        Assert.Equal(new[] { 0f, 10f, 20f }, layout.Glyphs.Skip(2).Select(g => g.x));
    }

    [Fact]
    public void Glyphs_TakeTheirRunsColours_NamedOrHex_WithNoMarkupLeft()
    {
        Text text = MakeText("得<color=red>x3</color><color=#00FF00>!</color>", 0f);

        TextLayout layout = text.GetLayout();

        Assert.Equal("得x3!", string.Concat(layout.Glyphs.Select(g => (char)g.codepoint)));
        Assert.Equal(new[] { 0f, 10f, 15f, 20f }, layout.Glyphs.Select(g => g.x));
        // A glyph stores the index of its run, and the colour is looked up through the text. The
        // first run has no colour of its own and comes out white.
        Rgba[] colours = layout.Glyphs.Select(g => text.GetRunColor(layout.Runs[g.run])).ToArray();
        Assert.Equal(new[] { Rgba.White, new Rgba(1, 0, 0), new Rgba(1, 0, 0), new Rgba(0, 1, 0) }, colours);
    }

    /// <summary>One line 100 wide and 12.5 high, in a rectangle with its lower-left corner at the origin.</summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 300f, 400f, 0f, 400f)]
    [InlineData(TextAnchor.UpperCenter, 300f, 400f, 100f, 400f)]
    [InlineData(TextAnchor.UpperRight, 300f, 400f, 200f, 400f)]
    [InlineData(TextAnchor.MiddleLeft, 300f, 400f, 0f, 206.25f)]
    [InlineData(TextAnchor.MiddleCenter, 300f, 400f, 100f, 206.25f)]
    [InlineData(TextAnchor.MiddleRight, 300f, 400f, 200f, 206.25f)]
    [InlineData(TextAnchor.LowerLeft, 300f, 400f, 0f, 12.5f)]
    [InlineData(TextAnchor.LowerCenter, 300f, 400f, 100f, 12.5f)]
    [InlineData(TextAnchor.LowerRight, 300f, 400f, 200f, 12.5f)]
    // A line wider and taller than its rectangle overflows around the anchor.
    [InlineData(TextAnchor.UpperCenter, 60f, 10f, -20f, 10f)]
    [InlineData(TextAnchor.MiddleCenter, 60f, 10f, -20f, 11.25f)]
    [InlineData(TextAnchor.LowerRight, 60f, 10f, -40f, 12.5f)]
    public void Alignment_PlacesTheLinesInTheRectangle(TextAnchor alignment, float width, float height, float expectedX, float expectedTop)
    {
        Text text = MakeText("一二三四五六七八九十", width, height);
        // Without this the 60-wide rows would wrap, and there would be no single line to place.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.alignment = alignment;

        TextLine line = Assert.Single(text.GetLayout().Lines);

        // The y value is the line's top edge, measured upwards. For the middle row that is (400 +
        // 12.5) / 2 = 206.25; in the 60-wide centred row x is (60 - 100) / 2 = -20.
        Assert.Equal(expectedX, line.x, 3);
        Assert.Equal(expectedTop, line.y, 3);
    }

    /// <summary>With line spacing 2, two lines need 12.5 + 25 = 37.5 (half a unit of slack).</summary>
    [Theory]
    [InlineData(37.5f, 2)]
    [InlineData(37f, 2)]
    [InlineData(36.9f, 1)]
    [InlineData(5f, 1)]
    public void Truncate_ShowsTheLinesWhoseHeightFits_AndAlwaysTheFirst(float height, int expectedVisible)
    {
        Text text = MakeText("一\n二\n三", 100f, height);
        text.lineSpacing = 2f;

        TextLayout layout = text.GetLayout();

        // Lines that do not fit stay in the layout and only the visible count drops. A height of
        // 37 passes because 37.5 is within the half unit of slack; 36.9 does not.
        Assert.Equal(3, layout.Lines.Count);
        Assert.Equal(expectedVisible, layout.VisibleLineCount);
    }

    [Fact]
    public void AnEmptyText_HasNoLines_AndAZeroWidthRectangleDoesNotWrap()
    {
        Text text = MakeText("", 100f);
        Assert.Empty(text.GetLayout().Lines);
        Assert.Equal((0f, 0f), (text.preferredWidth, text.preferredHeight));

        text.text = "一二三";
        // Shrinking the rectangle after creation leaves the wrap mode alone, so it is the zero
        // width itself that must stop wrapping.
        text.rectTransform.sizeDelta = new Vec2(0f, 100f);
        Assert.Equal("一二三", LineTexts(text.GetLayout()));
    }
}
