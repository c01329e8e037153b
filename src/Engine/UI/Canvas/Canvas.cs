namespace CannonSquad.Engine;

/// <summary>
/// The root of a tree of interface elements. A root canvas in screen space is laid out over the screen:
/// its rectangle is the reference resolution stretched to the screen's aspect (by <see cref="matchWidthOrHeight"/>)
/// in canvas units, and it is scaled by <see cref="scaleFactor"/> with its lower-left corner at world (0, 0).
/// So local sizes and positions below it are canvas units while world positions are screen pixels
/// (origin bottom-left), and a pointer position can be compared with them directly. A nested canvas with <see cref="overrideSorting"/>
/// draws (and is hit) in its own place in the sorting order; without it, it is part of its parent canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static List<Canvas> Registered => EngineWorld.Current.Canvases;
    private static readonly Comparison<Canvas> BySortingThenHierarchy = CompareForDrawing;

    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int sortingOrder;

    /// <summary>For a nested canvas: sort by its own <see cref="sortingOrder"/> instead of drawing inside its parent canvas.</summary>
    public bool overrideSorting;

    /// <summary>The size the interface is designed for, in canvas units.</summary>
    public Vec2 referenceResolution = new(1080f, 1920f);

    /// <summary>0 scales by the screen's width, 1 by its height, between blends the two.</summary>
    public float matchWidthOrHeight;

    /// <summary>Kept for camera-space canvases; the host may use it.</summary>
    public float planeDistance = 100f;

    private float rootScale = 1f;

    /// <summary>Screen pixels per canvas unit (the root canvas's, for a nested one).</summary>
    public float scaleFactor
    {
        get
        {
            Canvas root = rootCanvas;
            if (root != this) return root.scaleFactor;
            if (renderMode != CanvasRenderMode.WorldSpace) ApplyScreenLayout();
            return rootScale;
        }
    }

    /// <summary>No enabled canvas above this one.</summary>
    public bool isRootCanvas => ParentCanvas() == null;

    /// <summary>The topmost enabled canvas at or above this one.</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas top = this;
            for (Canvas? c = ParentCanvas(); c != null; c = c.ParentCanvas()) top = c;
            return top;
        }
    }

    /// <summary>Draws and sorts on its own: a root canvas, or a nested one that overrides sorting.</summary>
    public bool IsSortingCanvas => overrideSorting || isRootCanvas;

    public RectTransform rectTransform => RectTransform.Of(SceneObject);

    /// <summary>
    /// Fills <paramref name="results"/> with the enabled canvases that draw on their own, in drawing order
    /// (lowest sorting order first, ties in hierarchy order). Root canvases are laid out over the screen first.
    /// </summary>
    public static void GetCanvasesInDrawOrder(List<Canvas> results)
    {
        results.Clear();
        foreach (Canvas c in Registered)
        {
            if (!c.IsActiveAndEnabled || !c.IsSortingCanvas) continue;
            if (c.isRootCanvas && c.renderMode != CanvasRenderMode.WorldSpace) c.ApplyScreenLayout();
            results.Add(c);
        }
        results.Sort(BySortingThenHierarchy);
    }

    /// <summary>Lays every root screen-space canvas out over the current screen now.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (Canvas c in Registered)
            if (c.IsActiveAndEnabled && c.renderMode != CanvasRenderMode.WorldSpace && c.isRootCanvas) c.ApplyScreenLayout();
    }

    /// <summary>
    /// Fills <paramref name="results"/> with this canvas's enabled graphics in drawing order (hierarchy order),
    /// leaving out those of nested canvases that sort on their own.
    /// </summary>
    public void GetGraphicsInDrawOrder(List<Graphic> results)
    {
        results.Clear();
        if (IsActiveAndEnabled) Collect(SceneObject, results, true);
    }

    /// <summary>The nearest enabled canvas at or above <paramref name="obj"/>.</summary>
    public static Canvas? NearestTo(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            Canvas? c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }


    protected override void Awake() => RectTransform.Of(SceneObject);

    protected override void OnEnable()
    {
        Registered.Add(this);
        if (renderMode != CanvasRenderMode.WorldSpace && isRootCanvas) ApplyScreenLayout();
        EventSystem.EnsureExists();
    }

    protected override void OnDisable() => Registered.Remove(this);

    private Canvas? ParentCanvas()
    {
        for (Transform? t = Transform.Parent; t != null; t = t.Parent)
        {
            Canvas? c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    // Only a root canvas is placed over the screen; nested ones follow their anchors.
    private void ApplyScreenLayout()
    {
        if (!isRootCanvas) return;
        float scale = ScaleForScreen(Screen.Width, Screen.Height);
        rootScale = scale;
        Vec2 size = new(Screen.Width / scale, Screen.Height / scale);
        RectTransform rt = rectTransform;
        rt.anchorMin = Vec2.Zero;
        rt.anchorMax = Vec2.Zero;
        rt.pivot = new Vec2(0.5f, 0.5f);
        rt.sizeDelta = size;
        Vec3 centre = new(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        Vec3 scaled = new(scale, scale, scale);
        if (rt.LocalPosition != centre) rt.LocalPosition = centre;
        if (rt.LocalRotation != Quat.Identity) rt.LocalRotation = Quat.Identity;
        if (rt.LocalScale != scaled) rt.LocalScale = scaled;
    }

    // Blends the width and height ratios in log space, so a screen twice as wide and half as tall as the
    // reference gives 1 at an even match.
    private float ScaleForScreen(int width, int height)
    {
        if (referenceResolution.x <= 0f || referenceResolution.y <= 0f) return 1f;
        float logWidth = MathF.Log2(width / referenceResolution.x);
        float logHeight = MathF.Log2(height / referenceResolution.y);
        float blended = Mathf.Lerp(logWidth, logHeight, matchWidthOrHeight);
        return MathF.Pow(2f, blended);
    }

    private static void Collect(SceneObject obj, List<Graphic> results, bool isStart)
    {
        if (!obj.ActiveInHierarchy) return;
        List<Component> components = obj.components;
        if (!isStart)
        {
            foreach (Component c in components)
                if (c is Canvas nested && nested.IsActiveAndEnabled && nested.overrideSorting) return;
        }
        foreach (Component c in components)
            if (c is Graphic g && g.IsActiveAndEnabled) results.Add(g);
        foreach (Transform child in obj.Transform.children)
            Collect(child.SceneObject, results, false);
    }

    private static int CompareForDrawing(Canvas a, Canvas b)
    {
        int bySorting = a.sortingOrder.CompareTo(b.sortingOrder);
        return bySorting != 0 ? bySorting : HierarchyOrder.Compare(a.Transform, b.Transform);
    }
}
