/*
 * Paints each piece of scenery on a new canvas, from back to front, and returns it as an atlas
 * picture. Most standing pieces start with a soft ground shadow and pass a pivot at that shadow's
 * height, so the piece can be placed by the point where it touches the ground. Shapes measure y
 * from the top and pivots from the bottom, so a pivot of 14 / 160 means y = 146. The methods share
 * no changing state; the only link between them is the colours, which must agree where the tile,
 * the road and the ground around them meet.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The home map's ground and scenery: grass, ponds, trees, houses, a windmill, a boat and flowers.</summary>
public static class MapSceneryPictures
{
    /// <summary>
    /// Feeds both the tile's fill and GrassColour, so ground painted with that colour matches the
    /// tile.
    /// </summary>
    private static readonly Rgba GrassBase = Palette.Hex("#86D764");
    private static readonly Rgba Road = Palette.Hex("#E9C98F");

    /// <summary>A seamless grass tile, 256 × 256: one flat colour at the edges, tufts and speckles inside.</summary>
    public static AtlasPicture Grass(string name)
    {
        var canvas = new PictureCanvas(256, 256);
        // Reaches 4 px past the canvas on each side, so the shape's smoothed edge falls outside
        // the tile. Otherwise the border pixels could be partly transparent and show as lines
        // between tiles.
        canvas.Fill(new RoundedRectShape(-4f, -4f, 264f, 264f, 0f), GrassBase);
        // The fixed seed gives the same tile on each run. The two loops share the sequence, and
        // each patch takes four numbers, so the tufts start after 104 draws. Changing the patch
        // count, or the order of the draws, moves all the tufts.
        var random = new Random(11);
        for (int i = 0; i < 26; i++)
        {
            float x = 20f + random.NextSingle() * 216f, y = 20f + random.NextSingle() * 216f;
            canvas.FillSoft(new EllipseShape(x, y, 10f + random.NextSingle() * 14f, 5f + random.NextSingle() * 5f), Palette.Hex("#9BE277").WithAlpha(0.55f), 5f);
        }
        for (int i = 0; i < 18; i++)
        {
            // The blades reach at most 4 px left, 11 px right and 11 px up from this point. Their
            // ends therefore stay within 14 to 249 across and 7 to 238 down, clear of the tile's
            // edges.
            float x = 18f + random.NextSingle() * 220f, y = 18f + random.NextSingle() * 220f;
            IShape tuft = new UnionShape(
                new CapsuleShape(x, y, x - 4f, y - 9f, 3f),
                new CapsuleShape(x + 3f, y, x + 4f, y - 11f, 3f),
                new CapsuleShape(x + 6f, y, x + 11f, y - 7f, 3f));
            canvas.Fill(tuft, Palette.Hex("#5DB547"));
        }
        return new AtlasPicture(name, canvas);
    }

    /// <summary>The dirt of the road: a round soft-edged patch, 64 × 64, tinted by the road's colour.</summary>
    public static AtlasPicture RoadPatch(string name)
    {
        var canvas = new PictureCanvas(64, 64);
        // White lets a tint set the colour. The radius of 29 leaves 3 px to the canvas edge, as
        // much as the softness asks for.
        canvas.FillSoft(new CircleShape(32f, 32f, 29f), Palette.White, 3f);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>The grass's own colour, the colour at the tile's edges.</summary>
    public static Rgba GrassColour => GrassBase;

    /// <summary>The road's colour; its darker verge is drawn under it.</summary>
    public static Rgba RoadColour => Road;

    /// <summary>
    /// Parsed again on each read, while the other two colours come from static fields.
    /// </summary>
    public static Rgba RoadVerge => Palette.Hex("#B98A4E");

    /// <summary>A pond with a sandy rim and glints, 360 × 240.</summary>
    public static AtlasPicture Pond(string name)
    {
        var canvas = new PictureCanvas(360, 240);
        IShape rim = new UnionShape(new EllipseShape(170f, 124f, 160f, 96f), new EllipseShape(240f, 104f, 104f, 76f));
        canvas.FillSoft(rim.Grow(6f), Palette.Hex("#5DB547").WithAlpha(0.6f), 8f);
        canvas.Fill(rim, Paint.Vertical(20f, 220f, Palette.Sand.Light, Palette.Sand.Main));
        // Derived from the rim, so a sand band 14 px wide follows the pond's outline when the
        // ellipses change.
        IShape water = rim.Shrink(14f);
        canvas.Fill(water, Paint.Vertical(36f, 206f, Palette.Water.Main, Palette.Water.Dark));
        canvas.InnerGlow(water, 18f, Palette.Water.Light.WithAlpha(0.7f), 0f, 6f);
        // Each entry holds a glint's centre and length: (120, 110, 40) draws a line from x = 100
        // to 140. They come after the inner glow, so it does not tint them.
        foreach ((float x, float y, float w) in new[] { (120f, 110f, 40f), (210f, 90f, 56f), (170f, 160f, 34f) })
            canvas.Fill(new CapsuleShape(x - w / 2f, y, x + w / 2f, y, 6f), Palette.White.WithAlpha(0.7f));
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A round leafy tree with its shadow; the pivot is the foot of the trunk. 130 × 160.</summary>
    public static AtlasPicture Tree(string name)
    {
        var canvas = new PictureCanvas(130, 160);
        canvas.FillSoft(new EllipseShape(66f, 146f, 40f, 10f), Palette.Shadow, 6f);
        CastleKit.Part(canvas, new RoundedRectShape(56f, 92f, 20f, 56f, 6f), Palette.Wood.Main, Palette.Wood.Outline, 4f);
        // One union gives one outline round the whole crown, with no lines where the circles
        // overlap. It is painted over the trunk, which starts at y = 92, and hides its top.
        IShape crown = new UnionShape(new CircleShape(65f, 58f, 40f), new CircleShape(38f, 82f, 26f), new CircleShape(92f, 82f, 26f), new CircleShape(65f, 92f, 28f));
        canvas.Fill(crown.Grow(4f), Palette.Grass.Outline);
        canvas.Fill(crown, Paint.Vertical(18f, 118f, Palette.Grass.Light, Palette.Grass.Dark));
        canvas.FillSoft(new CircleShape(52f, 44f, 14f), Palette.White.WithAlpha(0.35f), 8f);
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 14f / 160f), Vec4.Zero);
    }

    /// <summary>A dark green fir; the pivot is its foot. 110 × 170.</summary>
    public static AtlasPicture Pine(string name)
    {
        var canvas = new PictureCanvas(110, 170);
        canvas.FillSoft(new EllipseShape(56f, 156f, 32f, 9f), Palette.Shadow, 6f);
        CastleKit.Part(canvas, new RoundedRectShape(47f, 122f, 16f, 36f, 4f), Palette.Wood.Main, Palette.Wood.Outline, 4f);
        // Each triangle starts above the base of the one before it (36 against 62, 64 against 98),
        // so the tiers overlap with no gap. The gradient runs over all three together.
        IShape tiers = new UnionShape(
            PolygonShape.FromPairs(55f, 10f, 86f, 62f, 24f, 62f),
            PolygonShape.FromPairs(55f, 36f, 96f, 98f, 14f, 98f),
            PolygonShape.FromPairs(55f, 64f, 104f, 132f, 6f, 132f));
        canvas.Fill(tiers.Grow(4f), Palette.Hex("#1E5A2C"));
        canvas.Fill(tiers, Paint.Vertical(10f, 132f, Palette.Hex("#6CC46A"), Palette.Hex("#2F8A3E")));
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 14f / 170f), Vec4.Zero);
    }

    /// <summary>A low bush with berries, 100 × 70.</summary>
    public static AtlasPicture Bush(string name)
    {
        var canvas = new PictureCanvas(100, 70);
        canvas.FillSoft(new EllipseShape(50f, 58f, 40f, 8f), Palette.Shadow, 5f);
        // The wide rectangle fills the gaps under the circles and gives the bush a level base at y
        // = 58.
        IShape bush = new UnionShape(new CircleShape(30f, 40f, 20f), new CircleShape(52f, 30f, 24f), new CircleShape(74f, 42f, 18f), new RoundedRectShape(14f, 36f, 72f, 22f, 10f));
        canvas.Fill(bush.Grow(3f), Palette.Grass.Outline);
        canvas.Fill(bush, Paint.Vertical(8f, 60f, Palette.Grass.Light, Palette.Grass.Main));
        foreach ((float x, float y) in new[] { (36f, 38f), (58f, 28f), (70f, 44f) })
            canvas.Fill(new CircleShape(x, y, 4.5f), Palette.EnemyRed.Main);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A patch of flowers, 90 × 50.</summary>
    public static AtlasPicture Flowers(string name)
    {
        var canvas = new PictureCanvas(90, 50);
        Rgba[] colours = [Palette.White, Palette.Gold.Main, Palette.Hex("#FF8FB8"), Palette.White, Palette.Hex("#B99CFF")];
        (float X, float Y)[] spots = [(16f, 30f), (34f, 18f), (50f, 34f), (66f, 20f), (78f, 36f)];
        // Spots and colours are paired by index, so a new spot needs a colour too, or colours[i]
        // throws.
        for (int i = 0; i < spots.Length; i++)
        {
            (float x, float y) = spots[i];
            // The stem starts at the flower's centre and is painted first, so petals and middle
            // cover its upper end.
            canvas.Fill(new CapsuleShape(x, y, x, y + 12f, 3f), Palette.Grass.Dark);
            IShape petals = new UnionShape(new CircleShape(x - 5f, y, 4.5f), new CircleShape(x + 5f, y, 4.5f), new CircleShape(x, y - 5f, 4.5f), new CircleShape(x, y + 5f, 4.5f));
            canvas.Fill(petals, colours[i]);
            canvas.Fill(new CircleShape(x, y, 3f), Palette.Orange.Main);
        }
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A cottage with a red roof and a chimney; the pivot is its base. 150 × 140.</summary>
    public static AtlasPicture House(string name)
    {
        var canvas = new PictureCanvas(150, 140);
        canvas.FillSoft(new EllipseShape(75f, 128f, 62f, 10f), Palette.Shadow, 6f);
        // The chimney comes before the roof, whose slope hides its foot; only the part above the
        // slope, from y = 20 to about 40, is seen.
        CastleKit.Part(canvas, new RoundedRectShape(96f, 20f, 16f, 40f, 2f), Palette.Rock.Main, Palette.Rock.Outline, 4f);
        CastleKit.Part(canvas, CastleKit.Box(24f, 62f, 102f, 64f, 4f), CastleKit.SideLit(24f, 126f, Palette.Stone), Palette.Stone.Outline);
        // The eaves end at y = 70, below the wall's top at 62, so no gap opens between them. They
        // also stand out 12 px past the wall on either side, before growth.
        IShape roof = PolygonShape.FromPairs(12f, 70f, 75f, 16f, 138f, 70f).Grow(3f);
        CastleKit.Part(canvas, roof, Paint.Vertical(16f, 72f, Palette.EnemyRed.Light, Palette.EnemyRed.Dark), Palette.EnemyRed.Outline);
        CastleKit.Door(canvas, 75f, 124f, 26f, 38f, Palette.Wood.Outline);
        foreach (float x in new[] { 44f, 106f })
        {
            // A dark frame with a pane 3 px smaller on each side. The two windows lie 31 px to
            // either side of the middle, x = 75.
            canvas.Fill(new RoundedRectShape(x - 11f, 80f, 22f, 20f, 3f), Palette.Wood.Outline);
            canvas.Fill(new RoundedRectShape(x - 8f, 83f, 16f, 14f, 2f), Palette.Hex("#FFE48A"));
        }
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 12f / 140f), Vec4.Zero);
    }

    /// <summary>A windmill's tower without its sails; the pivot is its base, the sails' hub is 40 px below the top. 140 × 200.</summary>
    public static AtlasPicture WindmillTower(string name)
    {
        var canvas = new PictureCanvas(140, 200);
        canvas.FillSoft(new EllipseShape(70f, 188f, 56f, 10f), Palette.Shadow, 6f);
        IShape tower = PolygonShape.FromPairs(42f, 186f, 52f, 60f, 88f, 60f, 98f, 186f).Grow(2f);
        CastleKit.Part(canvas, tower, CastleKit.SideLit(42f, 98f, Palette.Stone), Palette.Stone.Outline);
        // Covers the tower's top edge at y = 60. The sails' hub, at (70, 40), lies on this cap.
        IShape cap = PolygonShape.FromPairs(40f, 64f, 70f, 26f, 100f, 64f).Grow(3f);
        CastleKit.Part(canvas, cap, Paint.Vertical(26f, 64f, Palette.FriendBlue.Light, Palette.FriendBlue.Dark), Palette.FriendBlue.Outline);
        CastleKit.Door(canvas, 70f, 184f, 26f, 36f, Palette.Wood.Outline);
        CastleKit.Window(canvas, 70f, 118f, 14f, 22f, Palette.Stone.Outline);
        // The pivot is at y = 188, so the hub is 148 px above it. Whatever places the sails needs
        // that distance; moving the base or the hub changes it.
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 12f / 200f), Vec4.Zero);
    }

    /// <summary>The windmill's four sails around their hub (the centre), 180 × 180.</summary>
    public static AtlasPicture WindmillSails(string name)
    {
        var canvas = new PictureCanvas(180, 180);
        for (int i = 0; i < 4; i++)
        {
            float degrees = i * 90f;
            // Drawn pointing up and then turned about the hub (90, 90). The sail lies on the
            // clockwise side of its arm: for i = 1 the arm points right and the sail hangs below
            // it.
            IShape arm = new RoundedRectShape(86f, 8f, 8f, 82f, 3f).Turn(degrees, 90f, 90f);
            IShape sail = new RoundedRectShape(94f, 12f, 26f, 66f, 4f).Turn(degrees, 90f, 90f);
            canvas.Fill(arm.Grow(3f), Palette.Wood.Outline);
            canvas.Fill(arm, Palette.Wood.Main);
            canvas.Fill(sail.Grow(3f), Palette.Wood.Outline);
            // The gradient is not turned with the sail, so shade depends on height in the canvas.
            // Its ends are the highest and lowest sail edges, 12 and 180 - 12 = 168.
            canvas.Fill(sail, Paint.Vertical(12f, 168f, Palette.White, Palette.Hex("#F3E6CC")));
        }
        // Painted last to cover the inner ends of the four arms, which meet at the hub.
        UiKit.Badge(canvas, 90f, 90f, 13f, Palette.Wood);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A little sailing boat, 110 × 100; the pivot is its waterline.</summary>
    public static AtlasPicture Boat(string name)
    {
        var canvas = new PictureCanvas(110, 100);
        canvas.FillSoft(new EllipseShape(55f, 86f, 44f, 6f), Palette.Water.Dark.WithAlpha(0.5f), 4f);
        // The mast reaches down to y = 78, past the hull's top at 68; the hull is painted later
        // and hides its foot.
        CastleKit.Part(canvas, new RoundedRectShape(52f, 14f, 6f, 64f, 2f), Palette.Wood.Main, Palette.Wood.Outline, 3f);
        IShape sail = PolygonShape.FromPairs(60f, 16f, 96f, 66f, 60f, 66f).Grow(2f);
        CastleKit.Part(canvas, sail, Paint.Vertical(16f, 66f, Palette.White, Palette.Hex("#E6EEF8")), Palette.Grey.Outline, 3f);
        IShape jib = PolygonShape.FromPairs(50f, 26f, 50f, 66f, 22f, 66f).Grow(2f);
        CastleKit.Part(canvas, jib, Palette.EnemyRed.Main, Palette.EnemyRed.Outline, 3f);
        IShape hull = PolygonShape.FromPairs(10f, 68f, 100f, 68f, 86f, 88f, 24f, 88f).Grow(2f);
        CastleKit.Part(canvas, hull, Paint.Vertical(68f, 88f, Palette.Wood.Light, Palette.Wood.Dark), Palette.Wood.Outline);
        // The pivot is at y = 86, the height of the shadow and just above the hull's bottom edge,
        // so the boat sits slightly in the water.
        return new AtlasPicture(name, canvas, new Vec2(0.5f, 14f / 100f), Vec4.Zero);
    }
}
