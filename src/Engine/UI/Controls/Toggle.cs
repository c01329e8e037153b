namespace CannonSquad.Engine;

/// <summary>
/// An on/off control. A click flips <see cref="isOn"/> (raising <see cref="onValueChanged"/>); its
/// <see cref="graphic"/> (the checkmark) shows only while on. In a <see cref="ToggleGroup"/> turning one on
/// turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The checkmark, shown while on.</summary>
    public Graphic? graphic;

    public UIEvent<bool> onValueChanged = new();

    [SerializeField] private bool storedIsOn;
    [SerializeField] private ToggleGroup? storedGroup;

    public bool isOn
    {
        get => storedIsOn;
        set => Set(value, true);
    }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public ToggleGroup? group
    {
        get => storedGroup;
        set
        {
            if (storedGroup == value) return;
            storedGroup?.UnregisterToggle(this);
            storedGroup = value;
            JoinGroup();
        }
    }

    /// <summary>Changes the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        isOn = !storedIsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        UpdateGraphic();
    }

    protected override void OnDisable()
    {
        storedGroup?.UnregisterToggle(this);
        base.OnDisable();
    }

    private bool InActiveGroup => storedGroup.IsValid() && storedGroup.IsActiveAndEnabled && IsActiveAndEnabled;

    private void JoinGroup()
    {
        if (!IsActiveAndEnabled || !storedGroup.IsValid()) return;
        storedGroup.RegisterToggle(this);
        if (storedIsOn && storedGroup.IsActiveAndEnabled) storedGroup.NotifyToggleOn(this, true);
    }

    private void Set(bool value, bool notify)
    {
        if (storedIsOn == value) return;
        // The last toggle on in a group that must keep one on cannot be switched off.
        if (!value && InActiveGroup && !storedGroup!.allowSwitchOff && !storedGroup.AnyOtherOn(this)) return;
        storedIsOn = value;
        if (value && InActiveGroup) storedGroup!.NotifyToggleOn(this, notify);
        UpdateGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void UpdateGraphic()
    {
        if (graphic.IsValid()) graphic.stateAlpha = storedIsOn ? 1f : 0f;
    }
}
