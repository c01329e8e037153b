/*
 * Parses the font shipped with the game and checks its metrics, the characters it covers and the
 * text widths measured from them, then checks how bad input is refused. Widths and heights are in
 * em, so a size in pixels is a plain factor.
 */
namespace CannonSquad.Desktop.Tests;

public sealed class FontFileInfoTests
{
    [Fact]
    public void ReadsTheShippedFontsMetricsAndCoverage()
    {
        FontFileInfo font = FontFileInfo.Parse(File.ReadAllBytes(RepositoryFiles.ShippedFont));

        Assert.Equal(1000, font.UnitsPerEm);
        Assert.True(font.Ascender > 0 && font.Descender < 0);
        Assert.InRange(font.LineHeightEm, 1.2f, 1.6f);
        // Full-width characters, punctuation included, take exactly one em; the Latin ones below
        // only have to fall in a range.
        Assert.Equal(1f, font.AdvanceEm('第'));
        Assert.Equal(1f, font.AdvanceEm('，'));
        Assert.InRange(font.AdvanceEm('1'), 0.45f, 0.7f);
        Assert.InRange(font.AdvanceEm(' '), 0.15f, 0.35f);
        Assert.True(font.AdvanceEm('i') < font.AdvanceEm('m'));
        // Sorting must change nothing: the code points are listed in ascending order.
        Assert.Equal(font.Codepoints.Order(), font.Codepoints);
        Assert.False(font.HasGlyph('龘'));
        Assert.False(font.HasGlyph(0x1F600));
    }

    [Theory]
    [InlineData("第1关 加载中... 0123 x3")]
    [InlineData("认证成功")]
    [InlineData("认证失败，请重试")]
    [InlineData("请先同意用户协议和隐私政策！")]
    [InlineData("+120 x5 ABCXYZ abcxyz !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~")]
    [InlineData(GlyphSet.CjkPunctuation)]
    public void TheShippedFontCoversTheGamesTexts(string text)
    {
        FontFileInfo font = FontFileInfo.Parse(File.ReadAllBytes(RepositoryFiles.ShippedFont));

        // Goes by runes, not chars, so a surrogate pair would count as one character.
        Assert.All(text.EnumerateRunes(), r => Assert.True(font.HasGlyph(r.Value), $"no glyph for U+{r.Value:X4} '{r}'"));
    }

    [Fact]
    public void TheHeadlessMeasurerUsesTheShippedFontsMetrics()
    {
        FontTextMeasurer measurer = FontTextMeasurer.ForGameFont();

        // Makes sure the metrics come from a parsed font file before the widths are judged.
        Assert.IsType<FontFileInfo>(measurer.Metrics);
        // Four full-width characters of 1 em at size 10 give 4 * 10 = 40.
        Assert.Equal(40f, measurer.MeasureWidth("认证成功", 10), 3);
        Assert.Equal(measurer.Metrics.LineHeightEm * 10f, measurer.LineHeight(10), 3);
    }

    [Fact]
    public void RejectsWhatIsNotAFontAndTryLoadReturnsNullForAMissingFile()
    {
        Assert.Throws<InvalidDataException>(() => FontFileInfo.Parse([1, 2, 3, 4, 5, 6]));
        Assert.Throws<InvalidDataException>(() => FontFileInfo.Parse("ttcf\0\0\0\0"u8.ToArray()));
        Assert.Throws<InvalidDataException>(() => FontFileInfo.Parse([0, 1, 0, 0, 0, 9]));
        // A missing file gives null, where bytes that Parse cannot read throw.
        Assert.Null(FontFileInfo.TryLoad(Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".otf")));
    }
}
