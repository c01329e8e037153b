namespace CannonSquad.Engine;

/// <summary>
/// Places the active rectangle children of its object, after every frame's updates (or at once with
/// <see cref="ApplyLayout"/>). Children are anchored to the parent's top-left corner and moved there;
/// the kinds differ in where each child goes.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding = new();

    /// <summary>Where the children as a block sit inside the padded area.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    [NonSerialized] private readonly List<RectTransform> scratch = new();

    public RectTransform rectTransform => RectTransform.Of(SceneObject);

    /// <summary>Places the children now.</summary>
    public void ApplyLayout()
    {
        scratch.Clear();
        foreach (Transform child in Transform.children)
            if (child is RectTransform rt && child.SceneObject.ActiveSelf) scratch.Add(rt);
        if (scratch.Count > 0) Arrange(scratch, rectTransform.rect.Size);
    }

    /// <summary>Puts the children where they belong in an area of <paramref name="size"/>.</summary>
    protected abstract void Arrange(List<RectTransform> children, Vec2 size);

    protected override void OnEnable() => ApplyLayout();

    protected override void LateUpdate() => ApplyLayout();

    /// <summary>0, 0.5 or 1: how far along the free space the block goes, left to right.</summary>
    protected float AlignmentX => ((int)childAlignment % 3) * 0.5f;

    /// <summary>0, 0.5 or 1: how far along the free space the block goes, top to bottom.</summary>
    protected float AlignmentY => ((int)childAlignment / 3) * 0.5f;

    /// <summary>Places a child's top-left corner at (<paramref name="x"/>, <paramref name="yDown"/>) from the parent's top-left, optionally resizing it.</summary>
    protected static void Place(RectTransform child, float x, float yDown, Vec2? size = null)
    {
        Vec2 topLeft = new(0f, 1f);
        if (child.anchorMin != topLeft) child.anchorMin = topLeft;
        if (child.anchorMax != topLeft) child.anchorMax = topLeft;
        if (size.HasValue && child.sizeDelta != size.Value) child.sizeDelta = size.Value;
        Vec2 s = child.rect.Size;
        Vec2 p = child.pivot;
        child.anchoredPosition = new Vec2(x + s.x * p.x, -yDown - s.y * (1f - p.y));
    }
}
