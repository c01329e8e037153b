using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The cannon window at home: the cannon's level, what it gives now and what the next level adds, and the button
/// that buys the next level at its price. Without the coins the price shows red and a tap says so.
/// </summary>
public sealed class UICannon : Behaviour
{
    public const string UpgradeButton = "BtnUpgrade";
    public const string LevelFormat = "Lv.{0}";
    public static string GivesFormat => GameText.Get("cannon.gives");
    public static string NextFormat => GameText.Get("cannon.next");
    public static string TopLevelText => GameText.Get("cannon.top");
    public static string UpgradedTip => GameText.Get("tip.upgraded");

    public Text? txtLevel;
    public Text? txtNow;
    public Text? txtNext;
    public Text? txtPrice;
    public SceneObject? objPrice;

    // Open while the player changes the language: its words are written again at once.
    private readonly GlobalDelegate onLanguageChange;

    public UICannon() => onLanguageChange = Refresh;

    protected override void Awake() => UIManager.AddBtnListener(SceneObject);

    protected override void OnEnable() => GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);

    protected override void OnDisable() => GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);

    /// <summary>Opens the cannon window of the current scene's window manager.</summary>
    public static UICannon? Show()
    {
        UICannon? window = UIManager.Instance?.GetWindow<UICannon>(true);
        window?.Open();
        return window;
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        GetComponent<UIPopAnimate>()?.PopStart();
        Refresh();
    }

    public void Close() => GetComponent<UIPopAnimate>()?.PopEnd();

    public void Refresh()
    {
        CannonLevelInfo now = CannonUpgrade.Current;
        if (txtLevel != null) txtLevel.text = string.Format(LevelFormat, CannonUpgrade.Level);
        if (txtNow != null) txtNow.text = string.Format(GivesFormat, now.shotSpeed, now.hp);
        bool rises = CannonUpgrade.CanRise;
        if (txtNext != null)
        {
            CannonLevelInfo next = CannonUpgrade.Next;
            txtNext.text = rises ? string.Format(NextFormat, next.shotSpeed, next.hp) : TopLevelText;
        }
        objPrice?.SetActive(rises);
        if (txtPrice != null) PriceTag.Show(txtPrice, CannonUpgrade.Price);
    }

    public void OnBtnClick(SceneObject node)
    {
        AudioManager.Instance.Play(AudioName.Click, 1f);
        switch (node.Name)
        {
            case UpgradeButton:
                if (CannonUpgrade.TryBuy()) UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(UpgradedTip);
                Refresh();
                break;
            case "BtnClose":
            case "Mask":
                Close();
                break;
        }
    }
}
