using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Progress bars: a dark trough and a glossy green fill, both nine-slice, and a repeating striped fill.</summary>
public static class BarPictures
{
    /// <summary>The bar's trough, 320 × 64.</summary>
    public static AtlasPicture Background(string name)
    {
        var canvas = new PictureCanvas(320, 64);
        IShape trough = new RoundedRectShape(6f, 6f, 308f, 50f, 25f);
        canvas.DropShadow(trough.Grow(4f), 0f, 3f, 5f, Palette.SoftShadow);
        canvas.Fill(trough.Grow(4f), Palette.White);
        canvas.Fill(trough, Paint.Vertical(6f, 56f, Palette.Hex("#26335F"), Palette.Hex("#3C4C82")));
        canvas.InnerGlow(trough, 10f, Palette.Hex("#0C1430").WithAlpha(0.6f), 0f, 5f);
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 0.5f), new Vec4(30f, 30f, 30f, 30f));
    }

    /// <summary>The bar's fill, 320 × 48, sized to sit inside the trough.</summary>
    public static AtlasPicture Fill(string name)
    {
        var canvas = new PictureCanvas(320, 48);
        IShape fill = new RoundedRectShape(4f, 4f, 312f, 40f, 20f);
        ColourRamp green = Palette.Green;
        canvas.Fill(fill, Paint.Linear(0f, 4f, 0f, 44f, (0f, green.Light), (0.5f, green.Main), (1f, green.Dark)));
        canvas.InnerGlow(fill, 6f, green.Outline.WithAlpha(0.5f), 0f, -3f);
        canvas.Fill(new RoundedRectShape(16f, 9f, 288f, 10f, 5f), Palette.White.WithAlpha(0.45f));
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 0.5f), new Vec4(22f, 22f, 22f, 22f));
    }

    /// <summary>Orange with light diagonal stripes, 64 × 32; it tiles sideways, for bars whose texture scrolls.</summary>
    public static Texture Stripes()
    {
        const int width = 64, height = 32;
        var canvas = new PictureCanvas(width, height);
        ColourRamp orange = Palette.Orange;
        canvas.Fill(new RoundedRectShape(-1f, -1f, width + 2f, height + 2f, 0f), Paint.Vertical(0f, height, orange.Light, orange.Dark));
        // Stripes one period apart, the outer ones half off the picture, so its two edges meet seamlessly.
        for (int i = -1; i <= 2; i++)
        {
            float x = i * 32f;
            canvas.Fill(PolygonShape.FromPairs(x, height, x + 14f, height, x + 14f + height, 0f, x + height, 0f), Palette.White.WithAlpha(0.35f));
        }
        Texture texture = canvas.ToTexture("BarStripes");
        texture.WrapMode = TextureWrapMode.Repeat;
        return texture;
    }
}
