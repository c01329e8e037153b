/*
 * Checks which characters the shared glyph set starts with, how Add reports changes, and the
 * sorted copy. The set is static and keeps what earlier tests added, so versions are compared with
 * one read beforehand.
 */
namespace CannonSquad.Desktop.Tests;

[Collection(GlyphSetCollection.Name)]
public sealed class GlyphSetTests
{
    [Fact]
    public void StartsWithPrintableAsciiAndCjkPunctuation()
    {
        for (int c = 0x20; c <= 0x7E; c++) Assert.True(GlyphSet.Contains(c), $"U+{c:X4}");
        foreach (char c in "，。！？、：；“”‘’（）《》【】…—·￥％＋－×") Assert.True(GlyphSet.Contains(c), c.ToString());
    }

    [Fact]
    public void AddingATextKeepsItsNewDrawnCharactersAndBumpsTheVersionOnce()
    {
        int before = GlyphSet.Version;

        // The sorted-array test adds 丐 and 丑 too, but not 𠀋, so whichever runs first, something
        // here is new and Add returns true.
        Assert.True(GlyphSet.Add("丐\n丑\t𠀋x"));

        Assert.Equal(before + 1, GlyphSet.Version);
        Assert.True(GlyphSet.Contains('丐'));
        Assert.True(GlyphSet.Contains('丑'));
        Assert.True(GlyphSet.Contains(0x2000B));
        Assert.False(GlyphSet.Contains('\n'));
        Assert.False(GlyphSet.Contains('\t'));
        Assert.False(GlyphSet.Add("丑x"));
        Assert.Equal(before + 1, GlyphSet.Version);
        Assert.False(GlyphSet.Add((string?)null));
    }

    [Fact]
    public void SortedArrayIsAscendingAndHoldsAddedCodePoints()
    {
        // Given in descending order, so the ascending result has to come from sorting.
        GlyphSet.Add(new[] { 0x4E11, 0x4E10 });

        int[] all = GlyphSet.ToSortedArray();

        Assert.Equal(all.Order(), all);
        Assert.Contains(0x4E10, all);
        Assert.Equal(GlyphSet.Count, all.Length);
    }
}
