using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Buttons: the raised coloured buttons, the round close button and the check box.</summary>
public static class ButtonPictures
{
    public const float Radius = 36f;

    /// <summary>A raised, glossy button with a darker lip below its face; nine-slice, 400 × 140.</summary>
    public static AtlasPicture Button(string name, ColourRamp ramp)
    {
        var canvas = new PictureCanvas(400, 140);
        IShape body = new RoundedRectShape(10f, 8f, 380f, 118f, Radius);
        UiKit.Shadow(canvas, body.Grow(UiKit.OutlineWidth), 6f);
        canvas.Fill(body.Grow(UiKit.OutlineWidth), ramp.Outline);
        canvas.Fill(body, ramp.Dark);
        IShape face = new RoundedRectShape(10f, 8f, 380f, 104f, Radius);
        canvas.Fill(face, Paint.Linear(0f, 8f, 0f, 112f, (0f, ramp.Light), (0.5f, ramp.Main), (1f, ramp.Main)));
        canvas.InnerGlow(face, 10f, Palette.White.WithAlpha(0.5f), 0f, 4f);
        UiKit.Gloss(canvas, face, 0.35f);
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 0.5f), new Vec4(48f, 52f, 48f, 48f));
    }

    /// <summary>A round red button with a white cross, 112 × 112.</summary>
    public static AtlasPicture Close(string name)
    {
        var canvas = new PictureCanvas(112, 112);
        UiKit.Badge(canvas, 56f, 52f, 44f, Palette.EnemyRed);
        UiKit.Symbol(canvas, UiKit.Cross(56f, 52f, 17f, 13f), Palette.EnemyRed.Outline, 4f);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A rounded white box, empty or with a green check mark, 100 × 100.</summary>
    public static AtlasPicture CheckBox(string name, bool on)
    {
        var canvas = new PictureCanvas(100, 100);
        IShape box = new RoundedRectShape(14f, 16f, 70f, 70f, 20f);
        UiKit.Shadow(canvas, box.Grow(UiKit.OutlineWidth), 4f);
        canvas.Fill(box.Grow(UiKit.OutlineWidth), Palette.FriendBlue.Outline);
        canvas.Fill(box, Paint.Vertical(16f, 86f, Palette.Hex("#E6EEF8"), Palette.White));
        canvas.InnerGlow(box, 10f, Palette.FriendBlue.Dark.WithAlpha(0.3f), 0f, 4f);
        if (on)
        {
            IShape check = UiKit.Check(22f, 10f, 62f, 15f);
            canvas.DropShadow(check.Grow(4f), 0f, 3f, 5f, Palette.Shadow);
            canvas.Fill(check.Grow(4f), Palette.Green.Outline);
            canvas.Fill(check, Paint.Vertical(10f, 72f, Palette.Green.Light, Palette.Green.Main));
        }
        return new AtlasPicture(name, canvas);
    }
}
