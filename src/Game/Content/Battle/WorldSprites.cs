using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Interface pictures reused in the 3D world, with the pivot and world size a world sprite needs.</summary>
public static class WorldSprites
{
    /// <summary>
    /// A copy of the interface sprite at <paramref name="path"/> with its own pivot and pixels per world unit;
    /// null when the pictures are not registered (headless tests).
    /// </summary>
    public static Sprite? From(string path, Vec2 pivot, float pixelsPerUnit)
    {
        Sprite? source = Resources.Load<Sprite>(path);
        if (source == null) return null;
        return new Sprite(source.Name, source.Texture, source.Rect, pivot, source.Border, pixelsPerUnit);
    }
}
