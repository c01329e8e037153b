using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The skins window at home, one skin at a time: its figures in the model camera's view, its name, every bonus it
/// gives and its price. Coins buy a skin for good; an owned skin can be chosen as the one the units wear.
/// </summary>
public sealed class UISkins : Behaviour
{
    public const string ActionButton = "BtnSkinAction";
    public static string BuyLabel => GameText.Get("skins.buy");
    public static string UseLabel => GameText.Get("skins.use");
    public static string InUseLabel => GameText.Get("skins.inUse");
    public static string OwnedText => GameText.Get("skins.owned");
    public static string NoBonusText => GameText.Get("skins.noBonus");
    public static string BoughtTip => GameText.Get("skins.bought");
    public const string PageFormat = "{0}/{1}";

    public RawImage? rawModel;
    public Text? txtName;
    public Text? txtBonus;
    public Text? txtPrice;
    public Text? txtPage;
    public Text? txtAction;
    public SceneObject? objPrice;
    public Text? txtOwned;

    /// <summary>The skin shown, as an index into the skin rows in id order.</summary>
    [NonSerialized] public int index;

    // Open while the player changes the language: its words are written again at once.
    private readonly GlobalDelegate onLanguageChange;

    public UISkins() => onLanguageChange = Refresh;

    protected override void Awake() => UIManager.AddBtnListener(SceneObject);

    protected override void OnEnable() => GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);

    protected override void OnDisable() => GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);

    /// <summary>Opens the skins window of the current scene's window manager on the skin in use.</summary>
    public static UISkins? Show()
    {
        UISkins? window = UIManager.Instance?.GetWindow<UISkins>(true);
        window?.Open();
        return window;
    }

    /// <summary>The skin rows in id order.</summary>
    public static List<SkinInfo> Rows() => TableConfig.Instance.GetDictSkin().Values.OrderBy(s => s.id).ToList();

    public SkinInfo? Shown => Rows() is { Count: > 0 } rows ? rows[Math.Clamp(index, 0, rows.Count - 1)] : null;

    public void Open()
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        GetComponent<UIPopAnimate>()?.PopStart();
        index = Math.Max(0, Rows().FindIndex(s => s.id == SkinShop.Chosen));
        Refresh();
    }

    public void Close()
    {
        CameraModel.Instance?.Close();
        GetComponent<UIPopAnimate>()?.PopEnd();
    }

    public void Refresh()
    {
        List<SkinInfo> rows = Rows();
        if (rows.Count == 0 || Shown is not { } skin) return;
        CameraModel? model = CameraModel.Get();
        model?.Open(CameraModel.SkinView, skin.id);
        if (rawModel != null) rawModel.texture = model?.GetTexture();
        if (txtName != null) txtName.text = GameText.SkinName(skin);
        List<string> bonuses = UITryOutPlayer.BonusLines(skin);
        if (txtBonus != null) txtBonus.text = bonuses.Count > 0 ? string.Join("\n", bonuses) : NoBonusText;
        if (txtPage != null) txtPage.text = string.Format(PageFormat, index + 1, rows.Count);

        bool owned = SkinShop.Owns(skin.id);
        int? price = SkinShop.Price(skin.id);
        objPrice?.SetActive(!owned && price != null);
        txtOwned?.SceneObject.SetActive(owned);
        if (txtOwned != null) txtOwned.text = OwnedText;
        if (txtPrice != null && price != null) PriceTag.Show(txtPrice, price.Value);
        if (txtAction != null) txtAction.text = !owned ? BuyLabel : SkinShop.Chosen == skin.id ? InUseLabel : UseLabel;
    }

    public void OnBtnClick(SceneObject node)
    {
        AudioManager.Instance.Play(AudioName.Click, 1f);
        int count = Rows().Count;
        switch (node.Name)
        {
            case "BtnLeft" when count > 0:
                index = (index + count - 1) % count;
                Refresh();
                break;
            case "BtnRight" when count > 0:
                index = (index + 1) % count;
                Refresh();
                break;
            case ActionButton when Shown is { } skin:
                Act(skin.id);
                Refresh();
                break;
            case "BtnClose":
            case "Mask":
                Close();
                break;
        }
    }

    // Buys the skin shown (and wears it at once), or wears the owned one.
    private static void Act(int id)
    {
        if (!SkinShop.Owns(id))
        {
            if (!SkinShop.TryBuy(id)) return;
            UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(BoughtTip);
        }
        SkinShop.Choose(id);
    }
}
