using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// The skin try-out offer before a level: a random skin's figures in the model camera's view, its name and each of
/// its bonuses; taking it dresses the player's units in that skin for the next levels. Only a skin that changes
/// something is offered: never the one the units wear anyway, nor the standard soldier without bonuses.
/// </summary>
public sealed class UITryOutPlayer : Behaviour
{
    public static string PropertyTipsFormat => GameText.Get("tryout.moveSpeed");
    public static string HealthTipsFormat => GameText.Get("tryout.health");
    public static string DamageTipsFormat => GameText.Get("tryout.damage");

    /// <summary>When, from the opening, the offer's parts start to grow in; the two buttons last.</summary>
    public const float CardTurnAt = 0.3f;
    public const float PropertyTipsAt = 0.7f;
    public const float BtnTryOutAt = 0.95f;
    public const float BtnCloseAt = 1.2f;
    public const float PulseAt = 1.45f;

    public Text? txtPropertyTips;
    public Text? txtSkinName;
    public Transform? transTips;
    public Transform? transCard;
    public Transform? transPropertyTips;
    public Transform? transBtnTryOut;
    public Transform? transClose;
    public Transform? tranCardEffect;
    [NonSerialized] public RawImage? m_RawImg;
    [NonSerialized] public int unLockSkinId;
    [NonSerialized] public CheckCommand? checkCmd;
    // A second press while the window pops out would count a try-out level twice.
    [NonSerialized] private bool closing;

    // Open while the player changes the language: its words are written again at once.
    private readonly GlobalDelegate onLanguageChange;

    public UITryOutPlayer() => onLanguageChange = ShowSkinInfo;

