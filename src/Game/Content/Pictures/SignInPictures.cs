/*
 * Draws the day tiles, each on a new canvas. Normal and Today differ only in the header colour and
 * the glow flag they pass to Tile, while Claimed paints its own cover. All use TileShape, so the
 * cover matches the tile beneath.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The daily sign-in's day tiles, 200 × 240: a normal day, today's tile (gold) and the cover of a claimed day.</summary>
public static class SignInPictures
{
    private const float Radius = 28f;

    public static AtlasPicture Normal(string name) => Tile(name, Palette.FriendBlue, glow: false);

    public static AtlasPicture Today(string name) => Tile(name, Palette.Orange, glow: true);

    /// <summary>A dark see-through cover with a big green check, laid over a claimed tile.</summary>
    public static AtlasPicture Claimed(string name)
    {
        var canvas = new PictureCanvas(200, 240);
        IShape tile = TileShape();
        // Grown by 4 like the tile's outline, so the cover hides the rim as well.
        canvas.Fill(tile.Grow(4f), Palette.Hex("#101A3A").WithAlpha(0.55f));
        UiKit.Badge(canvas, 100f, 124f, 44f, Palette.Green);
        UiKit.Symbol(canvas, UiKit.Check(78f, 98f, 46f, 14f), Palette.Green.Outline, 4f);
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 0.5f), new Vec4(36f, 36f, 36f, 72f));
    }

    private static AtlasPicture Tile(string name, ColourRamp header, bool glow)
    {
        var canvas = new PictureCanvas(200, 240);
        IShape tile = TileShape();
        // The glow goes down first, so only the part reaching past the outline stays visible.
        if (glow) canvas.FillSoft(tile.Grow(6f), Palette.Gold.Main.WithAlpha(0.9f), 12f);
        UiKit.Shadow(canvas, tile.Grow(4f), 5f);
        // A solid shape 4 pixels larger; the face painted over it leaves just the rim.
        canvas.Fill(tile.Grow(4f), glow ? Palette.Gold.Outline : Palette.PanelOutline);
        Rgba top = glow ? Palette.Hex("#FFFBE0") : Palette.PanelTop;
        Rgba bottom = glow ? Palette.Gold.Light : Palette.PanelBottom;
        canvas.Fill(tile, Paint.Vertical(14f, 226f, top, bottom));
        // Cutting the band out of the tile keeps its rounded top corners.
        IShape band = tile.And(new RoundedRectShape(0f, 0f, 200f, 64f, 0f));
        canvas.Fill(band, Paint.Vertical(14f, 64f, header.Light, header.Main));
        canvas.Fill(tile.And(new RoundedRectShape(0f, 61f, 200f, 4f, 0f)), header.Outline.WithAlpha(0.6f));
        UiKit.Gloss(canvas, band, 0.3f);
        canvas.InnerGlow(tile, 10f, Palette.White.WithAlpha(0.7f), 0f, 4f);
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 0.5f), new Vec4(36f, 36f, 36f, 72f));
    }

    /// <summary>
    /// Leaves 14 pixels at the sides, 12 above and 16 below as room for rim, glow and shadow.
    /// </summary>
    private static IShape TileShape() => new RoundedRectShape(14f, 12f, 172f, 212f, Radius);
}
