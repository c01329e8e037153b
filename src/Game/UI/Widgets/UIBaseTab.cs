using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A row of tabs: the children of this object, one of which is selected. Clicking a child's button selects
/// it; subclasses say how a selected or unselected tab looks.
/// </summary>
public abstract class UIBaseTab : Behaviour
{
    /// <summary>Raised with the new tab's index when the selection changes.</summary>
    public UIEvent<int> onTabChange = new();
    public int curIndex;

    /// <summary>Marks the current tab and binds every child's button (adding one where missing) to select that child.</summary>
    public void Init()
    {
        MarkTabs(curIndex);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            Button button = child.GetComponent<Button>() ?? child.AddComponent<Button>();
            button.onClick.RemoveAllListeners();
            int tab = i;
            button.onClick.AddListener(() => OnButtonDown(tab));
        }
    }

    /// <summary>
    /// Selects tab <paramref name="i"/>, clamped to the tabs; selecting the current tab does nothing.
    /// An index past the last tab selects the last one rather than none.
    /// </summary>
    public void OnButtonDown(int i)
    {
        i = Math.Max(0, Math.Min(i, Transform.ChildCount - 1));
        if (i == curIndex) return;
        curIndex = i;
        onTabChange.Invoke(i);
        MarkTabs(i);
        OnTabSelected(i);
    }

    public void ToggleTab(int i) => OnButtonDown(i);

    public void NextTab() => OnButtonDown(curIndex + 1);

    public void BackTab() => OnButtonDown(curIndex - 1);

    /// <summary>Shows tab <paramref name="i"/> as selected without changing <see cref="curIndex"/>.</summary>
    public void ForceUpdateDisplay(int i) => MarkTabs(i);

    /// <summary>Shows one tab as selected or not.</summary>
    protected virtual void UpdateTabState(SceneObject tab, bool selected)
    {
    }

    /// <summary>Runs after a click selected another tab.</summary>
    protected virtual void OnTabSelected(int i)
    {
    }

    private void MarkTabs(int selected)
    {
        for (int i = 0; i < Transform.ChildCount; i++) UpdateTabState(Transform.GetChild(i).SceneObject, i == selected);
    }
}
