/*
 * Picks clear spots for the scenery and draws the pictures on them. Build first gathers what must
 * stay free, the smoothed road points and a circle round each castle, then calls Scatter for one
 * kind after another, from the largest radius to the smallest. Scatter adds each spot it finds to
 * the shared taken list, which IsClear checks for later candidates. Ponds are drawn at once in
 * their own layer, while upright things are collected, sorted and drawn above them. One Random
 * serves the whole build, so adding, removing or reordering a draw changes everything that comes
 * after it.
 */
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// Scatters the home map's scenery where it keeps clear of the road, the castles and each other: ponds with boats,
/// windmills with turning sails, houses, trees, bushes and flowers. The same map every time (a fixed seed); the
/// upright things are drawn from the back (top) to the front.
/// </summary>
public static class HomeMapScenery
{
    /// <summary>
    /// RoadClearance is added to a thing's own radius: a pond of radius 1.9 keeps 2.4 from the road
    /// points and, with CastleRadius, 3.6 from a castle's centre.
    /// </summary>
    private const float RoadClearance = 0.5f, CastleRadius = 1.7f;

    private readonly record struct Spot(Vec2 At, float Radius);

    public static void Build(Transform content, float bottom, float top, IReadOnlyList<UIMapConfigInfo> rows, MapChunkCuller culler)
    {
        var road = new List<Vec2>();
        // A row with fewer than two path points has no line to smooth and is left out; its castle
        // still blocks its circle below.
        foreach (UIMapConfigInfo row in rows.Where(r => r.pathPos.Count >= 2)) road.AddRange(HomeMapRoad.Smooth(row.pathPos));
        var taken = new List<Spot>();
        foreach (UIMapConfigInfo row in rows) taken.Add(new Spot(new Vec2(row.castlePoint.x, row.castlePoint.y), CastleRadius));
        var random = new Random(20240);

        var water = new MapChunks(UiBuilder.Rect(content, "Water", Vec2.Zero), culler);
        // Scatter returns its full list before the first Pond call, so the ponds' own random draws
        // come after those for all the positions.
        foreach (Vec2 at in Scatter(random, road, taken, bottom, top, 1.9f, 14, edge: 3.6f)) Pond(water, at, random);

        var upright = new List<(Vec2 At, string Sprite, float Scale)>();
        foreach (Vec2 at in Scatter(random, road, taken, bottom, top, 0.9f, 5, edge: 2.8f)) upright.Add((at, UiSprites.MapWindmillTower, 1f));
        foreach (Vec2 at in Scatter(random, road, taken, bottom, top, 0.8f, 7)) upright.Add((at, UiSprites.MapHouse, 1f));
        foreach (Vec2 at in Scatter(random, road, taken, bottom, top, 0.55f, 110))
            upright.Add((at, random.NextSingle() < 0.55f ? UiSprites.MapTree : UiSprites.MapPine, 0.85f + random.NextSingle() * 0.35f));
        foreach (Vec2 at in Scatter(random, road, taken, bottom, top, 0.35f, 60))
            upright.Add((at, random.NextSingle() < 0.5f ? UiSprites.MapBush : UiSprites.MapFlowers, 0.9f));

        var things = new MapChunks(UiBuilder.Rect(content, "Scenery", Vec2.Zero), culler);
        // Going from top to bottom also creates the height bands in that order, so nearer things
        // cover farther ones across bands as well as within one.
        foreach ((Vec2 at, string sprite, float scale) in upright.OrderByDescending(u => u.At.y))
        {
            Image image = MapImage.Place(things.At(at.y), UiSprites.SpriteName(sprite), sprite, at, scale);
            // Mirrors about half the pictures. A windmill's sails are children of its tower and
            // are mirrored with it.
            if (random.NextSingle() < 0.5f) image.rectTransform.LocalScale = new Vec3(-1f, 1f, 1f);
            if (sprite == UiSprites.MapWindmillTower) Sails(image.rectTransform);
        }
    }

