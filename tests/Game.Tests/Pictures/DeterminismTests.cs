/*
 * Builds the same pictures twice in one process and compares the results, so any randomness or
 * state carried over between builds shows up as a difference. The sheet names and the builder come
 * from PackingTests.
 */
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class DeterminismTests
{
    [Theory]
    [MemberData(nameof(PackingTests.SheetNames), MemberType = typeof(PackingTests))]
    public void EverySheetComesOutByteForByteTheSameTwice(string sheetName)
    {
        PackedSheet first = PackingTests.Build(sheetName);
        PackedSheet second = PackingTests.Build(sheetName);

        Assert.Equal(first.Texture.Pixels, second.Texture.Pixels);
        Assert.Equal(first.Sprites.Select(s => s.Rect), second.Sprites.Select(s => s.Rect));
        // Equal pixels go in, so a difference here would come from the PNG encoder itself.
        Assert.Equal(
            PngWriter.Encode(first.Texture.Width, first.Texture.Height, first.Texture.Pixels),
            PngWriter.Encode(second.Texture.Width, second.Texture.Height, second.Texture.Pixels));
    }

    [Fact]
    public void SkiesComeOutTheSameTwice()
    {
        IReadOnlyList<Texture> first = CannonSquad.Content.Pictures.BuildSkies();
        IReadOnlyList<Texture> second = CannonSquad.Content.Pictures.BuildSkies();

        // Compares pixel contents pair by pair, in the order the skies are returned.
        for (int i = 0; i < first.Count; i++) Assert.Equal(first[i].Pixels, second[i].Pixels);
    }
}
