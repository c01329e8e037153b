using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The seven-day sign-in: one tile a day, taken in order. Taking one records the day in the player data and
/// clears the sign-in red dot; the tiles carry no reward yet, and the tip says so.
/// </summary>
public sealed class UISign : Behaviour
{
    public const string ItemPath = "UI/Item";
    public const string MaskName = "Mask";
    public const string CloseName = "BtnClose";
    public const string TakenTip = "领取成功，奖励未配置！";
    public const string AlreadyTakenTip = "奖励已领取";
    public const string TooEarlyTip = "天数不足！";

    [NonSerialized] public readonly List<SignItem> itemList = new();

    private readonly GlobalDelegate onDayChange;

    public UISign() => onDayChange = RefreshUI;

    protected override void Awake()
    {
        UIManager.AddBtnListener(SceneObject);
        itemList.Clear();
        for (int n = 1; n <= SignInDays.DayCount; n++)
            if (Transform.Find(ItemPath + n) is { } tile) itemList.Add(new SignItem(tile.SceneObject));
    }

    protected override void OnEnable() => GlobalEvent.Addlistener(UIEvenets.OnDayChange, onDayChange);

    protected override void OnDisable() => GlobalEvent.Removelistener(UIEvenets.OnDayChange, onDayChange);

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
            if (tile.txtDay != null) tile.txtDay.text = string.Format("第{0}天", i + 1);
            tile.effect?.SetActive(open);
            tile.objSelect?.SetActive(open);
            tile.aMask?.SetActive(SignInDays.IsTaken(i, data));
        }
    }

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
        RefreshUI();
        CommonFun.RemoveRedIndex(UIRedType.Sign);
        Tip(TakenTip);
    }

    // The tip may have been made before this window; it must show above it.
    private static void Tip(string message)
    {
        if (UIManager.Instance?.GetWindow<UIMsgTip>(true) is not { } tip) return;
        tip.Transform.SetAsLastSibling();
        tip.Open(message);
    }
}
