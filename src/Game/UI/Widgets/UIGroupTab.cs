using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>A row of tabs that sets itself up on its first frame and lets its owner draw each tab through <see cref="onRefreshCell"/>.</summary>
public sealed class UIGroupTab : UIBaseTab
{
    /// <summary>Called with a tab and whether it is selected, whenever the tabs are marked.</summary>
    [NonSerialized] public Action<SceneObject, bool>? onRefreshCell;

    protected override void Start() => Init();

    protected override void UpdateTabState(SceneObject tab, bool selected) => onRefreshCell?.Invoke(tab, selected);

    /// <summary>Lets the tabs be clicked, or not.</summary>
    public void SetInteractable(bool interactable)
    {
        foreach (Button button in GetComponentsInChildren<Button>(includeInactive: true)) button.interactable = interactable;
    }
}
