using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Shows exactly the children it is told to (by name or by sibling index) and hides the others.</summary>
public sealed class UIDisplayList : Behaviour
{
    /// <summary>Shows the children named <paramref name="name"/>, hides the rest.</summary>
    public void SetDisplay(string name)
    {
        foreach (Transform child in Transform) child.SceneObject.SetActive(child.SceneObject.Name == name);
    }

    /// <summary>Shows the children with any of <paramref name="names"/>, hides the rest.</summary>
    public void SetDisplay(IReadOnlyCollection<string> names)
    {
        foreach (Transform child in Transform) child.SceneObject.SetActive(names.Contains(child.SceneObject.Name));
    }

    /// <summary>Shows the child at <paramref name="index"/>, hides the rest (all of them for an index that is not there).</summary>
    public void SetDisplay(int index)
    {
        foreach (Transform child in Transform) child.SceneObject.SetActive(child.GetSiblingIndex() == index);
    }

    /// <summary>Shows the children at any of <paramref name="indices"/>, hides the rest.</summary>
    public void SetDisplay(IReadOnlyCollection<int> indices)
    {
        foreach (Transform child in Transform) child.SceneObject.SetActive(indices.Contains(child.GetSiblingIndex()));
    }

    /// <summary>The children shown, in order.</summary>
    public List<SceneObject> GetDisplayObjects()
    {
        var shown = new List<SceneObject>();
        foreach (Transform child in Transform)
            if (child.SceneObject.ActiveSelf) shown.Add(child.SceneObject);
        return shown;
    }

    /// <summary>The first child shown, or null.</summary>
    public SceneObject? GetDisplayFirst()
    {
        foreach (Transform child in Transform)
            if (child.SceneObject.ActiveSelf) return child.SceneObject;
        return null;
    }

    public void ForEachDisplayChild(Action<SceneObject> action)
    {
        foreach (SceneObject shown in GetDisplayObjects()) action(shown);
    }

    /// <summary>Kept for screens that call it; it does nothing.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Kept for callers; does nothing")]
    public void UpdateDisplayChild(Action<SceneObject> action)
    {
    }
}
