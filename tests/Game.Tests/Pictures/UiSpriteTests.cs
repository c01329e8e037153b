/*
 * Checks that the UI sprite paths, the catalogue of drawings and the packed sheet agree, and that
 * the sprites have usable borders, sizes and pivots. One test loads through the resource paths and
 * therefore needs a TestHost and registration; the geometry tests build the sheet directly and
 * look sprites up by name. Sprite rectangles count y from the bottom while pixel rows are stored
 * from the top, which matters when pixels are cut out.
 */
using System.Reflection;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class UiSpriteTests
{
    /// <summary>
    /// Collects the paths by reflection, so a constant added to UiSprites joins these tests by
    /// itself. IsLiteral keeps const fields, as GetRawConstantValue throws for others.
    /// </summary>
    private static readonly string[] AllPaths = typeof(UiSprites).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name != nameof(UiSprites.Folder)).Select(f => (string)f.GetRawConstantValue()!).ToArray();

    [Fact]
    public void EveryListedSpriteIsDrawnOnce()
    {
        // Sorting makes the order irrelevant but keeps duplicates, so a path drawn twice fails
        // just as a missing one does.
        Assert.Equal(AllPaths.OrderBy(p => p), UiPictures.Catalogue.Select(e => e.Path).OrderBy(p => p));
    }

    [Fact]
    public void EverySpriteLoadsFromItsPathAndSharesOneTexture()
    {
        using var host = new TestHost();
        CannonSquad.Content.Pictures.RegisterAll();

        var sprites = AllPaths.Select(p => (Path: p, Sprite: Resources.Load<Sprite>(p))).ToArray();

        foreach ((string path, Sprite? sprite) in sprites)
        {
            Assert.NotNull(sprite);
            Assert.Equal(UiSprites.SpriteName(path), sprite.Name);
            Assert.StartsWith("UI/", path);
        }
        Assert.Single(sprites.Select(s => s.Sprite!.Texture).Distinct());
    }

    [Fact]
    public void NineSliceBordersLieInsideTheirSprites()
    {
        PackedSheet sheet = CannonSquad.Content.Pictures.BuildUiSheet();

        foreach (Sprite s in sheet.Sprites)
        {
            // Border order is x left, y bottom, z right, w top. Opposite borders must leave a
            // middle strip over, hence the strict comparison with the width and height.
            Vec4 b = s.Border;
            Assert.True(b.x >= 0f && b.y >= 0f && b.z >= 0f && b.w >= 0f, s.Name);
            Assert.True(b.x + b.z < s.Rect.width, $"{s.Name}: left + right border {b.x + b.z} of {s.Rect.width}");
            Assert.True(b.y + b.w < s.Rect.height, $"{s.Name}: bottom + top border {b.y + b.w} of {s.Rect.height}");
        }
    }

    [Theory]
    [InlineData(UiSprites.PanelBig)]
    [InlineData(UiSprites.PanelInner)]
    [InlineData(UiSprites.TitleBanner)]
    [InlineData(UiSprites.ButtonGreen)]
    [InlineData(UiSprites.ButtonOrange)]
    [InlineData(UiSprites.ButtonBlue)]
    [InlineData(UiSprites.BarBackground)]
    [InlineData(UiSprites.BarFill)]
    [InlineData(UiSprites.SignDayNormal)]
    public void StretchablePicturesHaveNineSliceBorders(string path)
    {
        Sprite sprite = Sprite(path);

        Assert.True(sprite.Border.x > 0f && sprite.Border.y > 0f && sprite.Border.z > 0f && sprite.Border.w > 0f);
    }

    [Fact]
    public void ButtonsAreDrawnAtTheReferenceScale()
    {
        Sprite button = Sprite(UiSprites.ButtonGreen);

        Assert.Equal(new Vec2(400f, 140f), button.Rect.Size);
    }

    [Fact]
    public void TheHandPointsFromItsFingertip()
    {
        Sprite hand = Sprite(UiSprites.TutorialHand);

        // The fingertip is high up and left of the middle.
        Assert.InRange(hand.Pivot.y, 0.8f, 1f);
        Assert.InRange(hand.Pivot.x, 0.2f, 0.5f);
    }

    [Fact]
    public void CheckBoxesDifferOnlyByTheirMark()
    {
        PackedSheet sheet = CannonSquad.Content.Pictures.BuildUiSheet();
        Sprite off = sheet.Atlas.GetSprite("checkbox_off")!, on = sheet.Atlas.GetSprite("checkbox_on")!;

        Assert.Equal(off.Rect.Size, on.Rect.Size);
        // Equal sizes make the two cuts equally long, so a difference here comes from the pixels
        // themselves.
        Assert.NotEqual(Cut(sheet.Texture, off.Rect), Cut(sheet.Texture, on.Rect));
    }

    private static Sprite Sprite(string path) =>
        CannonSquad.Content.Pictures.BuildUiSheet().Atlas.GetSprite(UiSprites.SpriteName(path)) ?? throw new InvalidOperationException(path);

    /// <summary>
    /// Copies a sprite's pixels row by row, top row first, as four bytes per pixel.
    /// </summary>
    private static byte[] Cut(Texture texture, Rect rect)
    {
        var bytes = new List<byte>();
        // Flips the rectangle's bottom-based y into a top-based row: in a texture 100 high, y 10
        // and height 20 give row 70, and rows 70 to 89 are copied.
        int top = texture.Height - (int)rect.y - (int)rect.height;
        for (int y = 0; y < (int)rect.height; y++)
            bytes.AddRange(texture.Pixels.AsSpan(((top + y) * texture.Width + (int)rect.x) * 4, (int)rect.width * 4).ToArray());
        return bytes.ToArray();
    }
}
