using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

/// <summary>Builds small interfaces for tests. On the default 540 × 960 screen a canvas unit is half a pixel.</summary>
internal static class UIScene
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var obj = SceneObject.Create<RectTransform>(name);
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle placed by its lower-left corner in its parent's lower-left-based coordinates.</summary>
    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var obj = SceneObject.Create<RectTransform>(name);
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent, false);
        rt.anchorMin = Vec2.Zero;
        rt.anchorMax = Vec2.Zero;
        rt.pivot = Vec2.Zero;
        rt.sizeDelta = new Vec2(width, height);
        rt.anchoredPosition = new Vec2(x, y);
        return rt;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        RectTransform rt = Rect(name, parent, 0, 0, 0, 0);
        rt.anchorMax = Vec2.One;
        rt.offsetMin = Vec2.Zero;
        rt.offsetMax = Vec2.Zero;
        return rt;
    }

    public static Image Image(string name, Transform parent, float x, float y, float width, float height) =>
        Rect(name, parent, x, y, width, height).SceneObject.AddComponent<Image>();

    public static Button Button(string name, Transform parent, float x, float y, float width, float height)
    {
        Image image = Image(name, parent, x, y, width, height);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>A canvas-unit point as a screen pixel on the default screen.</summary>
    public static Vec2 Screen(float canvasX, float canvasY) => new(canvasX * 0.5f, canvasY * 0.5f);

    public static void Tap(TestHost host, Vec2 screen)
    {
        InputScript.PointerDown(screen);
        host.Step();
        InputScript.PointerUp(screen);
        host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases there.</summary>
    public static void Drag(TestHost host, Vec2 from, Vec2 to, int steps)
    {
        InputScript.PointerDown(from);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            InputScript.PointerMove(Vec2.Lerp(from, to, (float)i / steps));
            host.Step();
        }
        InputScript.PointerUp(to);
        host.Step();
    }
}
