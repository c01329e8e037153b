using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Conversions between world points, screen pixels and points of the interface layer.</summary>
public static class PositionConvert
{
    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("No main camera to convert positions with");

    public static Vec2 WorldPointToScreenPoint(Vec3 worldPoint)
    {
        Vec3 s = MainCamera.WorldToScreenPoint(worldPoint);
        return new Vec2(s.x, s.y);
    }

    /// <summary>The world point the main camera sees at that pixel, <paramref name="planeZ"/> in front of it.</summary>
    public static Vec3 ScreenPointToWorldPoint(Vec2 screenPoint, float planeZ) =>
        MainCamera.ScreenToWorldPoint(new Vec3(screenPoint.x, screenPoint.y, planeZ));

    /// <summary>The screen pixel of a point of the (screen-space) interface layer.</summary>
    public static Vec2 UIPointToScreenPoint(Vec3 worldPoint) => RectTransformUtility.WorldToScreenPoint(worldPoint);

    /// <summary>The interface point in the plane of <paramref name="rect"/> under the pixel; zero when it misses the plane.</summary>
    public static Vec3 ScreenPointToUIPoint(RectTransform rect, Vec2 screenPoint) =>
        RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, screenPoint, out Vec3 world) ? world : Vec3.Zero;

    public static Vec2 ScreenPointToUILocalPoint(RectTransform parentRect, Vec2 screenPoint)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parentRect, screenPoint, out Vec2 local);
        return local;
    }

    /// <summary>The point a fraction of the way from start to end (not clamped); start when they coincide.</summary>
    public static Vec3 GetBetweenPoint(Vec3 start, Vec3 end, float percent)
    {
        float d = Vec3.Distance(start, end);
        return d > 0.00001f ? start + (end - start) / d * (d * percent) : start;
    }

    /// <summary>How far across the screen the first touch is, 0..1.</summary>
    public static float GetTouchRatio() => Input.GetTouch(0).position.x / Screen.Width;

    /// <summary>The world point under the first touch, at the depth at which <paramref name="camera"/> sees the target.</summary>
    public static Vec3 GetTouchPos(Transform target, Camera camera)
    {
        float depth = camera.WorldToScreenPoint(target.Position).z;
        Vec2 touch = Input.GetTouch(0).position;
        return camera.ScreenToWorldPoint(new Vec3(touch.x, touch.y, depth));
    }

    public static Vec3 GetTouchPos(Vec3 position, Camera camera) => camera.ScreenToWorldPoint(camera.WorldToScreenPoint(position));

    /// <summary>Drags near the screen's edges move further: the default sensitivity divided by the distance to the edge.</summary>
    public static float GetSensitivity(float defauleSensitivity)
    {
        float r = GetTouchRatio();
        if (r >= 0.4f && r <= 0.6f) return defauleSensitivity;
        if (r > 0.6f) r = 1f - r;
        r = MathF.Max(r, 0.001f);
        return MathF.Min(defauleSensitivity / r, 100f);
    }
}
