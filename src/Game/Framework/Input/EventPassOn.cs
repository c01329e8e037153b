/*
 * Relays pointer events to objects behind this element, using targets chosen once at the press.
 * OnPointerDown raycasts and stores one target for the press and one for dragging; the later
 * handlers send to those, so a drag stays with its object wherever the pointer moves. Only the
 * click raycasts again, to check where it ended. While enable is false no event is passed on.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// Lets an interface element pass the pointer's press, click and drag on to whatever lies behind it
/// (the first hit that is not itself and carries no pass-on of its own).
/// </summary>
public sealed class EventPassOn : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField] private bool enable = true;
    [NonSerialized] private bool dragging;
    /// <summary>
    /// The latest drag event, kept because Enable and OnDisable can end a drag without receiving an
    /// event of their own.
    /// </summary>
    [NonSerialized] private PointerEventData? dragEvent;
    [NonSerialized] private SceneObject? pressTarget;
    [NonSerialized] private SceneObject? dragTarget;
    [NonSerialized] private readonly List<RaycastResult> hits = new();

    /// <summary>Switching it off during a drag ends the drag.</summary>
    public bool Enable
    {
        get => enable;
        set
        {
            if (!value && enable && dragging) EndDrag();
            enable = value;
        }
    }

    public bool IsDragging => dragging;

    protected override void OnDisable()
    {
        if (enable && dragging) EndDrag();
    }

    private SceneObject? FirstHitBehind(PointerEventData e)
    {
        hits.Clear();
        EventSystem.Current.RaycastAll(e, hits);
        foreach (RaycastResult r in hits)
        {
            SceneObject? o = r.sceneObject;
            // Skipping other pass-ons keeps two stacked ones from handing the same event back and
            // forth.
            if (o == null || o == SceneObject || o.GetComponent<EventPassOn>() != null) continue;
            return o;
        }
        return null;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!enable) return;
        // Cleared before the raycast, so a press with nothing behind it leaves no target from the
        // previous gesture.
        pressTarget = null;
        dragTarget = null;
        dragging = false;
        SceneObject? hit = FirstHitBehind(e);
        if (hit == null) return;
        pressTarget = UIEvents.GetEventHandler<IPointerDownHandler>(hit);
        dragTarget = UIEvents.GetEventHandler<IDragHandler>(hit);
        UIEvents.Execute(pressTarget, e, UIEvents.PointerDownHandler);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (enable) UIEvents.Execute(pressTarget, e, UIEvents.PointerUpHandler);
    }

    /// <summary>A click that ends over something other than what was pressed is dropped.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (!enable || pressTarget == null) return;
        SceneObject? hit = FirstHitBehind(e);
        // The click handler found now must be the object that took the press, so an object without
        // a press handler of its own gets no click this way.
        if (hit != null && UIEvents.GetEventHandler<IPointerClickHandler>(hit) == pressTarget)
            UIEvents.Execute(pressTarget, e, UIEvents.PointerClickHandler);
    }

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        if (enable) UIEvents.Execute(dragTarget, e, UIEvents.InitializePotentialDragHandler);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!enable) return;
        UIEvents.Execute(dragTarget, e, UIEvents.BeginDragHandler);
        // When a button is pressed but the list around it takes the drag, the button gets its
        // pointer-up now and is forgotten. The real pointer-up and click then no longer reach it.
        // If one object takes both, its press stays open.
        if (dragTarget != pressTarget && pressTarget != null)
        {
            UIEvents.Execute(pressTarget, e, UIEvents.PointerUpHandler);
            pressTarget = null;
        }
        dragEvent = e;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        // After Enable is switched off in mid-drag, the remaining drag events stop here; the
        // target has already been told that the drag ended.
        if (!enable) return;
        UIEvents.Execute(dragTarget, e, UIEvents.DragHandler);
        dragEvent = e;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!enable) return;
        dragEvent = e;
        EndDrag();
    }

    private void EndDrag()
    {
        // Needs both a target and a stored event; without them only the dragging flag is reset.
        if (dragTarget != null && dragEvent != null) UIEvents.Execute(dragTarget, dragEvent, UIEvents.EndDragHandler);
        dragging = false;
    }
}
