using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The coin counter shown during the battle; rolls to a new count and floats the difference. It remembers the
/// count it was opened with at the level's start, from which the pass reward counts the coins the battle brought.
/// </summary>
public sealed class UIGameRes : UIBase
{
    [NonSerialized] public RectTransform? coinTran;
    [NonSerialized] public Text? coinNumTxt;
    [NonSerialized] public RectTransform? coinIcon;
    [NonSerialized] public Text? coinTips;
    [NonSerialized] public float numAnimTime = 1f;
    [NonSerialized] public float delayTime;
    [NonSerialized] public int currentOldCoin;
    /// <summary>The coin count when the counter opened for this level (a retry opens it again).</summary>
    [NonSerialized] public int levelStartCoin;

    private readonly GlobalDelegate onCoinChange;

    public UIGameRes() => onCoinChange = OnChangeCoin;

    protected override void OnEnable() => GlobalEvent.Addlistener(UIEvenets.OnCoinChange, onCoinChange);

    protected override void OnDisable() => GlobalEvent.Removelistener(UIEvenets.OnCoinChange, onCoinChange);

    protected override void Start()
    {
        FindNodes();
        ShowCoin();
    }

    private void FindNodes()
    {
        if (coinTran != null) return;
        coinTran = Transform.Find("Coin") as RectTransform;
        coinNumTxt = coinTran?.Find("Num")?.GetComponent<Text>();
        coinIcon = coinTran?.Find("Icon") as RectTransform;
        coinTips = coinTran?.Find("CoinTips")?.GetComponent<Text>();
    }

    private void ShowCoin()
    {
        if (coinNumTxt != null) coinNumTxt.text = DataManager.Instance.coin.ToString();
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        FindNodes();
        Transform.SetAsLastSibling();
        if (coinTran != null)
        {
            coinTran.LocalScale = Vec3.Zero;
            Tweens.Kill(coinTran);
            coinTran.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
        }
        levelStartCoin = DataManager.Instance.coin;
        ShowCoin();
    }

    public void OnChangeCoin()
    {
        // A change can come before the counter's first frame.
        FindNodes();
        if (coinNumTxt == null) return;
        Text label = coinNumTxt;
        int start = DataManager.Instance.oldCoin;
        int end = DataManager.Instance.coin;
        Tweens.Kill(label);
        Sequence roll = Tweens.Sequence().SetTarget(label);
        roll.AppendInterval(delayTime);
        roll.Append(Tweens.To(() => (float)start, v => label.text = ((int)v).ToString(), end, numAnimTime).SetEase(Ease.Linear));
        roll.AppendCallback(OnShowCoinTips);
    }

    public void OnShowCoinTips()
    {
        int old = currentOldCoin > 0 ? currentOldCoin : DataManager.Instance.oldCoin;
        int now = DataManager.Instance.coin;
        int difference = now - old;
        if (old != 0 && old != now && coinTips != null)
        {
            Text tips = coinTips;
            tips.color = tips.color with { a = 1f };
            Tweens.Kill(tips);
            Tweens.Kill(tips.Transform);
            tips.SceneObject.SetActive(true);
            tips.Transform.LocalPosition = new Vec3(20f, 44f, 0f);
            tips.text = difference > 0 ? $"+{difference}" : difference.ToString();
            tips.Transform.DOLocalMoveY(100f, 2f).SetEase(Ease.InOutSine);
            tips.DOFade(0.5f, 1.5f).OnComplete(() => tips.SceneObject.SetActive(false));
        }
        currentOldCoin = 0;
        numAnimTime = 1f;
        delayTime = 0f;
    }

    /// <summary>How the next change rolls: over <paramref name="t"/> seconds after <paramref name="delay"/>.</summary>
    public void SetCoinAnimTime(float t, float delay)
    {
        numAnimTime = t;
        delayTime = delay;
    }

    public void SaveCurrentOldCoin() => currentOldCoin = DataManager.Instance.oldCoin;
}