    protected override void Awake() => m_RawImg = Transform.Find("UI/BG/RawImage")?.GetComponent<RawImage>();

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    protected override void OnEnable() => GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);

    protected override void OnDisable()
    {
        GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);
        if (transBtnTryOut != null) Tweens.Kill(transBtnTryOut);
    }

    private void ShowSkinInfo()
    {
        if (TableConfig.Instance.GetDictSkin().TryGetValue(unLockSkinId, out SkinInfo? row)) SetSkinInfo(row);
    }

    /// <summary>
    /// Offers a random skin of those worth offering; <paramref name="cmd"/> (the pop-up queue's command) completes
    /// when the offer closes, or at once when there is nothing to offer.
    /// </summary>
    public void Open(CheckCommand? cmd)
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        closing = false;
        checkCmd = cmd;
        DataManager data = DataManager.Instance;
        // A skin bought for good is never offered for a try.
        List<SkinInfo> skins = Offers(TableConfig.Instance.GetDictSkin().Values.Where(s => !data.OwnsSkin(s.id)), SkinInUse(data.tryOutSkinId, data.tryOutSkinNum));
        if (skins.Count == 0)
        {
            // Nothing worth offering: the level goes on as after a close, without the window.
            SceneObject.SetActive(false);
            HandOn();
            return;
        }
        OpenAnim();
        GetComponent<UIPopAnimate>()?.PopStart();
        SkinInfo row = skins[MyRandom.Range(0, skins.Count)];
        unLockSkinId = row.id;
        CameraModel? model = CameraModel.Get();
        model?.Open(CameraModel.SkinView, row.id);
        if (m_RawImg != null) m_RawImg.texture = model?.GetTexture();
        SetSkinInfo(row);
    }

    /// <summary>The skin's name, and one line for each of its bonuses that is not zero.</summary>
    public void SetSkinInfo(SkinInfo row)
    {
        if (txtPropertyTips != null) txtPropertyTips.text = string.Join("\n", BonusLines(row));
        if (txtSkinName != null) txtSkinName.text = GameText.SkinName(row);
    }

    /// <summary>
    /// The skin the player's units wear next level without any offer: the try-out skin while its count is within
    /// the limit (as the model manager counts it), else the standard one, 0.
    /// </summary>
    public static int SkinInUse(int tryOutSkinId, int tryOutSkinNum) =>
        tryOutSkinId >= 0 && tryOutSkinNum <= GameConfig.TryOutLimitNum ? tryOutSkinId : 0;

    /// <summary>The skins worth offering, in table order: every one but <paramref name="skinInUse"/> and those without any bonus.</summary>
    public static List<SkinInfo> Offers(IEnumerable<SkinInfo> skins, int skinInUse) =>
        skins.Where(s => s.id != skinInUse && (s.speed != 0 || s.hp != 0 || s.hurt != 0)).ToList();

    /// <summary>A line for each bonus of the skin that is not zero: speed, then health, then damage.</summary>
    public static List<string> BonusLines(SkinInfo row)
    {
        var lines = new List<string>();
        if (row.speed != 0) lines.Add(string.Format(PropertyTipsFormat, row.speed));
        if (row.hp != 0) lines.Add(string.Format(HealthTipsFormat, row.hp));
        if (row.hurt != 0) lines.Add(string.Format(DamageTipsFormat, row.hurt));
        return lines;
    }

    /// <summary>The offer's entrance: title, card turn, bonus, then the try-out button and the close button, then a pulse.</summary>
    public void OpenAnim()
    {
        if (transTips == null || transCard == null || transPropertyTips == null || transBtnTryOut == null || transClose == null) return;
        Tweens.Kill(transBtnTryOut);
        Tweens.Kill(this);
        transTips.LocalPosition = new Vec3(0f, 300f, 0f);
        transPropertyTips.LocalPosition = new Vec3(0f, -300f, 0f);
        transTips.LocalScale = Vec3.Zero;
        transPropertyTips.LocalScale = Vec3.Zero;
        transBtnTryOut.LocalScale = Vec3.Zero;
        transClose.LocalScale = Vec3.Zero;
        transCard.LocalRotation = Quat.Identity;
        tranCardEffect?.SceneObject.SetActive(false);

        Transform button = transBtnTryOut;
        Sequence timeline = Tweens.Sequence().SetId(this);
        timeline.Insert(0f, transTips.DOScale(1f, 0.2f).SetEase(Ease.InOutBack));
        timeline.Insert(0f, transTips.DOLocalMoveY(352f, 0.2f));
        timeline.Insert(CardTurnAt, transCard.DOLocalRotate(new Vec3(0f, 360f, 0f), 0.4f, RotateMode.FastBeyond360).SetEase(Ease.OutSine));
        timeline.Insert(PropertyTipsAt, transPropertyTips.DOLocalMoveY(-258f, 0.25f).SetEase(Ease.InOutBack));
        timeline.Insert(PropertyTipsAt, transPropertyTips.DOScale(1f, 0.25f).SetEase(Ease.InOutBack));
        timeline.Insert(BtnTryOutAt, button.DOScale(1f, 0.25f).SetEase(Ease.InOutBack));
        timeline.Insert(BtnCloseAt, transClose.DOScale(1f, 0.25f).SetEase(Ease.InOutBack));
        timeline.InsertCallback(PulseAt, () =>
        {
            tranCardEffect?.SceneObject.SetActive(true);
            button.DOScale(0.9f, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        });
    }

    public void OnBtnClick(SceneObject node)
    {
        switch (node.Name)
        {
            case "BtnTryOut":
                if (closing) return;
                DataManager.Instance.tryOutSkinId = unLockSkinId;
                DataManager.Instance.tryOutSkinNum = 0;
                Close();
                break;
            case "BtnClose":
                Close();
                break;
        }
    }

    /// <summary>Re-derives the unit stats and the friendly pool for the skin now on, hands the queue on, and pops out.</summary>
    public void Close()
    {
        if (closing) return;
        closing = true;
        HandOn();
        UIPopAnimate? pop = GetComponent<UIPopAnimate>();
        if (pop != null) pop.PopEnd();
        else SceneObject.SetActive(false);
    }

    // What the offer's answer leads to, taken or not: the stats and the pool for the skin now on, the queue handed on.
    private void HandOn()
    {
        GlobalEvent.Dispatcher(GameEvents.OnPropertyChange);
        ModelManager.Instance?.InitSkinModel();
        CameraModel.Instance?.Close();
        CheckCommand? cmd = checkCmd;
        checkCmd = null;
        cmd?.Complete();
        if (cmd == null || cmd.windowQueue.actionList.Count == 0) ActivateGameButton.Instance?.ShowHandAnim();
    }
}
