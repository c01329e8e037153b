using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Pieces of switches, drawn near-white so the interface tints them: the sunken track of an on/off switch,
/// its raised round knob, and a small dot for rows of pips.
/// </summary>
public static class SwitchPictures
{
    /// <summary>A sunken capsule; nine-slice across its round ends, 160 × 84.</summary>
    public static AtlasPicture Track(string name)
    {
        var canvas = new PictureCanvas(160, 84);
        IShape track = new RoundedRectShape(4f, 4f, 152f, 76f, 38f);
        canvas.Fill(track, Paint.Vertical(4f, 80f, Palette.Hex("#E4E8EE"), Palette.White));
        canvas.InnerGlow(track, 10f, Palette.Hex("#14204A").WithAlpha(0.3f), 0f, 4f);
        canvas.Stroke(track.Shrink(0.5f), 1.5f, Palette.Hex("#14204A").WithAlpha(0.18f));
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 0.5f), new Vec4(42f, 6f, 42f, 6f));
    }

    /// <summary>A white disc with a soft shadow and a gloss, 80 × 80.</summary>
    public static AtlasPicture Knob(string name)
    {
        var canvas = new PictureCanvas(80, 80);
        IShape disc = new CircleShape(40f, 38f, 30f);
        canvas.DropShadow(disc, 0f, 4f, 7f, Palette.Shadow);
        canvas.Fill(disc.Grow(1.5f), Palette.Hex("#B9C3D2"));
        canvas.Fill(disc, Paint.Vertical(8f, 68f, Palette.White, Palette.Hex("#E9EEF5")));
        UiKit.Gloss(canvas, disc, 0.5f);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A plain white dot with a faint lower shade, 40 × 40.</summary>
    public static AtlasPicture Dot(string name)
    {
        var canvas = new PictureCanvas(40, 40);
        IShape dot = new CircleShape(20f, 20f, 16f);
        canvas.Fill(dot, Paint.Vertical(4f, 36f, Palette.White, Palette.Hex("#E8ECF2")));
        canvas.Stroke(dot.Shrink(0.5f), 1.5f, Palette.Hex("#14204A").WithAlpha(0.2f));
        return new AtlasPicture(name, canvas);
    }
}
