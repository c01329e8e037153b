namespace CannonSquad.Engine;

/// <summary>
/// Turns the pointer into interface events. One exists per run, made on demand (<see cref="Current"/>) and kept
/// across scene loads. It works right after input is sampled, before any update, so game code that asks
/// <see cref="IsPointerOverGameObject()"/> or <see cref="currentSelectedGameObject"/> in its update sees this frame's answer.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static EventSystem? Registered
    {
        get => EngineWorld.Current.EventSystem;
        set => EngineWorld.Current.EventSystem = value;
    }

    /// <summary>Pixels the pointer must move while down before a drag begins.</summary>
    public int pixelDragThreshold = 10;

    [NonSerialized] private readonly PointerProcessor processor;
    [NonSerialized] private readonly List<Canvas> canvasScratch = new();
    [NonSerialized] private readonly List<Graphic> graphicScratch = new();
    [NonSerialized] private SceneObject? selected;
    [NonSerialized] private bool selecting;

    public EventSystem()
    {
        processor = new PointerProcessor(this);
    }

    /// <summary>The event system, made (on an object of its own that survives scene loads) when there is none.</summary>
    public static EventSystem Current
    {
        get
        {
            if (!Registered.IsValid()) Create();
            return Registered!;
        }
    }

    /// <summary>The selected interface object: the selectable last pressed, until something else is pressed.</summary>
    public SceneObject? currentSelectedGameObject => selected.IsValid() ? selected : null;

    /// <summary>The pointer's state as of the last processed frame.</summary>
    public PointerEventData PointerData => processor.Data;

    /// <summary>Whether the pointer is over an interface element that can be hit (an invisible one counts).</summary>
    public bool IsPointerOverGameObject()
    {
        if (processor.ProcessedFrame != Time.FrameCount) processor.Refresh();
        return processor.Data.pointerCurrentRaycast.isValid;
    }

    /// <summary>The same as <see cref="IsPointerOverGameObject()"/>: there is one pointer.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "One pointer; the id is kept for callers")]
    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>Selects <paramref name="obj"/> (null: nothing), telling the old one it was deselected and the new one it was selected.</summary>
    public void SetSelectedGameObject(SceneObject? obj) => SetSelectedGameObject(obj, processor.Data);

    public void SetSelectedGameObject(SceneObject? obj, BaseEventData eventData)
    {
        if (selecting)
        {
            Log.Error($"Selecting {obj?.Name ?? "nothing"} while a selection is under way; ignored");
            return;
        }
        SceneObject? old = currentSelectedGameObject;
        if (old == obj) return;
        selecting = true;
        try
        {
            UIEvents.Execute(old, eventData, UIEvents.DeselectHandler);
            selected = obj;
            UIEvents.Execute(obj, eventData, UIEvents.SelectHandler);
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every graphic under <paramref name="eventData"/>'s position
    /// that the pointer can hit, across all screen-space canvases, top first: higher sorting order first, then
    /// later in drawing order first.
    /// </summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        Vec2 screen = eventData.position;
        Canvas.GetCanvasesInDrawOrder(canvasScratch);
        for (int ci = canvasScratch.Count - 1; ci >= 0; ci--)
        {
            Canvas canvas = canvasScratch[ci];
            if (canvas.renderMode == CanvasRenderMode.WorldSpace) continue;
            canvas.GetGraphicsInDrawOrder(graphicScratch);
            for (int gi = graphicScratch.Count - 1; gi >= 0; gi--)
            {
                Graphic g = graphicScratch[gi];
                if (!g.raycastTarget || !RaycasterAllows(g, out bool ignoreReversed)) continue;
                if (ignoreReversed && g.Transform.Forward.z <= 0f) continue;
                if (!g.IsHitBy(screen)) continue;
                RectTransformUtility.ScreenPointToWorldPointInRectangle(g.rectTransform, screen, out Vec3 world);
                results.Add(new RaycastResult
                {
                    sceneObject = g.SceneObject,
                    graphic = g,
                    canvas = canvas,
                    depth = gi,
                    sortingOrder = canvas.sortingOrder,
                    index = results.Count,
                    screenPosition = screen,
                    worldPosition = world,
                });
            }
        }
    }

    internal static void EnsureExists() => _ = Current;

    // The event system if there is one, without making one.
    internal static EventSystem? Existing => Registered.IsValid() ? Registered : null;

    // Called by the input sampling at the start of every frame.
    internal static void ProcessFrame()
    {
        if (!Registered.IsValid() || !Registered.IsActiveAndEnabled) return;
        try { Registered.processor.Process(); }
        catch (Exception e) { Log.Exception(e, "interface event processing"); }
    }


    protected override void OnEnable()
    {
        if (!Registered.IsValid() || !Registered.IsActiveAndEnabled) Registered = this;
    }

    protected override void OnDestroy()
    {
        if (Registered == this) Registered = null;
    }

    // A graphic is hit unless the canvas it draws in has a ray-cast receiver that is switched off.
    private static bool RaycasterAllows(Graphic g, out bool ignoreReversed)
    {
        ignoreReversed = true;
        Canvas? owner = Canvas.NearestTo(g.SceneObject);
        GraphicRaycaster? raycaster = owner?.GetComponent<GraphicRaycaster>();
        if (raycaster == null) return true;
        ignoreReversed = raycaster.ignoreReversedGraphics;
        return raycaster.IsActiveAndEnabled;
    }

    private static void Create()
    {
        // Made for the running game even when asked for while a template is being built.
        int templateDepth = SceneObject.templateDepth;
        SceneObject.templateDepth = 0;
        try
        {
            var obj = new SceneObject("EventSystem");
            DontDestroyOnLoad(obj);
            Registered = obj.AddComponent<EventSystem>();
        }
        finally
        {
            SceneObject.templateDepth = templateDepth;
        }
    }
}
