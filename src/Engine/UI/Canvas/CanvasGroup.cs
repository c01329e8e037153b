namespace CannonSquad.Engine;

/// <summary>
/// Alpha and input switches for a whole branch of the interface. Alphas multiply down the hierarchy;
/// <see cref="interactable"/> or <see cref="blocksRaycasts"/> off turns that off for everything below.
/// A group with <see cref="ignoreParentGroups"/> stops the groups above it from counting.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] private float storedAlpha = 1f;
    [SerializeField] private bool storedInteractable = true;

    /// <summary>Whether the graphics below can be hit by the pointer.</summary>
    public bool blocksRaycasts = true;

    public bool ignoreParentGroups;

    /// <summary>0..1, multiplied into every graphic below.</summary>
    public float alpha
    {
        get => storedAlpha;
        set => storedAlpha = Mathf.Clamp01(value);
    }

    /// <summary>Whether the selectables below react to the pointer.</summary>
    public bool interactable
    {
        get => storedInteractable;
        set
        {
            if (storedInteractable == value) return;
            storedInteractable = value;
            RefreshSelectablesBelow();
        }
    }

    /// <summary>The product of the alphas of the enabled groups at and above <paramref name="obj"/>.</summary>
    public static float GetGroupAlpha(SceneObject obj)
    {
        float result = 1f;
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            foreach (Component c in t.SceneObject.components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                result *= g.storedAlpha;
                if (g.ignoreParentGroups) return result;
            }
        }
        return result;
    }

    /// <summary>False when an enabled group at or above <paramref name="obj"/> is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            foreach (Component c in t.SceneObject.components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.storedInteractable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>False when an enabled group at or above <paramref name="obj"/> does not block ray casts.</summary>
    public static bool AllowsRaycasts(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            foreach (Component c in t.SceneObject.components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.blocksRaycasts) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    protected override void OnEnable() => RefreshSelectablesBelow();

    protected override void OnDisable() => RefreshSelectablesBelow();

    // Selectables show a disabled tint while a group above blocks them.
    private void RefreshSelectablesBelow()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        foreach (Selectable s in SceneObject.GetComponentsInChildren<Selectable>()) s.RefreshVisualState();
    }
}
