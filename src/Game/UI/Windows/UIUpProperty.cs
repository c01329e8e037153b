using CannonSquad.Audio;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// The free boost before a level: shot speed, charge or move speed, each 20 %. The three icons turn in one after
/// another (1.2 s), and only then does a tap count; a boost says "升级成功" and closes, the backdrop closes
/// without a boost. Closing re-derives the unit stats and lets the pop-up queue go on.
/// </summary>
public sealed class UIUpProperty : Behaviour
{
    public static string UpgradedTip => GameText.Get("tip.upgraded");
    public static string ConsumeTips => GameText.Get("upgrade.consume");
    public const float IconTurnSeconds = 0.4f;

    /// <summary>Where the speech bubble rests before it bobs up to y 120, and its size then.</summary>
    public const float ChatTipsRestY = 90f;
    public const float ChatTipsRestScale = 0.9f;

    public Text? txtConsumeTips;
    public Text? txtConsumeNum;
    public Text? txtChargeLv;
    public Text? txtMoveSpeedLv;
    public Text? txtShotSpeedLv;
    public SceneObject? objShotSpeed;
    public SceneObject? objChargeNum;
    public SceneObject? objMoveSpeed;
    public SceneObject? objChatTips;
    public CanvasGroup? objCostsTips;
    public SceneObject? uiSingle;

    [NonSerialized] public CheckCommand? checkCmd;

    /// <summary>The opening sequence has finished: taps count from now on.</summary>
    [NonSerialized] public bool isClose;

    /// <summary>Open and not on its way out.</summary>
    [NonSerialized] public bool isOpen;

    [NonSerialized] public GameAddUpProperty addUpProperty = new(0.2f, 0.2f, 0.2f);

    /// <summary>The scene's upgrade window when it is open, else null.</summary>
    public static UIUpProperty? Shown() => UIManager.Instance?.GetWindowComponent<UIUpProperty>() is { isOpen: true } shown ? shown : null;

    // Open while the player changes the language: its words are written again at once.
    private readonly GlobalDelegate onLanguageChange;

    public UIUpProperty() => onLanguageChange = SetTexts;

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    // The bubble bobs while the window shows: from every opening, not only the first.
    protected override void OnEnable()
    {
        GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);
        if (objChatTips == null) return;
        Transform tips = objChatTips.Transform;
        Tweens.Kill(tips);
        tips.LocalScale = Vec3.One * ChatTipsRestScale;
        tips.LocalPosition = tips.LocalPosition with { y = ChatTipsRestY };
        tips.DOScale(1f, 1f).SetEase(Ease.InOutBack).SetLoops(-1, LoopType.Yoyo).SetTarget(tips);
        tips.DOLocalMoveY(120f, 1f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo).SetTarget(tips);
        objChatTips.SetActive(true);
    }

    protected override void OnDisable()
    {
        GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);
        if (objChatTips != null) Tweens.Kill(objChatTips.Transform);
    }

    public void Open(CheckCommand? cmd)
    {
        // A second opening (a retry rebuilds the level) lets the queue that waited on the first one go on.
        if (checkCmd != null && checkCmd != cmd) checkCmd.Complete();
        isClose = false;
        isOpen = true;
        checkCmd = cmd;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        GetComponent<UIPopAnimate>()?.PopStart();
        if (LevelManager.Instance is { } level) level.gameAddUpProperty = new GameAddUpProperty();
        OpenSingleAnim();
        SetTexts();
    }

    private void SetTexts()
    {
        if (txtConsumeTips != null) txtConsumeTips.text = ConsumeTips;
        if (txtChargeLv != null) txtChargeLv.text = GameText.Format("upgrade.charge", Percent(addUpProperty.chargePercent));
        if (txtMoveSpeedLv != null) txtMoveSpeedLv.text = GameText.Format("upgrade.moveSpeed", Percent(addUpProperty.moveSpeedPercent));
        if (txtShotSpeedLv != null) txtShotSpeedLv.text = GameText.Format("upgrade.shotSpeed", Percent(addUpProperty.shotSpeedPercent));
    }

    private static int Percent(float fraction) => (int)MathF.Round(fraction * 100f);

    public void OpenSingleAnim()
    {
        if (objCostsTips != null)
        {
            Tweens.Kill(objCostsTips);
            objCostsTips.alpha = 0f;
        }
        Tweens.Kill(this);
        Sequence turnIn = Tweens.Sequence().SetId(this);
        foreach (SceneObject? icon in new[] { objShotSpeed, objChargeNum, objMoveSpeed })
        {
            if (icon == null) continue;
            Transform t = icon.Transform;
            Tweens.Kill(t);
            t.LocalRotation = Quat.Identity;
            t.LocalScale = Vec3.Zero;
            turnIn.Append(t.DOLocalRotate(new Vec3(0f, 360f, 0f), IconTurnSeconds, RotateMode.FastBeyond360).SetEase(Ease.OutSine));
            turnIn.Join(t.DOScale(0.8f, IconTurnSeconds));
        }
        turnIn.AppendCallback(() =>
        {
            isClose = true;
            objCostsTips?.DOFade(1f, 0.5f).SetTarget(objCostsTips);
        });
    }

    public void OnBtnClick(SceneObject node)
    {
        if (!isClose || !isOpen) return;
        GameAddUpProperty? taken = LevelManager.Instance?.gameAddUpProperty;
        switch (node.Name)
        {
            case "Mask":
                Close();
                return;
            case "BtnUpShotSpeed":
                if (taken != null) taken.shotSpeedPercent = addUpProperty.shotSpeedPercent;
                break;
            case "BtnUpChargeNum":
                if (taken != null) taken.chargePercent = addUpProperty.chargePercent;
                break;
            case "BtnUpMoveSpeed":
                if (taken != null) taken.moveSpeedPercent = addUpProperty.moveSpeedPercent;
                break;
        }
        AudioManager.Instance.Play(AudioName.BuySkill);
        UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(UpgradedTip);
        Close();
    }

    public void Close()
    {
        if (!isClose || !isOpen) return;
        isOpen = false;
        GetComponent<UIPopAnimate>()?.PopEnd();
        GlobalEvent.Dispatcher(GameEvents.OnPropertyChange);
        CheckCommand? cmd = checkCmd;
        checkCmd = null;
        cmd?.Complete();
    }
}
