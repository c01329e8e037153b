using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Window backgrounds: the light panel, the inset content area, the title ribbon and the speech bubble.</summary>
public static class PanelPictures
{
    public const float PanelRadius = 40f;

    /// <summary>A cream panel with a warm border band; nine-slice, 320 × 320.</summary>
    public static AtlasPicture PanelBig(string name)
    {
        var canvas = new PictureCanvas(320, 320);
        IShape outer = new RoundedRectShape(12f, 8f, 296f, 296f, PanelRadius);
        UiKit.Shadow(canvas, outer, 7f);
        canvas.Fill(outer, Palette.PanelOutline);
        IShape band = outer.Shrink(4f);
        canvas.Fill(band, Paint.Vertical(12f, 300f, Palette.Mix(Palette.PanelBorder, Palette.White, 0.35f), Palette.PanelBorder));
        IShape face = outer.Shrink(14f);
        canvas.Fill(face.Grow(2f), Palette.Mix(Palette.PanelOutline, Palette.PanelBorder, 0.5f));
        canvas.Fill(face, Paint.Vertical(22f, 290f, Palette.PanelTop, Palette.PanelBottom));
        canvas.InnerGlow(face, 14f, Palette.White.WithAlpha(0.8f), 0f, 6f);
        return new AtlasPicture(name, canvas, Centre, new Vec4(64f, 64f, 64f, 64f));
    }

    /// <summary>A slightly darker, sunken area for a panel's content; nine-slice, 160 × 160.</summary>
    public static AtlasPicture PanelInner(string name)
    {
        var canvas = new PictureCanvas(160, 160);
        IShape area = new RoundedRectShape(4f, 4f, 152f, 152f, 26f);
        canvas.Fill(area, Palette.Hex("#F1DDB8"));
        canvas.InnerGlow(area, 12f, Palette.Hex("#B98A4F").WithAlpha(0.45f), 0f, 5f);
        canvas.Stroke(area.Shrink(0.5f), 2f, Palette.White.WithAlpha(0.6f));
        return new AtlasPicture(name, canvas, Centre, new Vec4(36f, 36f, 36f, 36f));
    }

    /// <summary>A red ribbon for window titles, its folded ends inside the side borders; nine-slice, 640 × 170.</summary>
    public static AtlasPicture TitleBanner(string name)
    {
        var canvas = new PictureCanvas(640, 170);
        ColourRamp red = Palette.EnemyRed;
        foreach (bool left in new[] { true, false })
        {
            float m = left ? 1f : -1f, edge = left ? 10f : 630f;
            IShape tail = PolygonShape.FromPairs(edge + m * 100f, 58f, edge, 58f, edge + m * 34f, 98f, edge, 140f, edge + m * 100f, 140f).Grow(3f);
            UiKit.Shadow(canvas, tail, 5f);
            canvas.Fill(tail.Grow(5f), red.Outline);
            canvas.Fill(tail, Paint.Vertical(58f, 140f, red.Main, red.Dark));
            IShape fold = PolygonShape.FromPairs(edge + m * 74f, 122f, edge + m * 100f, 122f, edge + m * 100f, 144f).Grow(1f);
            canvas.Fill(fold.Grow(4f), red.Outline);
            canvas.Fill(fold, Palette.Mix(red.Dark, Palette.Hex("#000000"), 0.3f));
        }
        IShape band = new RoundedRectShape(76f, 20f, 488f, 104f, 24f);
        UiKit.Shadow(canvas, band.Grow(5f), 6f);
        UiKit.Glossy(canvas, band, red);
        canvas.Stroke(band.Shrink(9f), 3f, Palette.Gold.Light.WithAlpha(0.85f));
        return new AtlasPicture(name, canvas, Centre, new Vec4(140f, 56f, 140f, 56f));
    }

    /// <summary>A white speech bubble with its tail at the bottom centre, 360 × 190.</summary>
    public static AtlasPicture ChatBubble(string name)
    {
        var canvas = new PictureCanvas(360, 190);
        IShape bubble = new RoundedRectShape(12f, 10f, 336f, 132f, 48f).Or(PolygonShape.FromPairs(150f, 130f, 210f, 130f, 168f, 176f).Grow(3f));
        UiKit.Shadow(canvas, bubble, 5f);
        canvas.Fill(bubble.Grow(5f), Palette.FriendBlue.Outline);
        canvas.Fill(bubble, Paint.Vertical(10f, 176f, Palette.White, Palette.Hex("#EAF4FF")));
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A small plain white square, tinted by the interface for dimming masks and flat fills; nine-slice.</summary>
    public static AtlasPicture White(string name)
    {
        var canvas = new PictureCanvas(16, 16);
        canvas.Fill(new RoundedRectShape(-1f, -1f, 18f, 18f, 0f), Palette.White);
        return new AtlasPicture(name, canvas, Centre, new Vec4(4f, 4f, 4f, 4f));
    }

    /// <summary>A white pill, tinted by the interface (dark behind hint texts that must read on any ground); nine-slice, 128 × 64.</summary>
    public static AtlasPicture Pill(string name)
    {
        var canvas = new PictureCanvas(128, 64);
        IShape pill = new RoundedRectShape(2f, 2f, 124f, 60f, 30f);
        canvas.Fill(pill, Palette.White);
        return new AtlasPicture(name, canvas, Centre, new Vec4(32f, 30f, 32f, 30f));
    }

    private static Vec2 Centre => new(0.5f, 0.5f);
}
