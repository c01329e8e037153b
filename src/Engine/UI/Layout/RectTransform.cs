namespace CannonSquad.Engine;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors in its parent's rectangle.
/// The local position stays the source of truth (so world math, tweens of the local position and
/// <see cref="Transform.TransformPoint"/> keep working); <see cref="anchoredPosition"/> is the pivot's offset
/// from the anchor reference point, the point of the anchor box at the pivot's fractions. When a rectangle
/// changes size, its rectangle children keep their anchored positions. Local units are canvas units;
/// world positions under a screen-space canvas are screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    // Anchored positions of a subtree, kept while a rectangle changes so its children can be put back.
    private static readonly WorldLocal<List<Vec2>> scratchPerWorld = new(() => new());
    private static List<Vec2> Scratch => scratchPerWorld.Value;

    [SerializeField] private Vec2 storedAnchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vec2 storedAnchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vec2 storedSizeDelta = new(100f, 100f);
    [SerializeField] private Vec2 storedPivot = new(0.5f, 0.5f);

    /// <summary>Lower-left anchor as fractions of the parent rectangle.</summary>
    public Vec2 anchorMin
    {
        get => storedAnchorMin;
        set => ChangeLayout(value, storedAnchorMax, storedSizeDelta, storedPivot);
    }

    /// <summary>Upper-right anchor as fractions of the parent rectangle.</summary>
    public Vec2 anchorMax
    {
        get => storedAnchorMax;
        set => ChangeLayout(storedAnchorMin, value, storedSizeDelta, storedPivot);
    }

    /// <summary>The size beyond the anchor box (the whole size when both anchors coincide).</summary>
    public Vec2 sizeDelta
    {
        get => storedSizeDelta;
        set => ChangeLayout(storedAnchorMin, storedAnchorMax, value, storedPivot);
    }

    /// <summary>The point the rectangle turns and scales about, as fractions of its own size.</summary>
    public Vec2 pivot
    {
        get => storedPivot;
        set => ChangeLayout(storedAnchorMin, storedAnchorMax, storedSizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vec2 anchoredPosition
    {
        get => (Vec2)LocalPosition - AnchorReference(ParentRect(Parent));
        set
        {
            Vec2 p = AnchorReference(ParentRect(Parent)) + value;
            Vec3 local = LocalPosition;
            if (local.x == p.x && local.y == p.y) return;
            LocalPosition = new Vec3(p.x, p.y, local.z);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vec2 offsetMin
    {
        get => anchoredPosition - Vec2.Scale(storedSizeDelta, storedPivot);
        set
        {
            Vec2 shift = value - offsetMin;
            sizeDelta = storedSizeDelta - shift;
            anchoredPosition += Vec2.Scale(shift, Vec2.One - storedPivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vec2 offsetMax
    {
        get => anchoredPosition + Vec2.Scale(storedSizeDelta, Vec2.One - storedPivot);
        set
        {
            Vec2 shift = value - offsetMax;
            sizeDelta = storedSizeDelta + shift;
            anchoredPosition += Vec2.Scale(shift, storedPivot);
        }
    }

    /// <summary>The rectangle in local coordinates (the pivot is the origin).</summary>
    public Rect rect
    {
        get => RectIn(ParentRect(Parent));
    }

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Vec2 parentSize = ParentRect(Parent).Size;
        Vec2 delta = storedSizeDelta;
        if (axis == RectAxis.Horizontal) delta.x = size - parentSize.x * (storedAnchorMax.x - storedAnchorMin.x);
        else delta.y = size - parentSize.y * (storedAnchorMax.y - storedAnchorMin.y);
        sizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of the parent, <paramref name="inset"/> away from it, <paramref name="size"/> across.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        bool vertical = edge is RectEdge.Top or RectEdge.Bottom;
        bool far = edge is RectEdge.Top or RectEdge.Right;
        float anchor = far ? 1f : 0f;
        Vec2 min = storedAnchorMin, max = storedAnchorMax, delta = storedSizeDelta;
        if (vertical) { min.y = anchor; max.y = anchor; delta.y = size; }
        else { min.x = anchor; max.x = anchor; delta.x = size; }
        ChangeLayout(min, max, delta, storedPivot);

        float p = vertical ? storedPivot.y : storedPivot.x;
        float along = far ? -inset - size * (1f - p) : inset + size * p;
        Vec2 ap = anchoredPosition;
        if (vertical) ap.y = along;
        else ap.x = along;
        anchoredPosition = ap;
    }

    /// <summary>The four corners in local coordinates: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vec3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Corners need an array of four", nameof(corners));
        Rect r = rect;
        corners[0] = new Vec3(r.XMin, r.YMin, 0f);
        corners[1] = new Vec3(r.XMin, r.YMax, 0f);
        corners[2] = new Vec3(r.XMax, r.YMax, 0f);
        corners[3] = new Vec3(r.XMax, r.YMin, 0f);
    }

    /// <summary>The four corners in world coordinates (screen pixels under a screen-space canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vec3[] corners)
    {
        GetLocalCorners(corners);
        for (int i = 0; i < 4; i++) corners[i] = TransformPoint(corners[i]);
    }

    /// <summary>The object's rectangle transform, replacing a plain transform when it has none yet.</summary>
    public static RectTransform Of(SceneObject obj) =>
        obj.Transform as RectTransform ?? obj.AddComponent<RectTransform>();

    // The new parent can change this rectangle's size (a stretched window put under the interface root), so
    // the children keep their anchored positions as they stood against this rectangle under the old parent.
    internal override void KeepLayoutAfterReparent(Transform? oldParent)
    {
        Rect oldParentRect = ParentRect(oldParent);
        Vec2 anchored = (Vec2)LocalPosition - AnchorReference(oldParentRect);
        int start = Scratch.Count;
        RecordChildrenAgainst(this, RectIn(oldParentRect));
        anchoredPosition = anchored;
        int next = start;
        RestoreChildren(this, ref next);
        Scratch.RemoveRange(start, Scratch.Count - start);
    }

    private static void RecordChildrenAgainst(Transform t, Rect rectOfT)
    {
        foreach (Transform child in t.children)
        {
            if (child is not RectTransform rt) continue;
            Scratch.Add((Vec2)rt.LocalPosition - rt.AnchorReference(rectOfT));
            RecordChildrenAgainst(rt, rt.RectIn(rectOfT));
        }
    }

    private Rect RectIn(Rect parentRect)
    {
        Vec2 size = SizeIn(parentRect);
        return new Rect(-storedPivot.x * size.x, -storedPivot.y * size.y, size.x, size.y);
    }

    private static Rect ParentRect(Transform? parent) => parent is RectTransform rt ? rt.rect : default;

    private Vec2 SizeIn(Rect parentRect) =>
        Vec2.Scale(parentRect.Size, storedAnchorMax - storedAnchorMin) + storedSizeDelta;

    private Vec2 AnchorReference(Rect parentRect)
    {
        Vec2 fraction = storedAnchorMin + Vec2.Scale(storedAnchorMax - storedAnchorMin, storedPivot);
        return parentRect.Position + Vec2.Scale(parentRect.Size, fraction);
    }

    // Anchors and pivot move the rectangle around its kept anchored position; every change of this
    // rectangle also moves its rectangle children so that theirs are kept too.
    private void ChangeLayout(Vec2 min, Vec2 max, Vec2 delta, Vec2 newPivot)
    {
        if (min.Equals(storedAnchorMin) && max.Equals(storedAnchorMax) && delta.Equals(storedSizeDelta) && newPivot.Equals(storedPivot)) return;
        Vec2 keep = anchoredPosition;
        int start = Scratch.Count;
        RecordChildren(this);
        storedAnchorMin = min;
        storedAnchorMax = max;
        storedSizeDelta = delta;
        storedPivot = newPivot;
        anchoredPosition = keep;
        int next = start;
        RestoreChildren(this, ref next);
        Scratch.RemoveRange(start, Scratch.Count - start);
    }

    private static void RecordChildren(Transform t)
    {
        foreach (Transform child in t.children)
        {
            if (child is not RectTransform rt) continue;
            Scratch.Add(rt.anchoredPosition);
            RecordChildren(rt);
        }
    }

    private static void RestoreChildren(Transform t, ref int next)
    {
        foreach (Transform child in t.children)
        {
            if (child is not RectTransform rt) continue;
            rt.anchoredPosition = Scratch[next++];
            RestoreChildren(rt, ref next);
        }
    }
}
