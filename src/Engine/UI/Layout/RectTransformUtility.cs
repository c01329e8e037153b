namespace CannonSquad.Engine;

/// <summary>
/// Conversions between screen pixels and interface rectangles (screen-space canvases, no camera). World
/// coordinates under a screen-space canvas are screen pixels, so only the rectangle's own plane and
/// local space need working out.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s plane under a screen pixel, in the rectangle's local coordinates.
    /// False when the rectangle is turned edge-on to the screen.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vec2 screenPoint, out Vec2 localPoint)
    {
        localPoint = Vec2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, out Vec3 world)) return false;
        Vec3 local = rect.InverseTransformPoint(world);
        localPoint = new Vec2(local.x, local.y);
        return true;
    }

    /// <summary>The point of <paramref name="rect"/>'s plane under a screen pixel, in world coordinates.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vec2 screenPoint, out Vec3 worldPoint)
    {
        Vec2 p = screenPoint;
        Vec3 normal = rect.Rotation * Vec3.Forward;
        worldPoint = Vec3.Zero;
        if (MathF.Abs(normal.z) < 1e-6f) return false;
        // The screen looks straight down the z axis: find the depth at which (p.x, p.y) meets the plane.
        Vec3 origin = rect.Position;
        float z = origin.z + (normal.x * (origin.x - p.x) + normal.y * (origin.y - p.y)) / normal.z;
        worldPoint = new Vec3(p.x, p.y, z);
        return true;
    }

    /// <summary>Whether a screen pixel falls inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vec2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out Vec2 local) && rect.rect.Contains(local);

    /// <summary>The screen pixel of a world point on a screen-space interface: the point itself, depth dropped.</summary>
    public static Vec2 WorldToScreenPoint(Vec3 worldPoint) => new(worldPoint.x, worldPoint.y);
}
