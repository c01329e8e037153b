using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.UI.Widgets;

/// <summary>Small interface trees for the widget tests, and a tap through the event system.</summary>
internal static class WidgetKit
{
    public static Canvas Canvas() => UiBuilder.Canvas("Canvas");

    /// <summary>A node under a fresh canvas with <paramref name="children"/> images side by side, named "C0", "C1", ...</summary>
    public static RectTransform Row(int children, string name = "Row")
    {
        RectTransform row = UiBuilder.Rect(Canvas().Transform, name, new Vec2(children * 120f, 100f));
        for (int i = 0; i < children; i++)
            UiBuilder.Image(row, "C" + i, UiSprites.White, new Vec2(100f, 100f), new Vec2((i - (children - 1) / 2f) * 120f, 0f));
        return row;
    }

    /// <summary>Which children are active, as a string of 1s and 0s.</summary>
    public static string Shown(Transform node) => string.Concat(node.Children.Select(c => c.SceneObject.ActiveSelf ? '1' : '0'));

    /// <summary>A press and release on the middle of <paramref name="target"/>, with a frame for each.</summary>
    public static void Tap(TestHost host, Transform target)
    {
        var at = new Vec2(target.Position.x, target.Position.y);
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step(2);
    }
}
