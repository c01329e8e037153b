namespace CannonSquad.Engine;

/// <summary>Clips the graphics below to this rectangle, for drawing and for the pointer (the viewport of a scroll view, say).</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => RectTransform.Of(SceneObject);

    /// <summary>
    /// The part of the screen (world coordinates, so pixels, axis aligned) that the enabled masks at and above
    /// <paramref name="obj"/> leave visible; false when no mask applies.
    /// </summary>
    public static bool TryGetClipRect(SceneObject obj, out Rect clip)
    {
        clip = default;
        bool any = false;
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            RectMask2D? mask = t.SceneObject.GetComponent<RectMask2D>();
            if (mask == null || !mask.IsActiveAndEnabled || t is not RectTransform rt) continue;
            Rect bounds = WorldBounds(rt);
            clip = any ? Intersect(clip, bounds) : bounds;
            any = true;
        }
        return any;
    }

    private static Rect WorldBounds(RectTransform rt)
    {
        Rect r = rt.rect;
        Vec3 a = rt.TransformPoint(new Vec3(r.XMin, r.YMin, 0f));
        Vec3 b = rt.TransformPoint(new Vec3(r.XMin, r.YMax, 0f));
        Vec3 c = rt.TransformPoint(new Vec3(r.XMax, r.YMax, 0f));
        Vec3 d = rt.TransformPoint(new Vec3(r.XMax, r.YMin, 0f));
        float xMin = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x));
        float xMax = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
        float yMin = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y));
        float yMax = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }
}
