using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The seven-day sign-in: one tile a day, taken in order, each paying its day's coins from "TableSignCfg". Taking
/// one records the day in the player data, pays the coins (they fly to the coin counter, which rolls up as they
/// land) and clears the sign-in red dot; the tip names what was paid.
/// </summary>
public sealed class UISign : Behaviour
{
    public const string ItemPath = "UI/Item";
    public const string MaskName = "Mask";
    public const string CloseName = "BtnClose";
    public const string CoinFlyName = "CoinFly";
    public static string NoRewardTip => GameText.Get("sign.noReward");
    public static string AlreadyTakenTip => GameText.Get("sign.alreadyTaken");
    public static string TooEarlyTip => GameText.Get("sign.tooEarly");

    /// <summary>Coin pictures that fly to the counter for a claim.</summary>
    public const int FlyingCoins = 8;

    private const float FlightSeconds = 0.7f;
    private const float CounterRollSeconds = 0.6f;

    // The burst spreads out for about this long before the coins set off.
    private const float SpreadSeconds = 0.3f;

    [NonSerialized] public readonly List<SignItem> itemList = new();
    [NonSerialized] public UIImageFlyTo? coinFly;

    private readonly GlobalDelegate onDayChange;

    // A new day and another language both write the tiles again.
    public UISign() => onDayChange = RefreshUI;

    protected override void Awake()
    {
        UIManager.AddBtnListener(SceneObject);
        itemList.Clear();
        for (int n = 1; n <= SignInDays.DayCount; n++)
            if (Transform.Find(ItemPath + n) is { } tile) itemList.Add(new SignItem(tile.SceneObject));
        coinFly = Transform.Find(CoinFlyName)?.GetComponent<UIImageFlyTo>();
    }

