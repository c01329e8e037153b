/*
 * Lays out short texts with fixed character widths, so line breaks, positions and sizes can be
 * worked out by hand. Lay wraps a single uncoloured run; the other tests call the layout or the
 * measurer directly for spacing, colours and markup.
 */
namespace CannonSquad.Desktop.Tests;

/// <summary>Layouts with fixed metrics at size 10: Chinese characters 10 px wide, spaces 2.5 px, everything else 5 px.</summary>
public sealed class TextLayoutTests
{
    private const float Size = 10f;

    [Theory]
    [InlineData("第1关 加载中... 0123 x3", 0f, "第1关 加载中... 0123 x3")]
    [InlineData("认证失败，请重试", 35f, "认证失|败，请|重试")]
    [InlineData("认证失败，请重试", 25f, "认证|失|败，|请重|试")]
    [InlineData("（第1天）奖励", 25f, "（第1|天）|奖励")]
    [InlineData("再过3个关卡", 35f, "再过3个|关卡")]
    [InlineData("得分x3倍", 25f, "得分|x3倍")]
    [InlineData("金币+120！", 30f, "金币|+120！")]
    [InlineData("hello world", 40f, "hello |world")]
    [InlineData("hello   world", 40f, "hello   |world")]
    [InlineData("abcdefghij", 22f, "abcd|efgh|ij")]
    [InlineData("Level 1 第1关", 30f, "Level |1 第1|关")]
    [InlineData("一\n二", 0f, "一|二")]
    [InlineData("一\r\n\n二", 100f, "一||二")]
    [InlineData("一\n", 100f, "一|")]
    [InlineData("  缩进", 100f, "  缩进")]
    [InlineData("宽", 1f, "宽")]
    public void WrapsBetweenCjkCharactersAndKeepsLatinWordsWhole(string text, float maxWidth, string expectedLines)
    {
        // At width 25, 失败 would fit with 20, but the comma after it may not begin a line, so 败
        // moves down with it: 失, then 败，.
        TextBlock block = Lay(text, maxWidth);

        Assert.Equal(expectedLines, string.Join("|", Enumerable.Range(0, block.Lines.Length).Select(block.LineText)));
        // Width 0 means no wrapping, so there is no limit to check. 宽 is left out because a single
        // character wider than the limit still gets its line.
        if (maxWidth > 0f && !text.Contains('宽')) Assert.All(block.Lines, line => Assert.True(line.Width <= maxWidth, $"{line.Width} > {maxWidth}"));
    }

    [Fact]
    public void MeasuresTheWidestLineWithoutTrailingSpacesAndStacksLinesBySpacing()
    {
        TextBlock block = TextLayout.Layout([new TextRun("ab  \n第一关", null)], FixedFontMetrics.Instance, Size, 1.5f, 0f);

        Assert.Equal(10f, block.Lines[0].Width);
        Assert.Equal(30f, block.Lines[1].Width);
        Assert.Equal(30f, block.Width);
        Assert.Equal(12.5f, block.LineHeight);
        // The first line counts 12.5 and the second adds 12.5 × 1.5 = 18.75: spacing stretches the
        // step between lines, not the first line.
        Assert.Equal(12.5f + 18.75f, block.Height);
        // Glyphs 0 to 3 are a, b and two spaces. The line break has no glyph, so 第 is glyph 4, and
        // x starts again at 0.
        Assert.Equal([0f, 10f, 20f], block.Glyphs[4..].Select(g => g.X));
    }

    [Fact]
    public void KeepsEachCharactersRunColour()
    {
        var red = new CannonSquad.Engine.Rgba(1f, 0f, 0f);
        TextBlock block = TextLayout.Layout([new TextRun("得", null), new TextRun("x3", red)], FixedFontMetrics.Instance, Size, 1f, 0f);

        Assert.Equal([null, red, red], block.Glyphs.Select(g => g.Color));
        // Positions carry on across runs: 得 takes 10, so x starts at 10 and 3 at 15.
        Assert.Equal([0f, 10f, 15f], block.Glyphs.Select(g => g.X));
    }

    [Fact]
    public void MeasuringIgnoresMarkupAndAnEmptyTextIsNothing()
    {
        var measurer = new TextMeasurer(FixedFontMetrics.Instance);

        Assert.Equal(new CannonSquad.Engine.Vec2(10f, 12.5f), measurer.Measure("<color=#FF0000>x3</color>", Size, 1f, 0f));
        // The text is 25 wide and wraps at 20 into 第1 (15) and 关 (10): the wider line gives 15,
        // two lines of 12.5 give 25.
        Assert.Equal(new CannonSquad.Engine.Vec2(15f, 25f), measurer.Measure("第1关", Size, 1f, 20f));
        Assert.Equal(CannonSquad.Engine.Vec2.Zero, measurer.Measure("", Size, 1f, 100f));
    }

    private static TextBlock Lay(string text, float maxWidth) =>
        TextLayout.Layout([new TextRun(text, null)], FixedFontMetrics.Instance, Size, 1f, maxWidth);
}
