/*
 * Parses marked-up strings and compares the resulting runs, flattened by Describe into one line.
 * The cases fix the rules: colour tags nest and a closing one returns to the outer colour, style
 * and size tags vanish, malformed or unknown tags stay as text, and a stray closing colour tag is
 * dropped.
 */
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

public sealed class RichTextParserTests
{
    /// <summary>Runs written as "text" for the base colour and "text@RRGGBBAA" for a markup colour, joined by '|'.</summary>
    [Theory]
    [InlineData("第1关 加载中...", "第1关 加载中...")]
    [InlineData("得到<color=#FF0000>x3</color>倍", "得到|x3@FF0000FF|倍")]
    [InlineData("<color=#00FF0080>+120</color>", "+120@00FF0080")]
    [InlineData("<COLOR=\"#0000ff\">蓝</COLOR>", "蓝@0000FFFF")]
    [InlineData("a<color=#FF0000>b<color=#00FF00>c</color>d</color>e", "a|b@FF0000FF|c@00FF00FF|d@FF0000FF|e")]
    [InlineData("<b>粗</b><i>斜</i><size=60>大</size>", "粗斜大")]
    [InlineData("<color=#FF0000><b>红</b>色</color>", "红色@FF0000FF")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<color=red>名</color>", "<color=red>名")]
    [InlineData("<color=#12>x", "<color=#12>x")]
    [InlineData("多余</color>的<unknown>", "多余的<unknown>")]
    [InlineData("未闭合<color=#FFFFFF>白", "未闭合|白@FFFFFFFF")]
    [InlineData("<<color=#FF0000>x", "<|x@FF0000FF")]
    [InlineData("", "")]
    public void SplitsMarkupIntoColouredRuns(string text, string expected)
    {
        List<TextRun> runs = RichTextParser.Parse(text);

        // Joining with '|' also exposes needless splits: a removed bold tag between two red
        // characters must leave one run.
        Assert.Equal(expected, string.Join("|", runs.Select(Describe)));
    }

    [Fact]
    public void StripTagsLeavesThePlainText()
    {
        Assert.Equal("认证成功 x3", RichTextParser.StripTags("<color=#FFCC00>认证成功</color> <b>x3</b>"));
    }

    /// <summary>
    /// A null colour means the base colour. Alpha is written even when opaque, so FF0000 appears as
    /// FF0000FF.
    /// </summary>
    private static string Describe(TextRun run) => run.Color is Rgba c ? $"{run.Text}@{c.ToHex(withAlpha: true)}" : run.Text;
}
