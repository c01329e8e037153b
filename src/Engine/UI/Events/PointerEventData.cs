namespace CannonSquad.Engine;

/// <summary>The pointer as the event system tracks it: where it is, what it pressed, what it drags and what it is over.</summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>Always 0: one pointer.</summary>
    public int pointerId;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vec2 position;

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vec2 delta;

    /// <summary>Where the pointer went down.</summary>
    public Vec2 pressPosition;

    public Vec2 scrollDelta;

    public PointerButton button;

    /// <summary>1 for a single click, 2 for a quick second click on the same object, and so on.</summary>
    public int clickCount;

    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime;

    /// <summary>The object the pointer is over (the first hit), or null.</summary>
    public SceneObject? pointerEnter;

    /// <summary>The object that took the press (handles pointer down, or else click), while the pointer is down.</summary>
    public SceneObject? pointerPress;

    /// <summary>The object actually hit at the press, whether or not it handles it.</summary>
    public SceneObject? rawPointerPress;

    /// <summary>The object that took the previous press.</summary>
    public SceneObject? lastPress;

    /// <summary>The object that would take (or takes) a drag of this press.</summary>
    public SceneObject? pointerDrag;

    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;

    /// <summary>A release now would click <see cref="pointerPress"/>.</summary>
    public bool eligibleForClick;

    public bool dragging;

    /// <summary>A drag starts only past the event system's threshold; a slider turns this off to follow at once.</summary>
    public bool useDragThreshold = true;

    /// <summary>The objects under the pointer that were told it entered, innermost first.</summary>
    public readonly List<SceneObject> hovered = new();

    public bool IsPointerMoving() => delta.SqrMagnitude > 0f;
}
