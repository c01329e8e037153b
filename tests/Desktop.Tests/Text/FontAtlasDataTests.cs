namespace CannonSquad.Desktop.Tests;

/// <summary>The font atlas's CPU mipmaps and the bytes the atlas is kept as; no window needed.</summary>
public sealed class FontAtlasDataTests
{
    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(2, 1, 2, 6)]
    [InlineData(4, 2, 3, 16 + 4 + 2)]
    [InlineData(3, 5, 3, 30 + 4 + 2)]
    [InlineData(2048, 1024, 12, 5592406)]
    public void TheChainGoesDownToOnePixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, FontAtlasMipmaps.LevelCount(width, height));
        Assert.Equal(bytes, FontAtlasMipmaps.ChainSize(width, height));
        Assert.Equal(bytes, FontAtlasMipmaps.Build(new byte[width * height * 2], width, height).Length);
    }

    [Fact]
    public void EachLevelAveragesTwoByTwoOfTheOneAbove()
    {
        // 4 x 2, gray then alpha per pixel: the left half's alphas are 0, 40, 80, 120; the right half's all 255.
        byte[] level0 =
        [
            255, 0, 255, 40, 10, 255, 20, 255,
            255, 80, 255, 120, 30, 255, 40, 255,
        ];

        byte[] chain = FontAtlasMipmaps.Build(level0, 4, 2);

        Assert.Equal(level0, chain[..16]);
        Assert.Equal(new byte[] { 255, 60, 25, 255 }, chain[16..20]);
        // The last level halves only the width: its single row is averaged with itself, rounding to the nearest.
        Assert.Equal(new byte[] { 140, 158 }, chain[20..22]);
    }

    [Fact]
    public void AnAtlasReadsBackAsWritten()
    {
        FontAtlasImage atlas = SampleAtlas();

        FontAtlasImage? back = FontAtlasImage.Decode(atlas.Encode());

        Assert.NotNull(back);
        Assert.Equal((atlas.Width, atlas.Height, atlas.Mipmaps), (back.Width, back.Height, back.Mipmaps));
        Assert.Equal(atlas.Glyphs, back.Glyphs);
        Assert.Equal(atlas.Pixels, back.Pixels);
    }

    [Fact]
    public void BytesThatAreNotAnAtlasReadAsNothing()
    {
        byte[] good = SampleAtlas().Encode();
        for (int length = 0; length < good.Length; length += 7)
            Assert.Null(FontAtlasImage.Decode(good[..length]));
        Assert.Null(FontAtlasImage.Decode([.. good, 0]));

        // A glyph whose rectangle leaves the 8 x 4 atlas: x of the first glyph, after the size, count and four ints.
        byte[] outside = (byte[])good.Clone();
        BitConverter.GetBytes(7.5f).CopyTo(outside, 12 + 16);
        Assert.Null(FontAtlasImage.Decode(outside));

        byte[] huge = (byte[])good.Clone();
        BitConverter.GetBytes(1 << 20).CopyTo(huge, 0);
        Assert.Null(FontAtlasImage.Decode(huge));
    }

    private static FontAtlasImage SampleAtlas()
    {
        var level0 = new byte[8 * 4 * 2];
        for (int i = 0; i < level0.Length; i++) level0[i] = (byte)(i * 37);
        FontAtlasGlyph[] glyphs = [new('A', 1, 2, 9, 0f, 0f, 3f, 4f), new('第', -1, 0, 16, 3f, 1f, 5f, 3f)];
        return new FontAtlasImage(8, 4, FontAtlasMipmaps.Build(level0, 8, 4), glyphs);
    }
}
