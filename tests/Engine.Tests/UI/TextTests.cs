/*
 * Checks the rich text parser on its own and then the Text component that uses it. The parser
 * tests turn markup into plain text and runs with Parse and compare them as one string made by
 * Describe. The component tests build a Text at font size 40 with MakeText and check its widths,
 * wrapping, alignment and colours. They measure with whatever Text.Measurer holds, except for the
 * last one, which swaps in FixedMeasurer and restores the old one.
 */
using System.Text;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

public sealed class TextTests
{
    private static (string Plain, List<TextRun> Runs) Parse(string text, bool rich = true)
    {
        var plain = new StringBuilder();
        var runs = new List<TextRun>();
        RichTextParser.Parse(text, rich, plain, runs);
        return (plain.ToString(), runs);
    }

    /// <summary>
    /// Writes each run as its text, followed by its colour if it has one. Alpha appears in the hex
    /// only when it is below 1, so an opaque red gives FF0000 and a half-transparent green
    /// 00FF0080.
    /// </summary>
    private static string Describe(string plain, List<TextRun> runs) =>
        string.Join("|", runs.Select(r => plain.Substring(r.start, r.length) + (r.hasColor ? "=" + r.color.ToHex(r.color.a < 1f) : "")));

    /// <summary>
    /// Closing a nested colour returns to the outer one, as the run d shows. Bold, italic and size
    /// tags vanish without splitting a run. A stray closing colour tag vanishes too but does split
    /// the text. Unknown tags and colours that cannot be read stay as typed, and an unclosed colour
    /// lasts to the end.
    /// </summary>
    [Theory]
    [InlineData("得到<color=#FF0000>100</color>金币", "得到|100=FF0000|金币")]
    [InlineData("<color=#00FF0080>half</color>", "half=00FF0080")]
    [InlineData("a<color=#0000FF>b<color=#FFFFFF>c</color>d</color>e", "a|b=0000FF|c=FFFFFF|d=0000FF|e")]
    [InlineData("<b>bold</b> <size=40>big</size> <i>it</i>", "bold big it")]
    [InlineData("<color=red>R</color>", "R=FF0000")]
    [InlineData("1 < 2 and <unknown> stays", "1 < 2 and <unknown> stays")]
    [InlineData("open <color=#FFFF00>to the end", "open |to the end=FFFF00")]
    [InlineData("stray </color> close", "stray | close")]
    [InlineData("<color=RED>R</color><color=orange>O</color>", "R=FF0000|O=FFA500")]
    [InlineData("<COLOR=\"#0000ff\">蓝</COLOR>", "蓝=0000FF")]
    [InlineData("<color='#00FF00'>绿</color>", "绿=00FF00")]
    [InlineData("<B>粗</B><I>斜</I><SIZE=60>大</SIZE>", "粗斜大")]
    [InlineData("<color=#FF0000><b>红</b>色</color>", "红色=FF0000")]
    [InlineData("<color=#12>x", "<color=#12>x")]
    [InlineData("<color=notacolour>x", "<color=notacolour>x")]
    [InlineData("<<color=#FF0000>x", "<|x=FF0000")]
    [InlineData("<>", "<>")]
    [InlineData("", "")]
    public void RichText_ParsesIntoColouredRuns(string text, string expected)
    {
        (string plain, List<TextRun> runs) = Parse(text);
        Assert.Equal(expected, Describe(plain, runs));
        // The run lengths must add up to the plain text, so no character is lost between runs or
        // counted twice.
        Assert.Equal(plain.Length, runs.Sum(r => r.length));
    }

    /// <summary>
    /// With rich text off, the whole string becomes one run without colour. Strip does the opposite
    /// and returns only the text without its tags.
    /// </summary>
    [Fact]
    public void WithoutRichText_TheMarkupIsKeptAsTyped()
    {
        (string plain, List<TextRun> runs) = Parse("<color=#FF0000>x</color>", rich: false);
        Assert.Equal("<color=#FF0000>x</color>", plain);
        Assert.False(Assert.Single(runs).hasColor);
        Assert.Equal("金币100", RichTextParser.Strip("<b>金币</b><color=#FFD700>100</color>"));
    }

    private static Text MakeText(string content, float width = 1000, float height = 1000, int fontSize = 40)
    {
        Canvas canvas = UIScene.Canvas();
        Text text = UIScene.Rect("Txt", canvas.Transform, 0, 0, width, height).SceneObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        return text;
    }

