using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>The coin counter shown during the battle; rolls to a new count and floats the difference.</summary>
public sealed class UIGameRes : UIBase
{
    [NonSerialized] public RectTransform? coinTran;
    [NonSerialized] public Text? coinNumTxt;
    [NonSerialized] public RectTransform? coinIcon;
    [NonSerialized] public Text? coinTips;
    [NonSerialized] public float numAnimTime = 1f;
    [NonSerialized] public float delayTime;
    [NonSerialized] public int currentOldCoin;

    public void Open() { }

    public void OnChangeCoin() { }

    public void OnShowCoinTips() { }

    /// <summary>How the next change rolls: over <paramref name="t"/> seconds after <paramref name="delay"/>.</summary>
    public void SetCoinAnimTime(float t, float delay)
    {
        numAnimTime = t;
        delayTime = delay;
    }

    public void SaveCurrentOldCoin() { }
}
