namespace CannonSquad.Engine;

/// <summary>One interface element under the pointer. Results come top first; <see cref="index"/> is the place in that list.</summary>
public struct RaycastResult
{
    public SceneObject? sceneObject;
    public Graphic? graphic;

    /// <summary>The canvas that sorts the graphic (a root canvas or a nested one overriding sorting).</summary>
    public Canvas? canvas;

    /// <summary>The graphic's place in its canvas's drawing order; higher is drawn later.</summary>
    public int depth;

    public int sortingOrder;
    public int index;
    public Vec2 screenPosition;

    /// <summary>Where the pointer meets the graphic, in world coordinates (screen pixels).</summary>
    public Vec3 worldPosition;

    public readonly bool isValid => sceneObject != null;

    public override readonly string ToString() => sceneObject == null ? "(nothing)" : $"{sceneObject.Name} (order {sortingOrder}, depth {depth})";
}
