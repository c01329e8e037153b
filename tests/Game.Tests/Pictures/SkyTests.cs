using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Pictures;

[Collection("Engine")]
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
        int bottom = (sky.Height - 1) * sky.Width * 4;
        Assert.True(p[2] > p[0] + 60, "the zenith is blue");
        Assert.True(p[bottom] + p[bottom + 1] > p[0] + p[1] + 150, "the horizon is pale");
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
