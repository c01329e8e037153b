using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A bar of pips: <see cref="amountSwitchChild"/> shows <see cref="maxCount"/> pip slots and
/// <see cref="indexSwitchChild"/> how many of them are full (<see cref="curCount"/>). The bar's own width grows
/// with the slots: <see cref="minWidth"/> + <see cref="offsetWidth"/> × slots.
/// </summary>
public sealed class UIAmountBar : Behaviour
{
    public UISwitchChild? amountSwitchChild;
    public UISwitchChild? indexSwitchChild;
    public float minWidth = 100f;
    public float offsetWidth = 40f;
    public int maxCountLimit = 10;
    [SerializeField] private int _maxCount = 10;
    [SerializeField] private int _curCount = 10;

    /// <summary>
    /// The number of slots. Before a new count is taken, a stored count at or above <see cref="maxCountLimit"/>
    /// is cut to it; a negative count becomes 0.
    /// </summary>
    public int maxCount
    {
        get => _maxCount;
        set
        {
            if (_maxCount >= maxCountLimit) _maxCount = maxCountLimit;
            if (value < 0) value = 0;
            if (value == _maxCount) return;
            _maxCount = value;
            if (amountSwitchChild != null) amountSwitchChild.index = value;
            RectTransform.Of(SceneObject).SetSizeWithCurrentAnchors(RectAxis.Horizontal, minWidth + offsetWidth * value);
        }
    }

    /// <summary>The number of full slots, kept within 0..<see cref="maxCount"/>.</summary>
    public int curCount
    {
        get => _curCount;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(_maxCount, 0));
            if (value == _curCount) return;
            _curCount = value;
            if (indexSwitchChild != null) indexSwitchChild.index = value;
        }
    }

    /// <summary>The world position of slot <paramref name="i"/>; the origin without a slot switch.</summary>
    public Vec3 GetChildPosition(int i) => amountSwitchChild != null ? amountSwitchChild.GetChildPosition(i) : Vec3.Zero;
}
