namespace CannonSquad.Desktop.Tests;

/// <summary>
/// The game's atlas keeps only the rows its glyphs use, at a power-of-two height, so a start uploads and caches no
/// empty rows and the glyphs sample the very texels of raylib's full-size atlas. Needs no window.
/// </summary>
[Collection(GlyphSetCollection.Name)]
public sealed class FontAtlasSizeTests
{
    [Fact]
    public void TheAtlasIsTheSmallestPowerOfTwoHigh_ThatHoldsEveryGlyphWithItsPadding()
    {
        FontAtlasImage atlas = GameFont.Prepare().Atlas!;

        float bottom = atlas.Glyphs.Max(g => g.Y + g.Height);
        Assert.True(System.Numerics.BitOperations.IsPow2(atlas.Height), $"{atlas.Height} rows");
        Assert.True(atlas.Height >= bottom + 4, $"the lowest glyph ends at {bottom}, the atlas at {atlas.Height}");
        Assert.True(atlas.Height / 2 < bottom + 4, $"the lowest glyph ends at {bottom}: {atlas.Height} rows keep empty ones");
        Assert.Equal(FontAtlasMipmaps.ChainSize(atlas.Width, atlas.Height), atlas.Pixels.Length);
    }
}
