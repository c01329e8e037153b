namespace CannonSquad.Engine;

/// <summary>
/// The event system's work for the one pointer, each frame: what it is over (enter and exit), press,
/// drag past the threshold, release with a click when down and up were on the same object, and the wheel.
/// </summary>
internal sealed class PointerProcessor
{
    // A second press on the same object within this time counts as a double click.
    private const float MultiClickSeconds = 0.3f;

    private readonly EventSystem owner;
    private readonly List<RaycastResult> hits = new();
    private bool hasPosition;

    public PointerProcessor(EventSystem owner)
    {
        this.owner = owner;
    }

    public PointerEventData Data { get; } = new();

    public int ProcessedFrame { get; private set; } = -1;

    /// <summary>Works out what the pointer is over now, sending no events.</summary>
    public void Refresh()
    {
        ReadPointer();
        Raycast();
    }

    public void Process()
    {
        ReadPointer();
        Raycast();
        ProcessedFrame = Time.FrameCount;
        PointerEventData data = Data;
        SceneObject? over = data.pointerCurrentRaycast.sceneObject;

        TouchPhase? phase = Input.TouchCount > 0 ? Input.GetTouch(0).phase : null;
        HandleHover(over);
        if (phase == TouchPhase.Began) Press(over);
        if (phase is TouchPhase.Moved or TouchPhase.Stationary) Drag();
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) Release(over, phase == TouchPhase.Canceled);

        data.scrollDelta = Input.MouseScrollDelta;
        if (data.scrollDelta.SqrMagnitude > 0f)
        {
            data.Reset();
            UIEvents.ExecuteHierarchy(over, data, UIEvents.ScrollHandler);
        }
    }

    private void ReadPointer()
    {
        Vec2 position = Input.TouchCount > 0 ? Input.GetTouch(0).position : (Vec2)Input.MousePosition;
        PointerEventData data = Data;
        data.delta = hasPosition ? position - data.position : Vec2.Zero;
        data.position = position;
        data.button = PointerButton.Left;
        hasPosition = true;
    }

    private void Raycast()
    {
        owner.RaycastAll(Data, hits);
        Data.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
    }

    private void Press(SceneObject? over)
    {
        PointerEventData data = Data;
        data.eligibleForClick = true;
        data.delta = Vec2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // Pressing anything but the selected object (or nothing) drops the selection; a selectable takes it in its pointer down.
        if (UIEvents.GetEventHandler<ISelectHandler>(over) != owner.currentSelectedGameObject)
            owner.SetSelectedGameObject(null, data);

        data.Reset();
        SceneObject? pressed = UIEvents.ExecuteHierarchy(over, data, UIEvents.PointerDownHandler)
            ?? UIEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.UnscaledTime;
        bool repeat = pressed != null && pressed == data.lastPress && now - data.clickTime < MultiClickSeconds;
        data.clickCount = repeat ? data.clickCount + 1 : 1;
        data.clickTime = now;

        data.pointerPress = pressed;
        data.rawPointerPress = over;
        data.pointerDrag = UIEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag != null)
        {
            data.Reset();
            UIEvents.Execute(data.pointerDrag, data, UIEvents.InitializePotentialDragHandler);
        }
    }

    private void Drag()
    {
        PointerEventData data = Data;
        if (data.pointerDrag != null && !data.pointerDrag.IsValid()) data.pointerDrag = null;
        if (data.pointerDrag == null || !data.IsPointerMoving()) return;

        if (!data.dragging && PastThreshold(data))
        {
            data.Reset();
            UIEvents.Execute(data.pointerDrag, data, UIEvents.BeginDragHandler);
            data.dragging = true;
            // A drag is not a click, even on an object that takes both.
            data.eligibleForClick = false;
        }
        if (!data.dragging) return;

        // Dragging takes the press away from a different pressed object: it is released and will not click.
        if (data.pointerPress != data.pointerDrag)
        {
            data.Reset();
            UIEvents.Execute(data.pointerPress, data, UIEvents.PointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        data.Reset();
        UIEvents.Execute(data.pointerDrag, data, UIEvents.DragHandler);
    }

    private bool PastThreshold(PointerEventData data)
    {
        if (!data.useDragThreshold) return true;
        float threshold = owner.pixelDragThreshold;
        return (data.position - data.pressPosition).SqrMagnitude >= threshold * threshold;
    }

    private void Release(SceneObject? over, bool canceled)
    {
        PointerEventData data = Data;
        data.Reset();
        UIEvents.Execute(data.pointerPress, data, UIEvents.PointerUpHandler);

        SceneObject? clickHandler = UIEvents.GetEventHandler<IPointerClickHandler>(over);
        if (!canceled && data.eligibleForClick && data.pointerPress != null && data.pointerPress == clickHandler)
        {
            data.Reset();
            UIEvents.Execute(data.pointerPress, data, UIEvents.PointerClickHandler);
        }
        if (data.dragging && data.pointerDrag != null)
        {
            data.Reset();
            UIEvents.Execute(data.pointerDrag, data, UIEvents.EndDragHandler);
        }

        data.eligibleForClick = false;
        data.lastPress = data.pointerPress;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.dragging = false;
        data.pointerDrag = null;
    }

    // Exits go to the objects the pointer left, up to the first parent it is still over; enters to those it came over.
    private void HandleHover(SceneObject? target)
    {
        PointerEventData data = Data;
        SceneObject? old = data.pointerEnter.IsValid() ? data.pointerEnter : null;
        if (old == target) return;

        SceneObject? common = CommonAncestor(old, target);
        data.Reset();
        for (Transform? t = old?.Transform; t != null && t.SceneObject != common; t = t.Parent)
        {
            UIEvents.Execute(t.SceneObject, data, UIEvents.PointerExitHandler);
            data.hovered.Remove(t.SceneObject);
        }
        data.hovered.RemoveAll(o => !o.IsValid());

        data.pointerEnter = target;
        for (Transform? t = target?.Transform; t != null && t.SceneObject != common; t = t.Parent)
        {
            UIEvents.Execute(t.SceneObject, data, UIEvents.PointerEnterHandler);
            if (!data.hovered.Contains(t.SceneObject)) data.hovered.Add(t.SceneObject);
        }
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null) return null;
        for (Transform? x = a.Transform; x != null; x = x.Parent)
            for (Transform? y = b.Transform; y != null; y = y.Parent)
                if (x == y) return x.SceneObject;
        return null;
    }
}
