using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoUtils;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The win screen: the envelope shows the coins this level paid (the battle's and the settlement), and the
/// player's count rolls up from what it was when the level started (the battle's coin counter remembers that) to
/// what it is now. Each win that paid something draws once for a random event: an event's weight is its chance
/// out of 100 (the game's one event, weight 50, comes with every other win or so), and a roll past all the
/// weights draws none. With an event drawn, "BtnReward" opens the mercenaries' toll, whose close loads home;
/// without one it loads home at once.
/// </summary>
public sealed class UIRBPassReward : UIBase
{
    public const string RewardButton = "BtnReward";
    public const int EventRollRange = 100;
    public const string RewardNumFormat = "+{0}";
    public static string Tips => GameText.Get("win.tips");

    /// <summary>A win that paid fewer coins than this meets no mercenaries: a share of nothing is nothing.</summary>
    public const int MinEventCoins = 10;

    public Text? tXTRewardNum;
    public Text? txtTips;
    /// <summary>The player's coin count, rolling from the level's start to now.</summary>
    public UIRollNumber? coinRoll;
    /// <summary>The coins this battle brought, as "+N".</summary>
    public Text? txtCoinSum;
    /// <summary>The win's burst of confetti over the envelope.</summary>
    public UIConfetti? confetti;

    /// <summary>The coins gained since the level started (negative when the battle cost coins).</summary>
    [NonSerialized] public int coinSum;
    /// <summary>The event drawn for this win, shown after this screen; none most of the time.</summary>
    [NonSerialized] public GameRandomEvent? drawnEvent;
    [NonSerialized] private bool closing;

    // Open while the player changes the language: its words are written again at once.
    private readonly GlobalDelegate onLanguageChange;

    public UIRBPassReward() => onLanguageChange = SetTips;

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    protected override void OnEnable() => GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);

    protected override void OnDisable() => GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);

    public void Open()
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        closing = false;
        ShowCoins();
        SetTips();
        confetti?.Burst();
        int roll = MyRandom.Range(0, EventRollRange);
        drawnEvent = coinSum >= MinEventCoins ? DrawEvent(GameManager.Instance.listRandomEvent, roll) : null;
        AnimateEnter();
    }

    /// <summary>
    /// The event a roll in [0, 100) lands on: the events share the range in list order, each as wide as its
    /// weight; a roll beyond them all lands on none.
    /// </summary>
    public static GameRandomEvent? DrawEvent(IReadOnlyList<GameRandomEvent> events, int roll)
    {
        for (int i = 0; i < events.Count; i++)
        {
            if (roll < events[i].randomProb) return events[i];
            roll -= events[i].randomProb;
        }
        return null;
    }

    public void OnBtnClick(SceneObject node)
    {
        if (node.Name == RewardButton) Close();
    }

    /// <summary>On to the drawn event, or home (no pop-out: the scene is replaced). A second tap does nothing.</summary>
    public override void Close()
    {
        if (closing) return;
        closing = true;
        if (drawnEvent != null && UIManager.Instance?.GetWindow<UIRBRandomEvent>(true) is { } randomEvent)
        {
            SceneObject.SetActive(false);
            randomEvent.Open(coinSum, LoadHome);
            return;
        }
        LoadHome();
    }

    /// <summary>The envelope's texts: the level's coins and where they can be spent.</summary>
    public void SetTips()
    {
        if (tXTRewardNum != null) tXTRewardNum.text = string.Format(RewardNumFormat, Math.Max(coinSum, 0));
        if (txtTips != null) txtTips.text = Tips;
    }

    private static void LoadHome() => GameManager.Instance.LoadingHome();

    private void ShowCoins()
    {
        int now = DataManager.Instance.coin;
        int start = UIManager.Instance?.GetWindowComponent<UIGameRes>()?.levelStartCoin ?? now;
        coinSum = now - start;
        if (txtCoinSum != null) txtCoinSum.text = coinSum >= 0 ? $"+{coinSum}" : coinSum.ToString();
        if (coinRoll == null) return;
        coinRoll.ForceSetValue(start);
        coinRoll.ScrollTo(now);
    }
}
