/*
 * Checks that packed pictures keep their distance from each other and from the texture's edges,
 * for the real sheets and for a batch of random sizes. Both go through AssertInsideAndApart, which
 * works on rectangles measured from the lower left. SheetNames and Build also feed theories in
 * other test classes, so a change to either alters what those cover.
 */
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class PackingTests
{
    public static TheoryData<string> SheetNames => new() { "NumAtlas", "TxtIconAtlas", "CastleAtlas", "UiSheet" };

    [Theory]
    [MemberData(nameof(SheetNames))]
    public void PackedSpritesStayInsideTheTextureAndApart(string sheetName)
    {
        PackedSheet sheet = Build(sheetName);

        AssertInsideAndApart(sheet.Sprites.Select(s => s.Rect).ToArray(), sheet.Texture.Width, sheet.Texture.Height);
        Assert.All(sheet.Sprites, s => Assert.Same(sheet.Texture, s.Texture));
    }

    [Fact]
    public void ShelfPackerKeepsManyOddSizesApart()
    {
        // The fixed seed repeats the same sizes each run. Next excludes its upper bound, so widths
        // are 1 to 199 and heights 1 to 119.
        var random = new Random(7);
        var sizes = Enumerable.Range(0, 60).Select(_ => (random.Next(1, 200), random.Next(1, 120))).ToArray();

        (int X, int Y)[] corners = ShelfPacker.Pack(sizes, out int width, out int height);

        // The packer's corners count down from the top, so y is flipped: in a texture 64 high, a
        // picture 10 high at Y 2 gets y = 64 - 2 - 10 = 52.
        var rects = corners.Select((c, i) => new Rect(c.X, height - c.Y - sizes[i].Item2, sizes[i].Item1, sizes[i].Item2)).ToArray();
        AssertInsideAndApart(rects, width, height);
    }

    [Fact]
    public void SpriteRectanglesCountFromTheLowerLeft()
    {
        var tall = new PictureCanvas(10, 40);
        var small = new PictureCanvas(10, 10);
        // The shape reaches from -1 to 11, past the 10-pixel canvas on each side, so no soft edge
        // falls on the corner pixel read below.
        small.Fill(new RoundedRectShape(-1f, -1f, 12f, 12f, 0f), Palette.White);

        PackedSheet sheet = PackedSheet.Pack("Test", [new AtlasPicture("tall", tall), new AtlasPicture("small", small)]);

        // Both sit on the first shelf at the top of the texture, so the small one's rectangle starts high up.
        Sprite s = sheet.Sprites[1];
        int top = sheet.Texture.Height - (int)s.Rect.y - (int)s.Rect.height;
        Assert.Equal(ShelfPacker.Padding, top);
        // Pixel rows are stored from the top, four bytes each pixel with alpha last, hence the
        // flipped row and the + 3.
        int i = (top * sheet.Texture.Width + (int)s.Rect.x) * 4;
        Assert.Equal(255, sheet.Texture.Pixels![i + 3]);
    }

    private static void AssertInsideAndApart(Rect[] rects, int width, int height)
    {
        foreach (Rect r in rects)
        {
            Assert.True(r.x >= ShelfPacker.Padding && r.y >= ShelfPacker.Padding, $"{r} near the lower-left edge");
            Assert.True(r.XMax <= width - ShelfPacker.Padding && r.YMax <= height - ShelfPacker.Padding, $"{r} outside {width}x{height}");
        }
        for (int i = 0; i < rects.Length; i++)
        {
            for (int j = i + 1; j < rects.Length; j++)
            {
                // Growing one rectangle of the pair is enough: if the grown one misses the other,
                // the gap between them is at least the padding.
                Rect grown = new(rects[i].x - ShelfPacker.Padding, rects[i].y - ShelfPacker.Padding,
                    rects[i].width + 2 * ShelfPacker.Padding, rects[i].height + 2 * ShelfPacker.Padding);
                Assert.False(grown.Overlaps(rects[j]), $"{rects[i]} and {rects[j]} are closer than the padding");
            }
        }
    }

    /// <summary>
    /// Any name without its own arm builds the UI sheet, so a name added to SheetNames needs an arm
    /// here too.
    /// </summary>
    internal static PackedSheet Build(string sheetName) => sheetName switch
    {
        "NumAtlas" => CannonSquad.Content.Pictures.BuildNumAtlas(),
        "TxtIconAtlas" => CannonSquad.Content.Pictures.BuildTxtIconAtlas(),
        "CastleAtlas" => CannonSquad.Content.Pictures.BuildCastleAtlas(),
        _ => CannonSquad.Content.Pictures.BuildUiSheet(),
    };
}
