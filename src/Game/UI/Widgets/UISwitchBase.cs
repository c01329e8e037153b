using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Shows a state through the children of a node: one child, the first n, or all but the first n; subclasses
/// say what "on" and "off" mean for a child. (A small stand-in for the bars and page dots: the switches' own
/// branch brings the full one.)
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

    /// <summary>The state shown; writing it clamps it and applies it to every child.</summary>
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

    protected abstract void UpdateChild(SceneObject child, bool state);

    /// <summary>The world position of child <paramref name="i"/> (clamped); the origin without children.</summary>
    public Vec3 GetChildPosition(int i)
    {
        Transform root = Root;
        int count = root.ChildCount;
        if (count == 0) return Vec3.Zero;
        i = Math.Clamp(i, 0, count - 1);
        return root.GetChild(isReverse ? count - 1 - i : i).Position;
    }
}
