/*
 * Checks the finished atlases and the castle drawings behind them. The tests that load through
 * Resources first open a TestHost and then call RegisterAll, because the atlases are looked up by
 * path only after registration; the host stays open until the test ends. The others call the
 * drawing code directly and need neither step. Castle colours are judged by counting pixels that
 * pass a colour test, not by comparing with stored images.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class AtlasContentTests
{
    [Theory]
    [InlineData(AtlasPaths.NumAtlas, "0,1,2,3,4,5,6,7,8,9")]
    [InlineData(AtlasPaths.TxtIconAtlas, "0,1,2,3,4,5,6,7,8,9,x")]
    [InlineData(AtlasPaths.CastleAtlas, "1Red,1Blue,2Red,2Blue,3Red,3Blue")]
    public void EachAtlasHoldsExactlyItsSprites(string path, string names)
    {
        using var host = new TestHost();
        CannonSquad.Content.Pictures.RegisterAll();

        SpriteAtlas? atlas = Resources.Load<SpriteAtlas>(path);

        Assert.NotNull(atlas);
        string[] expected = names.Split(',');
        Assert.Equal(expected.Length, atlas.SpriteCount);
        // Compares in sequence, so the order of names in the test data must match the order
        // GetSprites returns. Returned sprites carry the "(Clone)" suffix, while the lookup by
        // name below takes the plain name.
        Assert.Equal(expected.Select(n => n + "(Clone)"), atlas.GetSprites().Select(s => s.Name));
        foreach (string name in expected)
        {
            Sprite? sprite = atlas.GetSprite(name);
            Assert.NotNull(sprite);
            Assert.Equal(name + "(Clone)", sprite.Name);
        }
    }

    [Fact]
    public void AtlasNamesMatchTheirResourcePaths()
    {
        using var host = new TestHost();
        CannonSquad.Content.Pictures.RegisterAll();

        Assert.Equal("NumAtlas", Resources.Load<SpriteAtlas>("SpriteAtlas/NumAtlas")?.Name);
        Assert.Equal("TxtIconAtlas", Resources.Load<SpriteAtlas>("SpriteAtlas/TxtIconAtlas")?.Name);
        Assert.Equal("CastleAtlas", Resources.Load<SpriteAtlas>("SpriteAtlas/CastleAtlas")?.Name);
    }

    [Fact]
    public void LoadingTwiceGivesTheSameAtlas()
    {
        using var host = new TestHost();
        CannonSquad.Content.Pictures.RegisterAll();

        Assert.Same(Resources.Load<SpriteAtlas>(AtlasPaths.NumAtlas), Resources.Load<SpriteAtlas>(AtlasPaths.NumAtlas));
    }

    [Fact]
    public void DigitsOfOneAtlasShareOneCellSizeSoTheySpaceEvenly()
    {
        PackedSheet sheet = CannonSquad.Content.Pictures.BuildTxtIconAtlas();

        // One distinct size across the whole sheet means the "x" shares the digits' cell as well.
        Assert.Single(sheet.Sprites.Select(s => s.Rect.Size).Distinct());
    }

    [Fact]
    public void RedCastlesAreRedAndBlueCastlesAreBlue()
    {
        for (int style = 1; style <= 3; style++)
        {
            PictureCanvas red = CastlePictures.Draw(style, Palette.EnemyRed);
            PictureCanvas blue = CastlePictures.Draw(style, Palette.FriendBlue);

            // A ratio rather than zero, since a castle of one side may still hold some pixels of
            // the other colour. The comparison is strict, so two counts of zero fail.
            Assert.True(CountPixels(red, IsRed) > 2 * CountPixels(blue, IsRed), $"style {style} red variant");
            Assert.True(CountPixels(blue, IsBlue) > 2 * CountPixels(red, IsBlue), $"style {style} blue variant");
        }
    }

    [Fact]
    public void TheThreeCastleStylesDiffer()
    {
        byte[] one = CastlePictures.Draw(1, Palette.EnemyRed).ToRgba();
        byte[] two = CastlePictures.Draw(2, Palette.EnemyRed).ToRgba();
        byte[] three = CastlePictures.Draw(3, Palette.EnemyRed).ToRgba();

        Assert.NotEqual(one, two);
        Assert.NotEqual(two, three);
        Assert.NotEqual(one, three);
    }

    private static bool IsRed(Rgba c) => c.a > 0.9f && c.r > 0.75f && c.g < 0.45f && c.b < 0.45f;

    /// <summary>
    /// Green is left unbounded so that lighter blues count: #3C95F5 has red 0.24, green 0.58 and
    /// blue 0.96, and passes.
    /// </summary>
    private static bool IsBlue(Rgba c) => c.a > 0.9f && c.b > 0.75f && c.r < 0.45f;

    private static int CountPixels(PictureCanvas canvas, Func<Rgba, bool> test)
    {
        int count = 0;
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
                if (test(canvas.GetPixel(x, y))) count++;
        return count;
    }
}
