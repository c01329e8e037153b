/*
 * Joins several shapes into one by taking the smallest of their distances, with bounding boxes
 * used to skip parts too far away to matter.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Everything inside any of the parts.</summary>
public sealed class UnionShape : IShape
{
    private readonly IShape[] parts;

    public UnionShape(params IShape[] parts)
    {
        // Both the box and Distance start from parts[0], so an empty list cannot be served.
        if (parts.Length == 0) throw new ArgumentException("A union needs at least one part.", nameof(parts));
        this.parts = parts;
        Rect box = parts[0].Bounds;
        for (int i = 1; i < parts.Length; i++) box = ShapeBounds.Union(box, parts[i].Bounds);
        Bounds = box;
    }

    public Rect Bounds { get; }

    private static float DistanceToBox(Rect box, float x, float y)
    {
        // Zero between the two sides: for a box from 0 to 10, x = 13 gives 3 and x = 4 gives 0.
        float dx = MathF.Max(MathF.Max(box.XMin - x, x - box.XMax), 0f);
        float dy = MathF.Max(MathF.Max(box.YMin - y, y - box.YMax), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public float Distance(float x, float y)
    {
        float best = parts[0].Distance(x, y);
        for (int i = 1; i < parts.Length; i++)
        {
            // Outside a part's bounding box, the part is at least that far away; skip parts that cannot win.
            float boxDistance = DistanceToBox(parts[i].Bounds, x, y);
            // With best at 2, a box 5 away is skipped. A point inside the box is still measured,
            // because best may be negative there and the part may lie deeper.
            if (boxDistance > 0f && boxDistance >= best) continue;
            best = MathF.Min(best, parts[i].Distance(x, y));
        }
        return best;
    }
}
