using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Small marks: the red dot on a button with news, and a sparkle for shiny things.</summary>
public static class BadgePictures
{
    /// <summary>A red dot with a white ring, 48 × 48.</summary>
    public static AtlasPicture RedDot(string name)
    {
        var canvas = new PictureCanvas(48, 48);
        IShape dot = new CircleShape(24f, 22f, 14f);
        canvas.DropShadow(dot.Grow(4f), 0f, 2f, 4f, Palette.Shadow);
        canvas.Fill(dot.Grow(4f), Palette.White);
        canvas.Fill(dot, Paint.Vertical(8f, 36f, Palette.EnemyRed.Light, Palette.EnemyRed.Dark));
        canvas.Fill(new EllipseShape(19f, 16f, 5f, 3.5f).Turn(-30f, 19f, 16f), Palette.White.WithAlpha(0.75f));
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A four-pointed white sparkle with a warm glow, 64 × 64.</summary>
    public static AtlasPicture Sparkle(string name)
    {
        var canvas = new PictureCanvas(64, 64);
        IShape star = PolygonShape.FromPairs(32f, 4f, 37f, 27f, 60f, 32f, 37f, 37f, 32f, 60f, 27f, 37f, 4f, 32f, 27f, 27f).Grow(1f);
        canvas.FillSoft(new CircleShape(32f, 32f, 14f), Palette.Gold.Light.WithAlpha(0.7f), 20f);
        canvas.FillSoft(star.Grow(2f), Palette.Gold.Main.WithAlpha(0.8f), 5f);
        canvas.Fill(star, Palette.White);
        return new AtlasPicture(name, canvas);
    }
}
