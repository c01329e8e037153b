namespace CannonSquad.Engine;

/// <summary>
/// A scroll view: dragging (or the wheel) moves <see cref="content"/> inside <see cref="viewport"/>.
/// With elastic movement the content can be pulled past the edges and springs back; with inertia it keeps
/// gliding after a flick. Normalised positions run 0..1: left to right, and bottom to top.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovementType movementType = ScrollMovementType.Elastic;

    /// <summary>Roughly how many seconds an elastic spring-back takes.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>The fraction of its speed a gliding content keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units the content moves per wheel step.</summary>
    public float scrollSensitivity = 60f;

    /// <summary>Canvas units per second the content glides at.</summary>
    public Vec2 velocity;

    /// <summary>Raised with the normalised position after the updates of a frame in which the content moved.</summary>
    public UIEvent<Vec2> onValueChanged = new();

    [NonSerialized] private bool dragging;
    [NonSerialized] private Vec2 pointerStartLocal;
    [NonSerialized] private Vec2 contentStartPosition;
    [NonSerialized] private Vec2 previousPosition;
    [NonSerialized] private bool hasPrevious;

    public RectTransform viewRect => viewport.IsValid() ? viewport : RectTransform.Of(SceneObject);

    /// <summary>Whether a drag is moving the content now.</summary>
    public bool isDragging => dragging;

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(horizontalAxis: true);
        set => SetNormalized(value, horizontalAxis: true);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(horizontalAxis: false);
        set => SetNormalized(value, horizontalAxis: false);
    }

    public Vec2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.x;
            verticalNormalizedPosition = value.y;
        }
    }

    public void StopMovement() => velocity = Vec2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vec2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !content.IsValid()) return;
        // From where the finger went down, so the content stays under it once the drag threshold is passed.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.pressPosition, out pointerStartLocal)) return;
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !content.IsValid()) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, out Vec2 local)) return;
        Vec2 position = contentStartPosition + (local - pointerStartLocal);
        Vec2 offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == ScrollMovementType.Elastic)
        {
            // Past the edge the content follows the finger less and less.
            Vec2 viewSize = viewRect.rect.Size;
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, viewSize.x);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, viewSize.y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!content.IsValid()) return;
        // The wheel turned up shows what is above: the content moves down.
        Vec2 delta = new(eventData.scrollDelta.x, -eventData.scrollDelta.y);
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0f;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0f;
        }
        Vec2 position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == ScrollMovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vec2.Zero;
    }

    protected override void LateUpdate()
    {
        if (!content.IsValid()) return;
        float dt = Time.UnscaledDeltaTime;
        if (!dragging && dt > 0f) Glide(dt);
        if (dragging && inertia && dt > 0f && hasPrevious)
        {
            Vec2 newVelocity = (content.anchoredPosition - previousPosition) / dt;
            velocity = Vec2.Lerp(velocity, newVelocity, dt * 10f);
        }

        Vec2 now = content.anchoredPosition;
        if (hasPrevious && now != previousPosition) onValueChanged.Invoke(normalizedPosition);
        previousPosition = now;
        hasPrevious = true;
    }

    private void Glide(float dt)
    {
        Vec2 offset = CalculateOffset(Vec2.Zero);
        if (offset == Vec2.Zero && velocity == Vec2.Zero) return;
        Vec2 position = content!.anchoredPosition;
        float springKeep = MathF.Exp(-4f * dt / MathF.Max(elasticity, 1e-4f));
        float glideKeep = MathF.Pow(decelerationRate, dt);
        position.x = GlideAxis(position.x, offset.x, ref velocity.x, springKeep, glideKeep, dt);
        position.y = GlideAxis(position.y, offset.y, ref velocity.y, springKeep, glideKeep, dt);
        if (movementType == ScrollMovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    private float GlideAxis(float position, float offset, ref float speed, float springKeep, float glideKeep, float dt)
    {
        if (movementType == ScrollMovementType.Elastic && offset != 0f)
        {
            speed = 0f;
            float remaining = offset * springKeep;
            return MathF.Abs(remaining) < 0.5f ? position + offset : position + offset - remaining;
        }
        if (!inertia)
        {
            speed = 0f;
            return position;
        }
        speed *= glideKeep;
        if (MathF.Abs(speed) < 1f) speed = 0f;
        return position + speed * dt;
    }

    private void SetContentAnchoredPosition(Vec2 position)
    {
        Vec2 current = content!.anchoredPosition;
        if (!horizontal) position.x = current.x;
        if (!vertical) position.y = current.y;
        if (position != current) content.anchoredPosition = position;
    }

    // The part of an overshoot that shows: less than the overshoot, never more than the view's size.
    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        float kept = (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize;
        return MathF.Sign(overStretching) * kept;
    }

    // How far the content (moved by delta) must move back to cover the view as far as it can.
    private Vec2 CalculateOffset(Vec2 delta)
    {
        if (movementType == ScrollMovementType.Unrestricted || !content.IsValid()) return Vec2.Zero;
        GetBounds(out Rect view, out Rect bounds);
        Vec2 offset = Vec2.Zero;
        if (horizontal) offset.x = AxisOffset(bounds.XMin + delta.x, bounds.XMax + delta.x, view.XMin, view.XMax);
        if (vertical) offset.y = AxisOffset(bounds.YMin + delta.y, bounds.YMax + delta.y, view.YMin, view.YMax);
        return offset;
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        float minOffset = viewMin - min, maxOffset = viewMax - max;
        if (minOffset < -0.001f) return minOffset;
        if (maxOffset > 0.001f) return maxOffset;
        return 0f;
    }

    // The view and the content's bounds in the view's local space. A content smaller than the view counts
    // as view-sized, grown about its pivot, so it rests where its pivot puts it.
    private void GetBounds(out Rect view, out Rect bounds)
    {
        RectTransform viewRt = viewRect;
        view = viewRt.rect;
        bounds = view;
        if (!content.IsValid()) return;
        Rect c = content.rect;
        Vec3 a = viewRt.InverseTransformPoint(content.TransformPoint(new Vec3(c.XMin, c.YMin, 0f)));
        Vec3 b = viewRt.InverseTransformPoint(content.TransformPoint(new Vec3(c.XMax, c.YMax, 0f)));
        float xMin = MathF.Min(a.x, b.x), xMax = MathF.Max(a.x, b.x), yMin = MathF.Min(a.y, b.y), yMax = MathF.Max(a.y, b.y);
        Vec2 p = content.pivot;
        GrowToView(ref xMin, ref xMax, view.width, p.x);
        GrowToView(ref yMin, ref yMax, view.height, p.y);
        bounds = Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    private static void GrowToView(ref float min, ref float max, float viewSize, float pivot)
    {
        float excess = viewSize - (max - min);
        if (excess <= 0f) return;
        min -= excess * pivot;
        max += excess * (1f - pivot);
    }

    private float GetNormalized(bool horizontalAxis)
    {
        GetBounds(out Rect view, out Rect bounds);
        float viewMin = horizontalAxis ? view.XMin : view.YMin, boundsMin = horizontalAxis ? bounds.XMin : bounds.YMin;
        float hidden = horizontalAxis ? bounds.width - view.width : bounds.height - view.height;
        if (hidden <= 0.001f) return viewMin > boundsMin + 0.001f ? 1f : 0f;
        return (viewMin - boundsMin) / hidden;
    }

    private void SetNormalized(float value, bool horizontalAxis)
    {
        if (!content.IsValid()) return;
        GetBounds(out Rect view, out Rect bounds);
        float viewMin = horizontalAxis ? view.XMin : view.YMin, boundsMin = horizontalAxis ? bounds.XMin : bounds.YMin;
        float hidden = horizontalAxis ? bounds.width - view.width : bounds.height - view.height;
        float shift = viewMin - value * hidden - boundsMin;
        if (MathF.Abs(shift) <= 0.01f) return;
        Vec2 position = content.anchoredPosition;
        if (horizontalAxis) { position.x += shift; velocity.x = 0f; }
        else { position.y += shift; velocity.y = 0f; }
        content.anchoredPosition = position;
    }
}
