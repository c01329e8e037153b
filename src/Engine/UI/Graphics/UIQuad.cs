namespace CannonSquad.Engine;

/// <summary>
/// A four-cornered piece of a graphic in the rectangle's local coordinates, with texture coordinates
/// (0..1, origin at the texture's lower left). Corners run bottom-left, top-left, top-right, bottom-right;
/// a triangle repeats its last corner. Draw as triangles (0, 1, 2) and (2, 3, 0).
/// </summary>
public struct UIQuad
{
    public Vec2 p0, p1, p2, p3;
    public Vec2 uv0, uv1, uv2, uv3;

    /// <summary>An axis-aligned quad over <paramref name="area"/> showing the texture part <paramref name="uv"/>.</summary>
    public static UIQuad FromRects(Rect area, Rect uv) => new()
    {
        p0 = new Vec2(area.XMin, area.YMin),
        p1 = new Vec2(area.XMin, area.YMax),
        p2 = new Vec2(area.XMax, area.YMax),
        p3 = new Vec2(area.XMax, area.YMin),
        uv0 = new Vec2(uv.XMin, uv.YMin),
        uv1 = new Vec2(uv.XMin, uv.YMax),
        uv2 = new Vec2(uv.XMax, uv.YMax),
        uv3 = new Vec2(uv.XMax, uv.YMin),
    };

    /// <summary>The smallest axis-aligned rectangle around the four corners.</summary>
    public readonly Rect Bounds
    {
        get
        {
            float xMin = MathF.Min(MathF.Min(p0.x, p1.x), MathF.Min(p2.x, p3.x));
            float xMax = MathF.Max(MathF.Max(p0.x, p1.x), MathF.Max(p2.x, p3.x));
            float yMin = MathF.Min(MathF.Min(p0.y, p1.y), MathF.Min(p2.y, p3.y));
            float yMax = MathF.Max(MathF.Max(p0.y, p1.y), MathF.Max(p2.y, p3.y));
            return Rect.MinMax(xMin, yMin, xMax, yMax);
        }
    }

    /// <summary>The quad's area (twice the triangles' signed halves, so a triangle counts once).</summary>
    public readonly float Area => MathF.Abs(Cross(p0, p1, p2)) * 0.5f + MathF.Abs(Cross(p2, p3, p0)) * 0.5f;

    private static float Cross(Vec2 a, Vec2 b, Vec2 c) => (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
}
