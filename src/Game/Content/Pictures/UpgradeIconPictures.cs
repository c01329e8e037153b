using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The three free boosts before a level (shot speed, move speed, charge) and the battle mark of the map's castles.</summary>
public static class UpgradeIconPictures
{
    public const int Size = 160;

    /// <summary>An orange badge with a flying cannonball.</summary>
    public static AtlasPicture ShotSpeed(string name)
    {
        IShape lines = new UnionShape(
            new CapsuleShape(34f, 64f, 62f, 64f, 10f),
            new CapsuleShape(26f, 84f, 58f, 84f, 10f),
            new CapsuleShape(36f, 104f, 62f, 104f, 10f));
        return Boost(name, Palette.Orange, new CircleShape(94f, 84f, 24f).Or(lines));
    }

    /// <summary>A blue badge with a fast-forward double chevron.</summary>
    public static AtlasPicture MoveSpeed(string name)
    {
        IShape chevrons = new UnionShape(
            new CapsuleShape(46f, 56f, 72f, 84f, 16f), new CapsuleShape(72f, 84f, 46f, 112f, 16f),
            new CapsuleShape(80f, 56f, 106f, 84f, 16f), new CapsuleShape(106f, 84f, 80f, 112f, 16f));
        return Boost(name, Palette.FriendBlue, chevrons);
    }

    /// <summary>A purple badge with a lightning bolt.</summary>
    public static AtlasPicture Charge(string name)
    {
        IShape bolt = PolygonShape.FromPairs(88f, 36f, 50f, 92f, 74f, 92f, 64f, 134f, 106f, 74f, 82f, 74f, 94f, 36f).Grow(3f);
        return Boost(name, Palette.Purple, bolt);
    }

    /// <summary>Crossed swords on a red badge: the castle is still to be taken. 128 × 128.</summary>
    public static AtlasPicture Battle(string name)
    {
        var canvas = new PictureCanvas(128, 128);
        UiKit.Badge(canvas, 64f, 60f, 50f, Palette.EnemyRed);
        Sword(canvas, 45f);
        Sword(canvas, -45f);
        return new AtlasPicture(name, canvas);
    }

    private static AtlasPicture Boost(string name, ColourRamp ramp, IShape symbol)
    {
        var canvas = new PictureCanvas(Size, Size);
        UiKit.Badge(canvas, 76f, 84f, 62f, ramp);
        UiKit.Symbol(canvas, symbol, ramp.Outline, 5f);
        UiKit.UpArrow(canvas, 128f, 34f, 44f);
        return new AtlasPicture(name, canvas);
    }

    // A sword drawn upright through the badge's centre, then turned.
    private static void Sword(PictureCanvas canvas, float degrees)
    {
        const float cx = 64f, cy = 60f;
        IShape blade = PolygonShape.FromPairs(cx - 7f, 70f, cx - 7f, 26f, cx, 14f, cx + 7f, 26f, cx + 7f, 70f).Grow(1f).Turn(degrees, cx, cy);
        IShape guard = new RoundedRectShape(cx - 20f, 70f, 40f, 9f, 4f).Turn(degrees, cx, cy);
        IShape handle = new RoundedRectShape(cx - 4.5f, 78f, 9f, 18f, 3f).Turn(degrees, cx, cy);
        IShape pommel = new CircleShape(cx, 100f, 6f).Turn(degrees, cx, cy);
        Rgba ink = Palette.EnemyRed.Outline;
        canvas.Fill(new UnionShape(blade, guard, handle, pommel).Grow(4f), ink);
        canvas.Fill(blade, Paint.Linear(cx - 30f, cy - 30f, cx + 30f, cy + 30f, (0f, Palette.White), (1f, Palette.Grey.Main)));
        canvas.Fill(handle, Palette.Wood.Main);
        canvas.Fill(guard, Palette.Gold.Main);
        canvas.Fill(pommel, Palette.Gold.Main);
    }
}
