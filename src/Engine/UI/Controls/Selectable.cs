namespace CannonSquad.Engine;

/// <summary>
/// The base of controls the pointer works: it can be switched off (<see cref="interactable"/>, or a canvas
/// group above), takes the selection when pressed, and tints its target graphic by state
/// (normal, highlighted while hovered, pressed, selected, disabled).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>The graphic that shows the state; the graphic on this object when not set.</summary>
    public Graphic? targetGraphic;

    public ColorBlock colors = ColorBlock.Default;

    [SerializeField] private bool storedInteractable = true;

    [NonSerialized] private bool pointerInside;
    [NonSerialized] private bool pointerDown;
    [NonSerialized] private bool hasSelection;

    /// <summary>Whether it reacts to the pointer (a canvas group above can still block it).</summary>
    public bool interactable
    {
        get => storedInteractable;
        set
        {
            if (storedInteractable == value) return;
            storedInteractable = value;
            EventSystem? events = EventSystem.Existing;
            if (!value && events != null && events.currentSelectedGameObject == SceneObject) events.SetSelectedGameObject(null);
            RefreshVisualState();
        }
    }

    public RectTransform rectTransform => RectTransform.Of(SceneObject);

    /// <summary>The state shown now.</summary>
    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (pointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Interactable itself, active, and not blocked by a canvas group above.</summary>
    public bool IsInteractable() => storedInteractable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        EventSystem.Current.SetSelectedGameObject(SceneObject, eventData);
        pointerDown = true;
        RefreshVisualState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshVisualState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshVisualState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshVisualState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        RefreshVisualState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        RefreshVisualState();
    }

    /// <summary>Puts the state's tint on the target graphic.</summary>
    public void RefreshVisualState()
    {
        Graphic? graphic = targetGraphic.IsValid() ? targetGraphic : GetComponent<Graphic>();
        if (graphic == null) return;
        Rgba tint = currentSelectionState switch
        {
            SelectionState.Highlighted => colors.highlightedColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Selected => colors.selectedColor,
            SelectionState.Disabled => colors.disabledColor,
            _ => colors.normalColor,
        };
        graphic.tint = tint * colors.colorMultiplier;
        graphic.tint.a = Mathf.Clamp01(tint.a * colors.colorMultiplier);
    }

    protected override void OnEnable() => RefreshVisualState();

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        hasSelection = false;
        RefreshVisualState();
    }
}
