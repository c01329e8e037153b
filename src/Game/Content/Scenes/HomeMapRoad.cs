/*
 * Draws the home map's road from the castles' path points. Build smooths each path into a line,
 * then draws all verges, all dirt bands and all dots into three holders stacked in that order.
 * Pieces go into the chunk that MapChunks returns for their height, and the chunks share the
 * caller's culler.
 */
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The home map's road: a dirt band with a darker verge along every castle's path, dotted down its middle.</summary>
public static class HomeMapRoad
{
    private const float VergeWidth = 0.64f, RoadWidth = 0.5f, DotSpacing = 0.55f, DotScale = 0.7f;
    private const int Subdivisions = 3;

    public static void Build(Transform content, IReadOnlyList<UIMapConfigInfo> rows, MapChunkCuller culler)
    {
        RectTransform road = UiBuilder.Rect(content, "Road", Vec2.Zero);
        var verge = new MapChunks(UiBuilder.Rect(road, "Verge", Vec2.Zero), culler);
        var dirt = new MapChunks(UiBuilder.Rect(road, "Dirt", Vec2.Zero), culler);
        var dots = new MapChunks(UiBuilder.Rect(road, "Dots", Vec2.Zero), culler);
        // Paths with fewer than two points have no stretch to draw, and Smooth would fail on an
        // empty one when it reads the last point.
        List<List<Vec2>> lines = rows.Where(r => r.pathPos.Count >= 2).Select(r => Smooth(r.pathPos)).ToList();
        // Finishing the verges in their own holder below the dirt keeps one road's dark edge from
        // cutting across another where they meet.
        foreach (List<Vec2> line in lines) Band(verge, line, VergeWidth, MapSceneryPictures.RoadVerge);
        foreach (List<Vec2> line in lines) Band(dirt, line, RoadWidth, MapSceneryPictures.RoadColour);
        foreach (List<Vec2> line in lines) Dots(dots, line);
    }

    /// <summary>The path through its points as a smooth line (Catmull-Rom), for drawing and for keeping scenery off it.</summary>
    public static List<Vec2> Smooth(IReadOnlyList<Vec3> points)
    {
        var line = new List<Vec2>();
        for (int i = 0; i + 1 < points.Count; i++)
        {
            // The curve needs a neighbour on both sides, so the first and last points stand in for
            // the missing ones.
            Vec2 p0 = Flat(points[Math.Max(i - 1, 0)]), p1 = Flat(points[i]), p2 = Flat(points[i + 1]), p3 = Flat(points[Math.Min(i + 2, points.Count - 1)]);
            // t takes 0, 1/3 and 2/3; at 0 the formula gives p1 itself, and the end is left to the
            // next stretch. Three points thus give 2 × 3 + 1 = 7.
            for (int k = 0; k < Subdivisions; k++)
            {
                float t = k / (float)Subdivisions, t2 = t * t, t3 = t2 * t;
                line.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        line.Add(Flat(points[^1]));
        return line;
    }

    private static Vec2 Flat(Vec3 p) => new(p.x, p.y);

    private static void Band(MapChunks layer, List<Vec2> line, float width, Rgba colour)
    {
        for (int i = 0; i + 1 < line.Count; i++)
            MapImage.Band(layer.At(line[i].y), "Band", line[i], line[i + 1], width, colour);
        // Patches slightly wider than the band cover the notches between straight pieces at bends.
        foreach (Vec2 joint in line)
        {
            Image patch = MapImage.Place(layer.At(joint.y), "Joint", UiSprites.MapRoadPatch, joint, 1f, colour);
            patch.rectTransform.sizeDelta = new Vec2(width, width) * 1.08f;
        }
    }

    private static void Dots(MapChunks layer, List<Vec2> line)
    {
        float carried = DotSpacing * 0.5f;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            Vec2 a = line[i], b = line[i + 1];
            float length = (b - a).Magnitude;
            float s = carried;
            for (; s < length; s += DotSpacing)
            {
                Vec2 at = a + (b - a) * (s / length);
                MapImage.Place(layer.At(at.y), "Dot", UiSprites.MapPathDot, at, DotScale);
            }
            // Carries the spacing over the corner: on a length of 1, dots fall at 0.275 and 0.825,
            // s stops at 1.375, and the next piece starts at 0.375, again 0.55 further on. A piece
            // of length zero gets no dot and passes the value on unchanged.
            carried = s - length;
        }
    }
}
