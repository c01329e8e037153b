using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The countdown after the first hit on the big house: the house calls out the seconds left (4 to 0) and this
/// shows the big 3, 2, 1 under the call "进攻大本营！"; at 0, as the house blows up, the screen flashes and the win's
/// banner "胜利！" pops in with a burst of confetti; at the end (-1) it hides, raises the level, counts the win and
/// opens the pass reward.
/// </summary>
public sealed class UITime : UIBase
{
    public static string CallText => GameText.Get(CallKey.Name);
    public static readonly TextKey CallKey = new("battle.call");
    public static string WinText => GameText.Get(WinKey.Name);
    public static readonly TextKey WinKey = new("battle.win");

    /// <summary>Seconds the banner takes to pop in, and the flash to fade.</summary>
    public const float BannerPopSeconds = 0.45f;
    public const float FlashSeconds = 0.45f;

    /// <summary>How much bigger each new number starts before it settles, so every second reads as a beat.</summary>
    public const float NumberPop = 1.35f;

    [NonSerialized] public Image? numImg;
    public Image? flash;
    public RectTransform? winBanner;
    public UIConfetti? confetti;

    private readonly GlobalDelegate<int> onAttackBaseTime;

    public UITime() => onAttackBaseTime = ChangeUI;

    protected override void Awake() => numImg = Transform.Find("NumImg")?.GetComponent<Image>();

    protected override void OnEnable() => GlobalEvent.Addlistener(GameEvents.OnAttackBaseTime, onAttackBaseTime);

    protected override void OnDisable() => GlobalEvent.Removelistener(GameEvents.OnAttackBaseTime, onAttackBaseTime);

    public void Open()
    {
        SceneObject.SetActive(true);
        numImg?.SceneObject.SetActive(false);
        flash?.SceneObject.SetActive(false);
        winBanner?.SceneObject.SetActive(false);
    }

    /// <summary>Seconds left from the house; below 0 the time is up and the level is won.</summary>
    public void ChangeUI(int time)
    {
        if (time < 0)
        {
            // Hiding also stops the listening, so a stray second -1 cannot raise the level again.
            SceneObject.SetActive(false);
            DataManager.Instance.RaiseLevel();
            BattleResult.RecordWin();
            UIManager.Instance?.GetWindow<UIRBPassReward>(true)?.Open();
            return;
        }
        bool shown = time is >= 1 and <= 3;
        if (shown && numImg != null)
        {
            numImg.sprite = SpriteManager.Instance.GetSprite(SpriteAtlasName.numAtlas, time.ToString());
            numImg.SetNativeSize();
            Tweens.Kill(numImg.Transform);
            numImg.Transform.LocalScale = Vec3.One * NumberPop;
            numImg.Transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        numImg?.SceneObject.SetActive(shown);
        GameManager.Instance.isChangeLv = true;
        if (time == 0) ShowWin();
    }

    // The house is gone: a white flash, the banner swelling in past its size and settling, confetti over it.
    private void ShowWin()
    {
        if (flash != null)
        {
            flash.SceneObject.SetActive(true);
            Tweens.Kill(flash);
            flash.color = flash.color.WithAlpha(0.85f);
            flash.DOFade(0f, FlashSeconds);
        }
        if (winBanner != null)
        {
            winBanner.SceneObject.SetActive(true);
            Tweens.Kill(winBanner);
            winBanner.LocalScale = Vec3.Zero;
            winBanner.DOScale(1f, BannerPopSeconds).SetEase(Ease.OutBack);
        }
        confetti?.Burst();
    }
}
