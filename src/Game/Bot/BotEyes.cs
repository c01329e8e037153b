using CannonSquad.Engine;

namespace CannonSquad.Bot;

/// <summary>What the bot can see on screen: the interface elements that are shown, by their names.</summary>
public static class BotEyes
{
    /// <summary>The first shown interface element of that name in the active scene, or null.</summary>
    public static RectTransform? FindShown(string name)
    {
        foreach (SceneObject root in SceneManager.ActiveScene.GetRootObjects())
        {
            if (!root.ActiveInHierarchy || root.GetComponent<Canvas>() == null) continue;
            RectTransform? found = Find(root.Transform, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first shown interface element of that name below <paramref name="node"/>, or null.</summary>
    public static RectTransform? Find(Transform node, string name)
    {
        foreach (Transform child in node.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            if (child.Name == name && child is RectTransform rect) return rect;
            RectTransform? deeper = Find(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>The pixel at the middle of an interface element (screen-space canvases place elements in pixels).</summary>
    public static Vec2 Centre(RectTransform rect)
    {
        Vec3 p = rect.Position;
        return new Vec2(p.x, p.y);
    }
}
