/*
 * Builds each icon by first composing shapes from circles, polygons and capsules, then painting
 * them onto a fresh canvas from back to front, so later fills cover earlier ones. The sound and
 * music icons share one painter that sets a symbol on a round badge, while the gear, triangle and
 * house paint themselves. No state is kept between calls; the caller's name only labels the
 * returned picture.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Control icons: settings gear, sound and music on and off, play and home (150 × 150 each).</summary>
public static class SymbolIconPictures
{
    /// <summary>
    /// Shapes below use absolute pixel coordinates, so changing this resizes the canvas without
    /// scaling the drawings.
    /// </summary>
    public const int Size = 150;

    /// <summary>A grey-blue gear.</summary>
    public static AtlasPicture Settings(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        // The hole is cut after growing, so its radius stays 17 while the teeth reach 58 + 2 = 60.
        IShape gear = Gear(75f, 73f, 58f, 44f, 8).Grow(2f).Minus(new CircleShape(75f, 73f, 17f));
        // Growing by 5 matches the default outline Glossy adds, so the shadow is cast by the
        // outlined gear.
        UiKit.Shadow(canvas, gear.Grow(5f), 6f);
        UiKit.Glossy(canvas, gear, Palette.Grey);
        canvas.Stroke(new CircleShape(75f, 73f, 28f), 4f, Palette.Grey.Dark.WithAlpha(0.6f));
        return new AtlasPicture(name, canvas);
    }

    public static AtlasPicture SoundOn(string name) => Picture(name, Speaker().Or(Waves()), false);

    public static AtlasPicture SoundOff(string name) => Picture(name, Speaker(), true);

    public static AtlasPicture MusicOn(string name) => Picture(name, Note(), false);

    public static AtlasPicture MusicOff(string name) => Picture(name, Note(), true);

    /// <summary>A white play triangle with a green outline.</summary>
    public static AtlasPicture Play(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        // The corners' average, about (73, 74), sits near the canvas centre, so the triangle looks
        // balanced although its box lies further right.
        IShape triangle = PolygonShape.FromPairs(54f, 40f, 54f, 108f, 110f, 74f).Grow(10f);
        UiKit.Symbol(canvas, triangle, Palette.Green.Outline);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A small house with a blue roof.</summary>
    public static AtlasPicture Home(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        IShape walls = new RoundedRectShape(36f, 66f, 78f, 62f, 8f);
        IShape roof = PolygonShape.FromPairs(20f, 76f, 75f, 26f, 130f, 76f).Grow(6f);
        IShape chimney = new RoundedRectShape(96f, 30f, 16f, 34f, 3f);
        UiKit.Shadow(canvas, walls.Or(roof).Grow(5f), 6f);
        // Painted before the roof, which hides the chimney's foot.
        UiKit.Part(canvas, chimney, Palette.EnemyRed);
        UiKit.Part(canvas, walls, Palette.Stone, 5f);
        UiKit.Glossy(canvas, roof, Palette.FriendBlue);
        // 128 is the walls' bottom edge, 66 + 62.
        CastleKit.Door(canvas, 75f, 128f, 26f, 40f, Palette.Stone.Outline);
        return new AtlasPicture(name, canvas);
    }

    // The symbol in white on a round badge: blue when on, grey with a red slash when off.
    private static AtlasPicture Picture(string name, IShape symbol, bool off)
    {
        var canvas = new PictureCanvas(Size, Size);
        ColourRamp ramp = off ? Palette.Grey : Palette.FriendBlue;
        UiKit.Badge(canvas, 75f, 73f, 62f, ramp);
        UiKit.Symbol(canvas, symbol, ramp.Outline, 5f);
        if (off)
        {
            IShape slash = new CapsuleShape(40f, 38f, 110f, 108f, 13f);
            // The red part's outline takes 3 of these 4 pixels, leaving a thin white rim against
            // the badge.
            canvas.Fill(slash.Grow(4f), Palette.White);
            UiKit.Part(canvas, slash, Palette.EnemyRed, 3f);
        }
        return new AtlasPicture(name, canvas);
    }

    private static IShape Speaker() =>
        PolygonShape.FromPairs(34f, 60f, 52f, 60f, 74f, 40f, 74f, 106f, 52f, 86f, 34f, 86f).Grow(5f);

    private static IShape Waves() =>
        new ArcShape(78f, 73f, 20f, 310f, 100f, 10f).Or(new ArcShape(78f, 73f, 37f, 315f, 90f, 10f));

    private static IShape Note()
    {
        IShape left = new EllipseShape(56f, 98f, 14f, 11f).Turn(-20f, 56f, 98f);
        IShape right = new EllipseShape(98f, 88f, 14f, 11f).Turn(-20f, 98f, 88f);
        // Each stem starts inside its head and ends under the sloping beam, hiding the joints.
        IShape stems = new CapsuleShape(68f, 96f, 68f, 48f, 8f).Or(new CapsuleShape(110f, 86f, 110f, 38f, 8f));
        IShape beam = PolygonShape.FromPairs(66f, 44f, 112f, 32f, 112f, 48f, 66f, 60f).Grow(3f);
        return new UnionShape(left, right, stems, beam);
    }

    // A toothed wheel: a disc with rounded teeth evenly round it.
    private static IShape Gear(float centreX, float centreY, float outerRadius, float innerRadius, int teeth)
    {
        var parts = new List<IShape> { new CircleShape(centreX, centreY, innerRadius) };
        // Half of one tooth's share of the inner circumference, so teeth and gaps match there: 44
        // × 2π / 8 × 0.5 ≈ 17.3.
        float toothWidth = innerRadius * 2f * MathF.PI / teeth * 0.5f;
        // The extra 6 sinks the tooth's rounded foot into the disc, leaving no notch.
        IShape upright = new RoundedRectShape(centreX - toothWidth * 0.5f, centreY - outerRadius, toothWidth, outerRadius - innerRadius + 6f, 4f);
        for (int i = 0; i < teeth; i++) parts.Add(upright.Turn(i * 360f / teeth, centreX, centreY));
        return new UnionShape(parts.ToArray());
    }
}
