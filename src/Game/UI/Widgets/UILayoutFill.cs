using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Makes its node hold a given number of items: copies of <see cref="itemTemplate"/> (the first child when
/// unset) are added until there are enough, or the items past the number are hidden.
/// </summary>
public sealed class UILayoutFill : Behaviour
{
    public int maxCount;

    /// <summary>The item copied; the first child when unset.</summary>
    public SceneObject? itemTemplate;

    /// <summary>Fill to <see cref="maxCount"/> when created.</summary>
    public bool fillAwake;

    protected override void Awake()
    {
        if (fillAwake) FillChild(maxCount);
    }

    /// <summary>Shows exactly <paramref name="n"/> items, adding copies when there are fewer.</summary>
    public void FillChild(int n)
    {
        SceneObject? item = itemTemplate ?? (Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null);
        if (item == null)
        {
            Log.Error($"UILayoutFill on {SceneObject.Name} has no item to copy");
            return;
        }
        n = Math.Max(n, 0);
        if (Transform.ChildCount < n)
        {
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetActive(true);
            while (Transform.ChildCount < n)
            {
                SceneObject copy = EngineObject.Instantiate(item, Transform);
                copy.Name = item.Name;
                copy.SetActive(true);
            }
            return;
        }
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetActive(i < n);
    }

    /// <summary>Calls <paramref name="callback"/> with each child's index and node.</summary>
    public void ForEachChild(Action<int, Transform> callback)
    {
        for (int i = 0; i < Transform.ChildCount; i++) callback(i, Transform.GetChild(i));
    }
}
