using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Pictures of the home map: the drifting cloud, the player's marker and the dots of the path.</summary>
public static class MapPictures
{
    /// <summary>A soft white cloud, 320 × 180.</summary>
    public static AtlasPicture Cloud(string name)
    {
        var canvas = new PictureCanvas(320, 180);
        IShape cloud = new UnionShape(
            new CircleShape(92f, 104f, 46f),
            new CircleShape(152f, 76f, 60f),
            new CircleShape(214f, 92f, 50f),
            new CircleShape(256f, 118f, 34f),
            new RoundedRectShape(46f, 96f, 246f, 54f, 27f));
        canvas.FillSoft(cloud.Move(0f, 10f), Palette.Hex("#6F8FBF").WithAlpha(0.22f), 12f);
        canvas.FillSoft(cloud, Paint.Vertical(16f, 150f, Palette.White, Palette.Hex("#E4EEFA")), 3f);
        canvas.InnerGlow(cloud, 16f, Palette.Hex("#B8CDE8").WithAlpha(0.6f), 0f, -10f);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A blue map pin with a little figure in it; its pivot is the pin's tip. 120 × 150.</summary>
    public static AtlasPicture Marker(string name)
    {
        var canvas = new PictureCanvas(120, 150);
        const float tipY = 134f;
        canvas.FillSoft(new EllipseShape(60f, tipY, 24f, 7f), Palette.Shadow, 6f);
        IShape pin = new CircleShape(60f, 52f, 40f).Or(PolygonShape.FromPairs(27f, 70f, 93f, 70f, 60f, tipY - 4f).Grow(3f));
        UiKit.Glossy(canvas, pin, Palette.FriendBlue);
        IShape window = new CircleShape(60f, 52f, 27f);
        canvas.Fill(window.Grow(3f), Palette.FriendBlue.Outline);
        canvas.Fill(window, Palette.White);
        IShape figure = new CircleShape(60f, 42f, 9f).Or(new EllipseShape(60f, 70f, 17f, 16f).And(new RoundedRectShape(40f, 50f, 40f, 18f, 0f)));
        canvas.Fill(figure.And(window.Shrink(1f)), Palette.FriendBlue.Main);
        return new AtlasPicture(name, canvas, new Vec2(0.5f, (canvas.Height - tipY) / canvas.Height), Vec4.Zero);
    }

    /// <summary>A white dot of the walking path, 40 × 40.</summary>
    public static AtlasPicture PathDot(string name)
    {
        var canvas = new PictureCanvas(40, 40);
        IShape dot = new CircleShape(20f, 18f, 11f);
        canvas.DropShadow(dot.Grow(2f), 0f, 3f, 5f, Palette.Shadow);
        canvas.Fill(dot.Grow(3f), Palette.Hex("#9A6A35"));
        canvas.Fill(dot, Paint.Vertical(7f, 29f, Palette.White, Palette.Hex("#F4E6C8")));
        return new AtlasPicture(name, canvas);
    }
}
