using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// The skin try-out offer before a level: a random skin's figures in the model camera's view, its name and speed
/// bonus; taking it dresses the player's units in that skin for the next levels.
/// </summary>
public sealed class UITryOutPlayer : Behaviour
{
    public const string PropertyTipsFormat = "移动速度提升{0}%";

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

    protected override void Awake() => m_RawImg = Transform.Find("UI/BG/RawImage")?.GetComponent<RawImage>();

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    protected override void OnDisable()
    {
        if (transBtnTryOut != null) Tweens.Kill(transBtnTryOut);
    }

    /// <summary>Offers a random skin; <paramref name="cmd"/> (the pop-up queue's command) completes when the offer closes.</summary>
    public void Open(CheckCommand? cmd)
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        closing = false;
        OpenAnim();
        checkCmd = cmd;
        GetComponent<UIPopAnimate>()?.PopStart();
        List<SkinInfo> skins = TableConfig.Instance.GetDictSkin().Values.ToList();
        if (skins.Count == 0)
        {
            Log.Warning("UITryOutPlayer: TableSkinProperty has no skins to offer");
            return;
        }
        SkinInfo row = skins[MyRandom.Range(0, skins.Count)];
        unLockSkinId = row.id;
        CameraModel? model = CameraModel.Get();
        model?.Open(CameraModel.SkinView, row.id);
        if (m_RawImg != null) m_RawImg.texture = model?.GetTexture();
        SetSkinInfo(row);
    }

    public void SetSkinInfo(SkinInfo row)
    {
        if (txtPropertyTips != null) txtPropertyTips.text = string.Format(PropertyTipsFormat, row.speed);
        if (txtSkinName != null) txtSkinName.text = row.name;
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
        GlobalEvent.Dispatcher(GameEvents.OnPropertyChange);
        ModelManager.Instance?.InitSkinModel();
        CameraModel.Instance?.Close();
        CheckCommand? cmd = checkCmd;
        checkCmd = null;
        cmd?.Complete();
        if (cmd == null || cmd.windowQueue.actionList.Count == 0) ActivateGameButton.Instance?.ShowHandAnim();
        UIPopAnimate? pop = GetComponent<UIPopAnimate>();
        if (pop != null) pop.PopEnd();
        else SceneObject.SetActive(false);
    }
}
