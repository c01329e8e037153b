/*
 * Lays the home map's ground in one layer, from the bottom upwards: a solid green base, tiled
 * grass, scattered tinted patches, then sand under the castles whose style is 2. Later images
 * cover earlier ones, so the order of the steps in Build matters. Patch places each blot, whether
 * meadow, shade or sand.
 */
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The home map's ground: tiled grass with lighter meadows, and sand around the desert castles.</summary>
public static class HomeMapGround
{
    private static readonly Rgba Meadow = Palette.Hex("#A6E67F").WithAlpha(0.55f);
    private static readonly Rgba Shade = Palette.Hex("#5FB64A").WithAlpha(0.35f);
    private static readonly Rgba SandTone = Palette.Sand.Light.WithAlpha(0.9f);

    public static void Build(Transform content, float bottom, float top, IReadOnlyList<UIMapConfigInfo> rows)
    {
        RectTransform layer = UiBuilder.Rect(content, "Ground", Vec2.Zero);
        float width = HomeMapScene.HalfWidth * 2f, height = top - bottom;
        // Solid grass under the tiles hides the hairlines where tiles meet.
        UiBuilder.Image(layer, "GrassBase", UiSprites.White, new Vec2(width, height), new Vec2(0f, (top + bottom) * 0.5f), MapSceneryPictures.GrassColour).raycastTarget = false;
        RectTransform grassHolder = UiBuilder.Rect(layer, "GrassHolder", Vec2.Zero, new Vec2(0f, (top + bottom) * 0.5f));
        // Tiles repeat at their pixel size, so the grass lies in canvas pixels.
        grassHolder.LocalScale = Vec3.One / HomeMapScene.PixelsPerUnit;
        // The size is multiplied by the same factor that the holder's scale divides by, so the
        // grass still covers exactly width by height.
        Image grass = UiBuilder.Image(grassHolder, "Grass", UiSprites.MapGrass, new Vec2(width, height) * HomeMapScene.PixelsPerUnit);
        grass.type = ImageType.Tiled;
        grass.raycastTarget = false;

        // The fixed seed gives the same patches each time the map is built; adding or reordering a
        // draw below shifts all the later ones.
        var random = new Random(31);
        for (float y = bottom; y < top; y += 2.6f)
        {
            // Maps 0 to 1 onto the full width, from -HalfWidth to HalfWidth.
            float x = (random.NextSingle() * 2f - 1f) * HomeMapScene.HalfWidth;
            Patch(layer, new Vec2(x, y + random.NextSingle() * 2f), 3f + random.NextSingle() * 3f, random.NextSingle() < 0.6f ? Meadow : Shade);
        }
        foreach (UIMapConfigInfo row in rows)
            if (row.styleId == 2) Patch(layer, new Vec2(row.castlePoint.x, row.castlePoint.y - 0.3f), 4.8f, SandTone);
    }

    private static void Patch(Transform layer, Vec2 at, float size, Rgba colour)
    {
        Image patch = MapImage.Place(layer, "Patch", UiSprites.MapRoadPatch, at, 1f, colour);
        // Wider than high: the sand's 4.8 becomes 6.72 by 4.8.
        patch.rectTransform.sizeDelta = new Vec2(size * 1.4f, size);
    }
}
