using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Shows a state through the children of a node: one child (<see cref="MODE.SELECT_ONE"/>), the first n
/// (<see cref="MODE.DISPLAY_COUNT"/>) or all but the first n (<see cref="MODE.HIDE_COUNT"/>). Subclasses say what
/// "on" and "off" mean for a child. An index out of range is clamped; a node without children shows nothing.
/// </summary>
public abstract class UISwitchBase : Behaviour, IUIIndex
{
    public enum MODE
    {
        SELECT_ONE = 0,
        DISPLAY_COUNT = 1,
        HIDE_COUNT = 2,
    }

    /// <summary>The node whose children are switched; this object when unset.</summary>
    public Transform? parent;
    public MODE mode = MODE.SELECT_ONE;
    public bool isReverse;
    [SerializeField] private int _index;

    private Transform Root => parent.IsValid() ? parent : Transform;

    /// <summary>The state shown; writing it clamps it (to the last child in SELECT_ONE, to the child count otherwise) and applies it.</summary>
    public int index
    {
        get => _index;
        set
        {
            Transform root = Root;
            int count = root.ChildCount;
            int max = mode == MODE.SELECT_ONE ? count - 1 : count;
            _index = Math.Max(0, Math.Min(value, max));
            for (int k = 0; k < count; k++)
            {
                int i = isReverse ? count - 1 - k : k;
                bool state = mode switch
                {
                    MODE.SELECT_ONE => i == _index,
                    MODE.DISPLAY_COUNT => i < _index,
                    _ => i >= _index,
                };
                UpdateChild(root.GetChild(k).SceneObject, state);
            }
        }
    }

    /// <summary>Shows <paramref name="child"/> as on or off.</summary>
    protected abstract void UpdateChild(SceneObject child, bool state);

    /// <summary>The number of children.</summary>
    public int GetMaxIndex() => Root.ChildCount;

    /// <summary>The world position of child <paramref name="i"/> (clamped, counted from the end when reversed); the origin without children.</summary>
    public Vec3 GetChildPosition(int i)
    {
        Transform root = Root;
        int count = root.ChildCount;
        if (count == 0) return Vec3.Zero;
        i = Math.Clamp(i, 0, count - 1);
        return root.GetChild(isReverse ? count - 1 - i : i).Position;
    }

    /// <summary>The first active child, or null.</summary>
    public SceneObject? GetActiveChild()
    {
        foreach (Transform child in Root)
            if (child.SceneObject.ActiveSelf) return child.SceneObject;
        return null;
    }

    /// <summary>The child at the current index (the last one shown in DISPLAY_COUNT), or null when there is none.</summary>
    public SceneObject? GetCurrentChild()
    {
        Transform root = Root;
        int i = mode == MODE.DISPLAY_COUNT ? _index - 1 : _index;
        return i >= 0 && i < root.ChildCount ? root.GetChild(i).SceneObject : null;
    }
}
