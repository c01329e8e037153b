namespace CannonSquad.Content;

/// <summary>Castle style 1: a stone castle with round towers and pointed roofs on a grassy hill.</summary>
public static class GrassCastlePicture
{
    public static void Draw(PictureCanvas canvas, ColourRamp team)
    {
        ColourRamp stone = Palette.Stone;
        CastleKit.GroundShadow(canvas, 140f, 250f, 118f, 20f);
        CastleKit.Mound(canvas, 140f, 188f, 252f, 128f, Palette.Grass);

        // Curtain wall behind everything.
        CastleKit.Part(canvas, CastleKit.Merlons(70f, 210f, 120f, 6, 22f).Or(CastleKit.Box(70f, 136f, 140f, 78f)), CastleKit.SideLit(70f, 210f, stone), stone.Outline);

        foreach (float x in new[] { 64f, 216f })
        {
            CastleKit.Part(canvas, CastleKit.Box(x - 26f, 112f, 52f, 104f, 6f), CastleKit.SideLit(x - 26f, x + 26f, stone), stone.Outline);
            CastleKit.Window(canvas, x, 160f, 14f, 24f, stone.Outline);
            CastleKit.Roof(canvas, CastleKit.Cone(x, 116f, 36f, 50f), x, team);
        }

        // The keep in the middle, with the door and the flag.
        CastleKit.Part(canvas, CastleKit.Box(106f, 96f, 68f, 122f, 4f), CastleKit.SideLit(106f, 174f, stone), stone.Outline);
        CastleKit.Flag(canvas, 140f, 40f, 8f, team);
        CastleKit.Roof(canvas, CastleKit.Cone(140f, 100f, 46f, 34f), 140f, team);
        CastleKit.Window(canvas, 140f, 142f, 16f, 26f, stone.Outline);
        CastleKit.Door(canvas, 140f, 216f, 36f, 50f, stone.Outline);

        // Team banners hanging on the wall.
        foreach (float x in new[] { 92f, 188f })
            CastleKit.Part(canvas, PolygonShape.FromPairs(x - 9f, 150f, x + 9f, 150f, x + 9f, 184f, x, 176f, x - 9f, 184f).Grow(1f), team.Main, team.Outline, 3f);
    }
}
