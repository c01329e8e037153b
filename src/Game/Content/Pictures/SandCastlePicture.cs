/*
 * Paints the palace onto the caller's canvas from back to front: shadow and dune, minarets, low
 * walls, hall, great dome, then door and windows. Each part covers those before it, so the order
 * of calls matters. The team's colours go only to the flags and domes; the stone keeps its own
 * ramp. Dome serves both the minarets and the hall.
 */
namespace CannonSquad.Content;

/// <summary>Castle style 2: a sandstone palace with an onion dome and two slim minarets on a dune.</summary>
public static class SandCastlePicture
{
    public static void Draw(PictureCanvas canvas, ColourRamp team)
    {
        ColourRamp stone = Palette.Sandstone;
        CastleKit.GroundShadow(canvas, 140f, 250f, 118f, 20f);
        CastleKit.Mound(canvas, 140f, 206f, 252f, 124f, Palette.Sand);

        // The minarets stand 82 pixels either side of the middle line at x = 140.
        foreach (float x in new[] { 58f, 222f })
        {
            CastleKit.Part(canvas, CastleKit.Box(x - 14f, 86f, 28f, 130f, 4f), CastleKit.SideLit(x - 14f, x + 14f, stone), stone.Outline);
            CastleKit.Part(canvas, CastleKit.Box(x - 20f, 110f, 40f, 10f, 4f), stone.Dark, stone.Outline, 4f);
            CastleKit.Flag(canvas, x, 44f, 12f, team, 26f);
            // The dome's base at 88 lies 2 pixels below the shaft's top at 86, so no gap opens
            // between them. It follows the flag, and so covers it where they overlap.
            Dome(canvas, x, 88f, 17f, 46f, team);
            CastleKit.Window(canvas, x, 148f, 10f, 20f, stone.Outline);
        }

        // Low walls with rounded battlements.
        CastleKit.Part(canvas, CastleKit.Merlons(70f, 210f, 146f, 7, 16f).Or(CastleKit.Box(70f, 156f, 140f, 60f)), CastleKit.SideLit(70f, 210f, stone), stone.Outline);

        // The palace hall under the great dome.
        CastleKit.Part(canvas, CastleKit.Box(98f, 118f, 84f, 100f, 4f), CastleKit.SideLit(98f, 182f, stone), stone.Outline);
        CastleKit.Part(canvas, CastleKit.Box(92f, 110f, 96f, 14f, 5f), stone.Dark, stone.Outline, 4f);
        Dome(canvas, 140f, 112f, 46f, 92f, team);

        // The triangle gives the arch a pointed tip at y = 160, which is also where the wood's
        // colour blend starts.
        IShape door = CastleKit.Arch(140f, 218f, 34f, 54f).Or(PolygonShape.FromPairs(123f, 182f, 157f, 182f, 140f, 160f));
        CastleKit.Part(canvas, door, Paint.Vertical(160f, 218f, Palette.Wood.Main, Palette.Wood.Dark), stone.Outline, 4f);
        CastleKit.Window(canvas, 113f, 160f, 10f, 20f, stone.Outline);
        CastleKit.Window(canvas, 167f, 160f, 10f, 20f, stone.Outline);
    }

    // An onion dome sitting on baseY: a bulb with a pointed tip and a gold finial.
    private static void Dome(PictureCanvas canvas, float centreX, float baseY, float radius, float height, ColourRamp team)
    {
        // The circle's centre is less than one radius above the base, so its bottom would hang
        // below: for the great dome, 72.9 + 46 = 118.9 against a base of 112. The box in the shape
        // below cuts it flat at the base.
        float bulbY = baseY - radius * 0.85f;
        IShape bulb = new CircleShape(centreX, bulbY, radius)
            .Or(PolygonShape.FromPairs(centreX - radius * 0.72f, bulbY - radius * 0.6f, centreX + radius * 0.72f, bulbY - radius * 0.6f, centreX, baseY - height))
            .And(CastleKit.Box(centreX - radius - 4f, baseY - height - 4f, 2f * radius + 8f, height + 4f, 0f));
        CastleKit.Roof(canvas, bulb, centreX, team);
        canvas.Fill(new EllipseShape(centreX - radius * 0.4f, bulbY - radius * 0.25f, radius * 0.22f, radius * 0.36f), Palette.White.WithAlpha(0.45f));
        // The ball sits just above the tip and has a radius of at least 3, so it stays visible on
        // small domes: 17 × 0.14 = 2.38 becomes 3, while 46 gives 6.44.
        CastleKit.Part(canvas, new CircleShape(centreX, baseY - height - 3f, MathF.Max(3f, radius * 0.14f)), Palette.Gold.Main, Palette.Gold.Outline, 3f);
    }
}
