/*
 * Paints the sea fort onto the caller's canvas from back to front: water, foam, rocks, the hall
 * with its roof and flag, then the round tower. Later parts cover earlier ones, so the order of
 * calls is the order of depth. The team's colours go to the roofs, the flag and the tower's bands,
 * while stone, rock and water keep fixed ramps.
 */
namespace CannonSquad.Content;

/// <summary>Castle style 3: a white sea fort with a striped round tower on a rocky island in the water.</summary>
public static class SeaCastlePicture
{
    public static void Draw(PictureCanvas canvas, ColourRamp team)
    {
        ColourRamp stone = Palette.SeaStone;
        ColourRamp water = Palette.Water;
        CastleKit.Part(canvas, new EllipseShape(140f, 236f, 128f, 30f), Paint.Vertical(206f, 266f, water.Light, water.Main), water.Outline, 4f);
        canvas.Stroke(new EllipseShape(140f, 234f, 112f, 22f), 3f, Palette.White.WithAlpha(0.8f));

        // Joined into one shape so that the outline follows the whole island and not each boulder.
        IShape rocks = new UnionShape(
            new EllipseShape(140f, 226f, 106f, 22f),
            new CircleShape(62f, 214f, 24f),
            new CircleShape(214f, 212f, 28f),
            new CircleShape(150f, 208f, 30f));
        // The foam is stroked before the rocks are painted, so it shows only where it reaches past
        // them.
        canvas.Stroke(new EllipseShape(140f, 230f, 116f, 22f), 5f, Palette.White.WithAlpha(0.9f));
        CastleKit.Part(canvas, rocks, Paint.Vertical(186f, 248f, Palette.Rock.Light, Palette.Rock.Dark), Palette.Rock.Outline);
        foreach ((float x, float y, float r) in new[] { (58f, 204f, 9f), (206f, 200f, 11f), (100f, 226f, 7f), (238f, 222f, 6f) })
            canvas.Fill(new EllipseShape(x, y, r * 1.3f, r * 0.7f), Palette.White.WithAlpha(0.35f));

        // The hall with its gable roof.
        CastleKit.Part(canvas, CastleKit.Box(120f, 128f, 98f, 86f, 4f), CastleKit.SideLit(120f, 218f, stone), stone.Outline);
        // The peak at 169 is the middle of the hall (120 to 218), and the eaves reach 10 pixels
        // past each wall before Grow widens them further.
        CastleKit.Roof(canvas, PolygonShape.FromPairs(110f, 132f, 228f, 132f, 169f, 78f).Grow(2f), 169f, team);
        CastleKit.Window(canvas, 146f, 166f, 14f, 22f, stone.Outline);
        CastleKit.Window(canvas, 192f, 166f, 14f, 22f, stone.Outline);
        CastleKit.Door(canvas, 169f, 214f, 30f, 40f, stone.Outline);
        CastleKit.Flag(canvas, 169f, 82f, 52f, team, 30f);

        // The tall round tower with team-coloured bands.
        IShape tower = CastleKit.Box(64f, 76f, 52f, 140f, 8f);
        CastleKit.Part(canvas, tower, CastleKit.SideLit(64f, 116f, stone), stone.Outline);
        // The band's box is wider than the tower (60 to 120 against 64 to 116), and And trims it
        // to the tower's own edge. The bands run from 112 to 128 and from 164 to 180.
        foreach (float y in new[] { 112f, 164f })
            canvas.Fill(tower.And(CastleKit.Box(60f, y, 60f, 16f, 0f)), CastleKit.SideLit(64f, 116f, team));
        // The crown overhangs the shaft by 6 pixels on each side. The cone comes after it and
        // covers its middle.
        CastleKit.Part(canvas, CastleKit.Merlons(58f, 122f, 72f, 4, 14f).Or(CastleKit.Box(58f, 80f, 64f, 12f, 3f)), CastleKit.SideLit(58f, 122f, stone), stone.Outline, 4f);
        CastleKit.Roof(canvas, CastleKit.Cone(90f, 76f, 34f, 14f), 90f, team);
        CastleKit.Window(canvas, 90f, 150f, 14f, 22f, stone.Outline);
    }
}
