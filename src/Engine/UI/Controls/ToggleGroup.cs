namespace CannonSquad.Engine;

/// <summary>
/// Keeps at most one of its toggles on. Without <see cref="allowSwitchOff"/> one always stays on: the
/// last one on cannot be clicked off, and the first toggle is turned on at start when none is.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;

    [NonSerialized] private readonly List<Toggle> toggles = new();

    /// <summary>Whether any of the group's enabled toggles is on.</summary>
    public bool AnyTogglesOn()
    {
        foreach (Toggle t in toggles)
            if (t.isOn) return true;
        return false;
    }

    /// <summary>The enabled toggles that are on (at most one while the group is in a valid state).</summary>
    public List<Toggle> ActiveToggles() => toggles.Where(t => t.isOn).ToList();

    public Toggle? GetFirstActiveToggle() => toggles.FirstOrDefault(t => t.isOn);

    /// <summary>Turns every toggle off, even without <see cref="allowSwitchOff"/>.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool keep = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            foreach (Toggle t in toggles.ToArray())
            {
                if (sendCallback) t.isOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            allowSwitchOff = keep;
        }
    }

    /// <summary>Leaves exactly one toggle on when one must be (the first on, or the first at all), at most one otherwise.</summary>
    public void EnsureValidState()
    {
        Toggle? first = GetFirstActiveToggle();
        if (first != null) NotifyToggleOn(first, true);
        else if (!allowSwitchOff && toggles.Count > 0) toggles[0].isOn = true;
    }

    internal void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (Toggle t in toggles)
            if (t != toggle && t.isOn) return true;
        return false;
    }

    internal void NotifyToggleOn(Toggle toggle, bool sendCallback)
    {
        foreach (Toggle t in toggles.ToArray())
        {
            if (t == toggle || !t.isOn) continue;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    protected override void Start() => EnsureValidState();
}