    // Up to `count` spots of `radius`, tried at random over the map (within `edge` of its sides when given).
    private static List<Vec2> Scatter(Random random, List<Vec2> road, List<Spot> taken, float bottom, float top, float radius, int count, float edge = 0f)
    {
        var found = new List<Vec2>();
        float half = HomeMapScene.HalfWidth - radius * 0.5f;
        // Allows 40 tries per wanted spot, 560 for the 14 ponds, so a crowded map yields fewer
        // spots instead of looping forever.
        for (int attempt = 0; attempt < count * 40 && found.Count < count; attempt++)
        {
            // With an edge, one draw picks the side and another the distance inwards. Ponds have a
            // half of 8 - 0.95 = 7.05, so they lie between 3.45 and 7.05 from the middle on either
            // side.
            float x = edge > 0f ? (random.NextSingle() < 0.5f ? -1f : 1f) * (half - random.NextSingle() * edge) : (random.NextSingle() * 2f - 1f) * half;
            var at = new Vec2(x, bottom + 1f + random.NextSingle() * (top - bottom - 2f));
            if (!IsClear(at, radius, road, taken)) continue;
            taken.Add(new Spot(at, radius));
            found.Add(at);
        }
        return found;
    }

    /// <summary>
    /// Compares squared distances, which saves the square roots. Circles that just touch still
    /// count as clear.
    /// </summary>
    private static bool IsClear(Vec2 at, float radius, List<Vec2> road, List<Spot> taken)
    {
        float roadGap = radius + RoadClearance;
        foreach (Vec2 p in road)
            if ((p - at).SqrMagnitude < roadGap * roadGap) return false;
        foreach (Spot s in taken)
        {
            float gap = s.Radius + radius;
            if ((s.At - at).SqrMagnitude < gap * gap) return false;
        }
        return true;
    }

    private static void Pond(MapChunks layer, Vec2 at, Random random)
    {
        Transform water = layer.At(at.y);
        Image pond = MapImage.Place(water, "Pond", UiSprites.MapPond, at, 1f);
        if (random.NextSingle() < 0.5f) pond.rectTransform.LocalScale = new Vec3(-1f, 1f, 1f);
        // The boat is the pond's sibling, not its child, so a mirrored pond does not flip the boat
        // or its course. The course below is given in map positions around the pond.
        Image boat = MapImage.Place(water, "Boat", UiSprites.MapBoat, at + new Vec2(-0.5f, -0.25f), 0.8f);
        var sail = boat.SceneObject.AddComponent<BuildingsAnim>();
        sail.animType = DTAnimType.RightAndLeft;
        sail.moveList = [new Vec3(at.x + 0.6f, 0f, 0f), new Vec3(at.x - 0.5f, 0f, 0f)];
        sail.finishTime = 3.5f + random.NextSingle() * 1.5f;
        sail.stopTime = 0.8f;
        sail.dtEase = Ease.InOutSine;
        sail.delayPlayTime = random.NextSingle() * 2f;
    }

    // The sails turn about their hub near the top of the tower.
    private static void Sails(RectTransform tower)
    {
        // From the pivot to the tower's top is height × (1 - pivot.y); the hub sits 0.4 below
        // that. A tower 3 high with its pivot at 0.1 has its hub at 2.3.
        Vec2 hub = new(0f, tower.sizeDelta.y * (1f - tower.pivot.y) - 0.4f);
        Image sails = MapImage.Place(tower, "Sails", UiSprites.MapWindmillSails, Vec2.Zero, 0.9f);
        RectTransform rect = sails.rectTransform;
        // Both anchors sit on the tower's pivot, so the position set next is measured from there.
        rect.anchorMin = rect.anchorMax = tower.pivot;
        rect.anchoredPosition = hub;
        var turn = sails.SceneObject.AddComponent<BuildingsAnim>();
        turn.animType = DTAnimType.Rotate;
        turn.moveList = [new Vec3(0f, 0f, 360f)];
        // Lets the sails make the full turn; taken the shortest way, 360 degrees would be no
        // movement.
        turn.rotateMode = RotateMode.FastBeyond360;
        turn.finishTime = 6f;
        turn.stopTime = 0f;
        turn.isClockwise = false;
    }
}