    protected override void OnEnable()
    {
        GlobalEvent.Addlistener(UIEvenets.OnDayChange, onDayChange);
        GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onDayChange);
    }

    protected override void OnDisable()
    {
        GlobalEvent.Removelistener(UIEvenets.OnDayChange, onDayChange);
        GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onDayChange);
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    /// <summary>Opens the sign-in window of the current scene's window manager.</summary>
    public static UISign? Show()
    {
        UISign? window = UIManager.Instance?.GetWindow<UISign>(true);
        window?.Open();
        return window;
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        // The coin counter stays above the window's dark mask, so the player sees it roll when coins are paid.
        if (Counter() is { } counter) counter.Transform.SetAsLastSibling();
        GetComponent<UIPopAnimate>()?.PopStart();
        RefreshUI();
        OpenAnim();
    }

    public void Close() => GetComponent<UIPopAnimate>()?.PopEnd();

    public void RefreshUI()
    {
        DataSave data = DataManager.Instance.Data;
        DateTime today = SignInDays.Today;
        for (int i = 0; i < itemList.Count; i++)
        {
            SignItem tile = itemList[i];
            bool open = SignInDays.CanTake(i, data, today);
            if (tile.txtDay != null) tile.txtDay.text = GameText.Format("sign.day", i + 1);
            tile.effect?.SetActive(open);
            tile.objSelect?.SetActive(open);
            tile.aMask?.SetActive(SignInDays.IsTaken(i, data));
            int coins = RewardCoins(i);
            int skin = RewardSkin(i);
            tile.imgIcon?.SetActive(coins > 0);
            if (tile.txtReward != null)
                tile.txtReward.text = skin > 0 ? GameText.Format("sign.skinReward", GameText.SkinName(TableConfig.Instance.GetSkinInfo(skin))) : coins > 0 ? coins.ToString() : "";
        }
    }

    /// <summary>
    /// The coins tile <paramref name="index"/> pays: its day's row's coins, none for a day without a row. A row that
    /// names a skin pays its coins only to a player who owns every skin (see <see cref="RewardSkin"/>).
    /// </summary>
    public static int RewardCoins(int index) =>
        RewardSkin(index) == 0 && TableConfig.Instance.GetSignDayCfg(index + 1) is { coin: > 0 } day ? day.coin : 0;

    /// <summary>
    /// The skin tile <paramref name="index"/> gives for good: the one its row names when the player lacks it, else
    /// the first skin the player lacks; 0 for a row without a skin, or when every skin is owned.
    /// </summary>
    public static int RewardSkin(int index)
    {
        if (TableConfig.Instance.GetSignDayCfg(index + 1) is not { skinId: > 0 } day) return 0;
        if (!SkinShop.Owns(day.skinId) && TableConfig.Instance.dictSkinInfos.ContainsKey(day.skinId)) return day.skinId;
        return UISkins.Rows().FirstOrDefault(s => !SkinShop.Owns(s.id))?.id ?? 0;
    }

    /// <summary>The tip of a successful take: what it paid.</summary>
    public static string TakenTip(int coins) => coins > 0 ? GameText.Format("sign.takenCoins", coins) : NoRewardTip;

    /// <summary>The tip of a take that gave a skin: its name.</summary>
    public static string SkinTip(int skin) => GameText.Format("sign.takenSkin", GameText.SkinName(TableConfig.Instance.GetSkinInfo(skin)));

    /// <summary>The tiles grow in one after another, 0.2 s each.</summary>
    public void OpenAnim()
    {
        Tweens.Kill(this);
        foreach (SignItem tile in itemList) tile.item.Transform.LocalScale = Vec3.Zero;
        Sequence grow = Tweens.Sequence().SetId(this);
        foreach (SignItem tile in itemList) grow.Append(tile.item.Transform.DOScale(1f, 0.2f).SetEase(Ease.OutSine));
    }

    public void OnBtnClick(SceneObject node)
    {
        AudioManager.Instance.Play(AudioName.Click);
        string name = node.Name;
        if (name is MaskName or CloseName)
        {
            Close();
            return;
        }
        if (name.StartsWith("Item", StringComparison.Ordinal) && int.TryParse(name.AsSpan(4), out int day) && day is >= 1 and <= SignInDays.DayCount)
            OnReceiveReward(day - 1);
    }

    public void OnReceiveReward(int index)
    {
        DataManager data = DataManager.Instance;
        if (SignInDays.IsTaken(index, data.Data))
        {
            Tip(AlreadyTakenTip);
            return;
        }
        DateTime today = SignInDays.Today;
        if (!SignInDays.CanTake(index, data.Data, today))
        {
            Tip(TooEarlyTip);
            return;
        }
        data.signDay = index;
        data.dayOfYear = today.DayOfYear;
        data.signYear = today.Year;
        int coins = RewardCoins(index);
        int skin = RewardSkin(index);
        if (coins > 0) Pay(index, coins);
        if (skin > 0) DataManager.Instance.AddOwnedSkin(skin);
        RefreshUI();
        CommonFun.RemoveRedIndex(UIRedType.Sign);
        Tip(skin > 0 ? SkinTip(skin) : TakenTip(coins));
    }

    // The coins are paid at once, so closing the window early loses nothing; the counter's roll waits for them to land.
    private void Pay(int index, int coins)
    {
        UIGameRes? counter = Counter();
        float landing = coinFly != null ? SpreadSeconds + coinFly.moveDelayTime + FlightSeconds : 0f;
        counter?.SetCoinAnimTime(CounterRollSeconds, landing);
        DataManager.Instance.AddCoin(coins);
        if (counter?.coinIcon is not { } target || coinFly == null) return;
        Vec3 from = itemList[index].imgIcon?.Transform.Position ?? itemList[index].item.Transform.Position;
        coinFly.Emit(from, target.Position, FlyingCoins, FlightSeconds, null);
    }

    // The home screen's coin counter, when it is showing.
    private static UIGameRes? Counter() =>
        UIManager.Instance?.GetWindowComponent<UIGameRes>() is { IsActiveAndEnabled: true } counter ? counter : null;

    // The tip may have been made before this window; it must show above it.
    private static void Tip(string message)
    {
        if (UIManager.Instance?.GetWindow<UIMsgTip>(true) is not { } tip) return;
        tip.Transform.SetAsLastSibling();
        tip.Open(message);
    }
}
