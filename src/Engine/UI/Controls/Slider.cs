namespace CannonSquad.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill and a handle; pressing
/// or dragging in the slider sets it. The fill's anchors stretch to the value, the handle's anchors sit at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Placed at the value; pressing on it drags without a jump.</summary>
    public RectTransform? handleRect;

    public UIEvent<float> onValueChanged = new();

    [SerializeField] private SliderDirection storedDirection = SliderDirection.LeftToRight;
    [SerializeField] private float storedMin;
    [SerializeField] private float storedMax = 1f;
    [SerializeField] private bool storedWholeNumbers;
    [SerializeField] private float storedValue;

    // Where in the handle the pointer took hold, so the handle does not jump under it.
    [NonSerialized] private Vec2 grabOffset;

    public SliderDirection direction
    {
        get => storedDirection;
        set
        {
            storedDirection = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => storedMin;
        set
        {
            storedMin = value;
            Set(storedValue, true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => storedMax;
        set
        {
            storedMax = value;
            Set(storedValue, true);
            UpdateVisuals();
        }
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => storedWholeNumbers;
        set
        {
            storedWholeNumbers = value;
            Set(storedValue, true);
            UpdateVisuals();
        }
    }

    /// <summary>The value, kept within the range (and whole when asked); setting it raises <see cref="onValueChanged"/> on a change.</summary>
    public float value
    {
        get => storedValue;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(storedMin, storedMax) ? 0f : Mathf.InverseLerp(storedMin, storedMax, storedValue);
        set => this.value = Mathf.Lerp(storedMin, storedMax, value);
    }

    /// <summary>Changes the value without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        grabOffset = Vec2.Zero;
        if (handleRect.IsValid() && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.position)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.position, out Vec2 inHandle))
        {
            grabOffset = inHandle;
            return;
        }
        UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) UpdateDrag(eventData);
    }

    /// <summary>A slider follows the pointer at once, with no drag threshold.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(storedValue, false);
        UpdateVisuals();
    }

    private bool Vertical => storedDirection is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => storedDirection is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float input, bool notify)
    {
        float clamped = ClampValue(input);
        if (storedValue == clamped) return;
        storedValue = clamped;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(clamped);
    }

    private float ClampValue(float input)
    {
        float v = storedMin <= storedMax ? Mathf.Clamp(input, storedMin, storedMax) : Mathf.Clamp(input, storedMax, storedMin);
        return storedWholeNumbers ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect.IsValid())
        {
            Vec2 min = fillRect.anchorMin, max = fillRect.anchorMax;
            SetAxis(ref min, Reversed ? 1f - n : 0f);
            SetAxis(ref max, Reversed ? 1f : n);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect.IsValid())
        {
            Vec2 min = handleRect.anchorMin, max = handleRect.anchorMax;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, at);
            SetAxis(ref max, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    private void SetAxis(ref Vec2 v, float a)
    {
        if (Vertical) v.y = a;
        else v.x = a;
    }

    // The pointer's place along the area the handle (or else the fill) moves in gives the value.
    private void UpdateDrag(PointerEventData eventData)
    {
        RectTransform? area = (handleRect.IsValid() ? handleRect.Parent : fillRect.IsValid() ? fillRect.Parent : null) as RectTransform;
        if (area == null) return;
        Rect r = area.rect;
        float size = Vertical ? r.height : r.width;
        if (size <= 0f || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, out Vec2 local)) return;
        Vec2 fromStart = local - r.Position - grabOffset;
        float n = Mathf.Clamp01((Vertical ? fromStart.y : fromStart.x) / size);
        normalizedValue = Reversed ? 1f - n : n;
    }
}
