using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The red envelope of the reward screens: its red body with a gold rim, and the flap with its seal.</summary>
public static class EnvelopePictures
{
    public const float Radius = 44f;

    /// <summary>A deep red panel with a thin gold line inside its edge; nine-slice, 320 × 320.</summary>
    public static AtlasPicture Panel(string name)
    {
        var canvas = new PictureCanvas(320, 320);
        ColourRamp red = Palette.EnemyRed;
        IShape outer = new RoundedRectShape(12f, 8f, 296f, 296f, Radius);
        UiKit.Shadow(canvas, outer, 8f);
        canvas.Fill(outer, red.Outline);
        IShape face = outer.Shrink(6f);
        canvas.Fill(face, Paint.Vertical(14f, 298f, red.Main, red.Dark));
        canvas.InnerGlow(face, 18f, Palette.Hex("#5A0A10").WithAlpha(0.35f), 0f, -4f);
        canvas.Stroke(outer.Shrink(22f), 4f, Palette.Gold.Main.WithAlpha(0.9f));
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 0.5f), new Vec4(70f, 70f, 70f, 70f));
    }

    /// <summary>The envelope's top flap, a lighter red curve closed by a round gold seal at its tip; 600 × 240.</summary>
    public static AtlasPicture Flap(string name)
    {
        var canvas = new PictureCanvas(600, 240);
        ColourRamp red = Palette.EnemyRed;
        // The flap's lower edge is the bottom of a wide ellipse, cut flat at the envelope's top.
        IShape flap = new EllipseShape(300f, 40f, 292f, 140f).And(new RoundedRectShape(0f, 0f, 600f, 190f, 0f));
        canvas.DropShadow(flap, 0f, 8f, 14f, Palette.Hex("#4A0810").WithAlpha(0.5f));
        canvas.Fill(flap, Paint.Vertical(0f, 180f, red.Light, red.Main));
        canvas.Stroke(flap.Shrink(1f), 3f, Palette.Gold.Main.WithAlpha(0.8f));
        IShape seal = new CircleShape(300f, 172f, 46f);
        UiKit.Shadow(canvas, seal.Grow(5f), 6f);
        UiKit.Glossy(canvas, seal, Palette.Gold);
        canvas.Stroke(seal.Shrink(10f), 3f, Palette.Gold.Dark.WithAlpha(0.8f));
        IShape mark = new RoundedRectShape(284f, 156f, 32f, 32f, 6f).Turn(45f, 300f, 172f);
        canvas.Fill(mark, Palette.Gold.Dark);
        return new AtlasPicture(name, canvas);
    }
}
