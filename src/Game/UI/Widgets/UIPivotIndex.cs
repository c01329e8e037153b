using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Sets its rectangle's pivot to one of a list of pivots by index (clamped to the list).</summary>
public sealed class UIPivotIndex : Behaviour, IUIIndex
{
    public List<Vec2> pivots = new();
    [SerializeField] private int _index;

    public int index
    {
        get => _index;
        set
        {
            _index = Math.Max(0, Math.Min(value, pivots.Count - 1));
            if (_index < pivots.Count) RectTransform.Of(SceneObject).pivot = pivots[_index];
        }
    }

    /// <summary>The pivot at <paramref name="i"/> clamped to the list; the centre for an empty list.</summary>
    public Vec2 GetPivot(int i) => pivots.Count == 0 ? new Vec2(0.5f, 0.5f) : pivots[Math.Clamp(i, 0, pivots.Count - 1)];
}
