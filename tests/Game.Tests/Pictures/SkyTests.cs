/*
 * Checks that the generated skies run from blue to pale, differ from one another and meet the haze
 * that the scenery's lighting sets. The tests that load a sky by path open a TestHost and register
 * the pictures first, then read raw pixels; the others call the sky builder or the style lookup
 * directly. Pixels are four bytes in red, green, blue, alpha order, and the top row comes first.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class SkyTests
{
    [Theory]
    [InlineData(SkyTextures.Grass)]
    [InlineData(SkyTextures.Sand)]
    [InlineData(SkyTextures.Water)]
    public void EachSkyIsAnOpaqueGradientFromDeepBlueToAPaleHorizon(string path)
    {
        using var host = new TestHost();
        CannonSquad.Content.Pictures.RegisterAll();

        Texture? sky = Resources.Load<Texture>(path);

        Assert.NotNull(sky);
        Assert.Equal(SkyPictures.Width, sky.Width);
        Assert.Equal(SkyPictures.Height, sky.Height);
        byte[] p = sky.Pixels!;
        Assert.All(Enumerable.Range(0, p.Length / 4), i => Assert.Equal(255, p[i * 4 + 3]));
        // Index of the leftmost pixel in the last row: the horizon, as index 0 is the zenith.
        int bottom = (sky.Height - 1) * sky.Width * 4;
        Assert.True(p[2] > p[0] + 60, "the zenith is blue");
        Assert.True(p[bottom] + p[bottom + 1] > p[0] + p[1] + 150, "the horizon is pale");
    }

    [Theory]
    [InlineData(1, SkyTextures.Grass)]
    [InlineData(2, SkyTextures.Sand)]
    [InlineData(3, SkyTextures.Water)]
    public void EachSkysHorizon_IsTheColourOfItsStylesHaze(int gameStyle, string path)
    {
        using var host = new TestHost();
        CannonSquad.Content.Pictures.RegisterAll();
        Scenery.Light(gameStyle);

        Texture sky = Resources.Load<Texture>(path)!;
        byte[] p = sky.Pixels!;
        int bottom = (sky.Height - 1) * sky.Width * 4;
        Rgba haze = RenderSettings.FogColor;
        // Haze channels run from 0 to 1, so they are scaled to bytes before comparing; two steps
        // of 255 are allowed for rounding.
        Assert.InRange(Math.Abs(p[bottom] - haze.r * 255f), 0f, 2f);
        Assert.InRange(Math.Abs(p[bottom + 1] - haze.g * 255f), 0f, 2f);
        Assert.InRange(Math.Abs(p[bottom + 2] - haze.b * 255f), 0f, 2f);
        Assert.True(RenderSettings.FogEnd > RenderSettings.FogStart, "the style's haze is on");
    }

    [Fact]
    public void SkiesDifferByScenery()
    {
        IReadOnlyList<Texture> skies = CannonSquad.Content.Pictures.BuildSkies();

        Assert.NotEqual(skies[0].Pixels, skies[1].Pixels);
        Assert.NotEqual(skies[1].Pixels, skies[2].Pixels);
    }

    [Fact]
    public void StylesMapToTheirSkies()
    {
        Assert.Equal(SkyTextures.Grass, SkyTextures.ForStyle(1));
        Assert.Equal(SkyTextures.Sand, SkyTextures.ForStyle(2));
        Assert.Equal(SkyTextures.Water, SkyTextures.ForStyle(3));
        Assert.Null(SkyTextures.ForStyle(0));
    }
}
