using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoUtils;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// Mercenaries on the road after a win ask for a toll out of what the level paid. The player chooses: pay the
/// toll ("BtnDeduct": a fifth of the level's coins, for certain), or fight them ("HelpTips": even odds of a
/// bonus of a third, or of losing half). Each button does what it says and the coins it names are the coins that
/// change; neither can take more than the level paid. The tip says what came of it; then the window pops out
/// and runs what its opener asked for (the pass reward goes home).
/// </summary>
public sealed class UIRBRandomEvent : UIBase
{
    public const string DeductButton = "BtnDeduct";
    public const string HelpButton = "HelpTips";
    public static string ChatTips => GameText.Get("event.chat");
    public static string TollFormat => GameText.Get("event.toll");
    public static string FightFormat => GameText.Get("event.odds");
    public static string PaidTip => GameText.Get("event.paid");
    public static string WonTip => GameText.Get("event.won");
    public static string LostTip => GameText.Get("event.lost");

    /// <summary>Shares of the level's coins, in percent: the toll, the fight's bonus and its loss; the fight's odds.</summary>
    public const int TollPercent = 20;
    public const int FightBonusPercent = 30;
    public const int FightLossPercent = 50;
    public const int FightWinChance = 50;

    public Text? txtChatTips;
    public Text? txtDeductNum;
    public Text? txtHelpNum;

    /// <summary>The coins the level paid, which the amounts are shares of.</summary>
    [NonSerialized] public int levelCoins;

    [NonSerialized] private Action? afterClose;
    [NonSerialized] private bool closing;

    // Open while the player changes the language: its words are written again at once.
    private readonly GlobalDelegate onLanguageChange;

    public UIRBRandomEvent() => onLanguageChange = SetUiInfo;

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    protected override void OnEnable() => GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);

    protected override void OnDisable() => GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);

    public int Toll => Share(TollPercent);
    public int FightBonus => Share(FightBonusPercent);
    public int FightLoss => Share(FightLossPercent);

    private int Share(int percent) => (int)(Math.Max(levelCoins, 0) * (long)percent / 100);

    /// <summary>Pops in for a level that paid <paramref name="coins"/>; <paramref name="onClosed"/> runs once it has popped out again.</summary>
    public void Open(int coins, Action? onClosed)
    {
        levelCoins = Math.Max(coins, 0);
        afterClose = onClosed;
        closing = false;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        AnimateEnter();
        SetUiInfo();
    }

    public void SetUiInfo()
    {
        if (txtChatTips != null) txtChatTips.text = ChatTips;
        if (txtDeductNum != null) txtDeductNum.text = string.Format(TollFormat, Toll);
        if (txtHelpNum != null) txtHelpNum.text = string.Format(FightFormat, FightWinChance, FightBonus, 100 - FightWinChance, FightLoss);
    }

    public void OnBtnClick(SceneObject node)
    {
        if (closing) return;
        switch (node.Name)
        {
            case DeductButton:
                Pay(Toll, PaidTip);
                break;
            case HelpButton when MyRandom.Range(0, 100) < FightWinChance:
                DataManager.Instance.AddCoin(FightBonus);
                Say(string.Format(WonTip, FightBonus));
                break;
            case HelpButton:
                Pay(FightLoss, LostTip);
                break;
            default:
                return;
        }
        Close();
    }

    // Never more than the player has, however the coins moved since the level paid them.
    private void Pay(int amount, string tip)
    {
        int taken = Math.Min(amount, DataManager.Instance.coin);
        DataManager.Instance.coin -= taken;
        Say(string.Format(tip, taken));
    }

    private static void Say(string tip) => UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(tip);

    /// <summary>Pop-out, then the opener's follow-up; taps while it pops out change nothing.</summary>
    public override void Close()
    {
        if (closing) return;
        closing = true;
        Action? then = afterClose;
        afterClose = null;
        if (GetComponent<UIPopAnimate>() is { } pop) pop.PopEnd(then);
        else
        {
            SceneObject.SetActive(false);
            then?.Invoke();
        }
    }
}