    /// <summary>
    /// At size 40 a Chinese character is 40 wide and a Latin one, spaces included, 22. Tags add no
    /// width, and with several lines the widest counts: "long line" has 9 characters, so 198.
    /// </summary>
    [Theory]
    [InlineData("金币", 80f)]
    [InlineData("ab", 44f)]
    [InlineData("等级Lv.10", 80f + 5 * 22f)]
    [InlineData("<color=#FF0000>金</color>x", 62f)]
    [InlineData("long line\nab", 9 * 22f)]
    public void PreferredWidth_UsesTheMeasurer_OnPlainCharacters(string content, float width)
    {
        using var host = new TestHost();
        Text text = MakeText(content);
        Assert.Equal(width, text.preferredWidth, 3);
    }

    [Fact]
    public void Wrap_BreaksAtSpacesAndBetweenCjkCharacters_AndTruncateKeepsWhatFits()
    {
        using var host = new TestHost();
        // 22 units per Latin character at size 40, 40 per CJK character; lines 48 apart.
        Text text = MakeText("aaa bbb ccc", width: 160, height: 100);
        TextLayout layout = text.GetLayout();
        // "aaa bbb" is 7 × 22 = 154 and fits in 160; the next word does not. The space at the
        // break belongs to neither line.
        Assert.Equal(new[] { "aaa bbb", "ccc" }, layout.Lines.Select(l => layout.PlainText.Substring(l.start, l.length)));
        Assert.Equal(2 * 48f, text.preferredHeight, 3);

        text.text = "一二三四五六七";
        layout = text.GetLayout();
        // Four characters make exactly 160, so a line that fills the width to the last unit still
        // fits.
        Assert.Equal(new[] { "一二三四", "五六七" }, layout.Lines.Select(l => layout.PlainText.Substring(l.start, l.length)));

        text.text = "abcdefghij";
        layout = text.GetLayout();
        Assert.Equal(new[] { "abcdefg", "hij" }, layout.Lines.Select(l => layout.PlainText.Substring(l.start, l.length)));

        text.text = "a b c d e f g h i j k l m n o p";
        layout = text.GetLayout();
        // Two lines need 96 of the 100 units and a third would need 144. The remaining lines still
        // exist in the layout, and switching vertical overflow on makes them count as visible.
        Assert.Equal(2, layout.VisibleLineCount);
        Assert.True(layout.Lines.Count > 2);
        text.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(text.GetLayout().Lines.Count, text.GetLayout().VisibleLineCount);

        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Single(text.GetLayout().Lines);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 78f, 74f)]
    [InlineData(TextAnchor.LowerRight, 156f, 48f)]
    public void Alignment_PlacesTheLinesInTheRectangle(TextAnchor alignment, float x, float top)
    {
        using var host = new TestHost();
        Text text = MakeText("ab", width: 200, height: 100);
        // Puts the rectangle's origin at its lower-left corner, so that the expected positions
        // count from there. The text is 44 × 48, so centring gives (200 - 44) / 2 = 78 and a top
        // of (100 + 48) / 2 = 74.
        text.rectTransform.pivot = Vec2.Zero;
        text.alignment = alignment;
        TextLine line = Assert.Single(text.GetLayout().Lines);
        Assert.Equal(x, line.x, 3);
        Assert.Equal(top, line.y, 3);
    }

    [Fact]
    public void ACustomMeasurer_IsUsed_AndRunColoursCarryTheTextsAlpha()
    {
        using var host = new TestHost();
        ITextMeasurer before = Text.Measurer;
        // The measurer is static and shared with other tests, so it is restored even when an
        // assert throws.
        try
        {
            Text.Measurer = new FixedMeasurer();
            Text text = MakeText("<color=#00FF00>ok</color>!");
            Assert.Equal(30f, text.preferredWidth, 3);
            text.color = new Rgba(1, 1, 1, 0.5f);
            TextLayout layout = text.GetLayout();
            // A coloured run keeps its own red, green and blue but fades with the text's alpha;
            // the run without a colour takes the text's colour whole.
            Assert.Equal(new Rgba(0, 1, 0, 0.5f), text.GetRunColor(layout.Runs[0]));
            Assert.Equal(new Rgba(1, 1, 1, 0.5f), text.GetRunColor(layout.Runs[1]));
        }
        finally
        {
            Text.Measurer = before;
        }
    }

    /// <summary>
    /// Gives 10 per char whatever the font size, so "ok!" measures 30 only if this measurer is used
    /// and the tags are left out.
    /// </summary>
    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, int fontSize) => 10f * text.Length;

        public float LineHeight(int fontSize) => 20f;
    }
}
