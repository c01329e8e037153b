using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// The battle's start area with its hand hint showing the sideways drag; pressing it starts the battle. A press
/// also selects it, so the cannon that the press unlocks fires from the same touch.
/// </summary>
public sealed class ActivateGameButton : Behaviour, IPointerDownHandler, ISelectHandler
{
    /// <summary>How far to each side of the cannon the hand sweeps, in world units: the cannon's drag bound.</summary>
    public const float SweepWorld = 6.5f;

    public static ActivateGameButton? Instance { get; private set; }

    static ActivateGameButton() => WorldStatics.Register(() => Instance = null);

    [NonSerialized] public SceneObject? handIcon;
    [NonSerialized] public SceneObject? txtTips;

    protected override void Awake()
    {
        Instance = this;
        handIcon = Transform.Find("HandIcon")?.SceneObject;
        txtTips = Transform.Find("TxtTips")?.SceneObject;
        handIcon?.SetActive(false);
        txtTips?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (handIcon != null) Tweens.Kill(handIcon.Transform);
        if (Instance == this) Instance = null;
    }

    public void ShowObj()
    {
        SceneObject.SetActive(true);
        handIcon?.SetActive(false);
        txtTips?.SetActive(false);
    }

    public void SetActive(bool show) => SceneObject.SetActive(show);

    public void ShowHandAnim()
    {
        CannonControls? cannon = CannonControls.Instance;
        if (cannon == null || handIcon == null || Camera.Main == null || Transform.Parent is not RectTransform area) return;
        Vec3 world = cannon.Transform.Position;
        Vec3 right = cannon.Transform.Right * SweepWorld;
        Vec2 pos = ToArea(area, world);
        Vec2 rightPos = ToArea(area, world + right);
        Vec2 leftPos = ToArea(area, world - right);

        SceneObject.SetActive(true);
        Transform hand = handIcon.Transform;
        Tweens.Kill(hand);
        txtTips?.SetActive(true);
        handIcon.SetActive(true);
        hand.LocalScale = Vec3.Zero;
        hand.LocalPosition = new Vec3(pos.x, pos.y, 0f);
        if (txtTips != null) txtTips.Transform.LocalPosition = new Vec3(pos.x, pos.y + 230f * (Screen.Height / 1920f), 0f);

        Sequence hint = Tweens.Sequence().SetTarget(hand);
        hint.Append(hand.DOScale(1f, 1f).SetEase(Ease.Linear));
        hint.Append(hand.DOLocalMoveX(rightPos.x, 1f));
        hint.AppendCallback(() =>
        {
            hand.LocalPosition = new Vec3(rightPos.x, pos.y, 0f);
            hand.DOLocalMoveX(leftPos.x + 90f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(hand);
        });
    }

    private static Vec2 ToArea(RectTransform area, Vec3 world) =>
        PositionConvert.ScreenPointToUILocalPoint(area, PositionConvert.WorldPointToScreenPoint(world));

    public void OnPointerDown(PointerEventData eventData)
    {
        if (PreLevelWindows.UpgradeOpening()) return;
        PreLevelWindows.CloseUpgrade();
        EventSystem.Current.SetSelectedGameObject(SceneObject, eventData);
        SceneObject.SetActive(false);
        LevelManager.Instance?.GameStart();
    }

    public void OnSelect(BaseEventData eventData)
    {
    }
}
