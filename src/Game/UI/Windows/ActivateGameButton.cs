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

    private static readonly WorldLocal<ActivateGameButton?> instance = new();

    public static ActivateGameButton? Instance { get => instance.Value; private set => instance.Value = value; }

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

    /// <summary>
    /// Shows the hand sweeping from the cannon to each side of its reach, under the hint text. Both are kept wholly
    /// inside the start area: at some nodes the cannon's reach, or the text above it, would run off the screen.
    /// </summary>
    public void ShowHandAnim()
    {
        CannonControls? cannon = CannonControls.Instance;
        if (cannon == null || handIcon == null || Camera.Main == null || Transform.Parent is not RectTransform area) return;
        Vec3 world = cannon.Transform.Position;
        Vec3 right = cannon.Transform.Right * SweepWorld;
        Rect bounds = area.rect;
        Transform hand = handIcon.Transform;
        Vec2 pos = Inside(bounds, hand, ToArea(area, world));
        float rightX = Inside(bounds, hand, ToArea(area, world + right)).x;
        float leftX = Inside(bounds, hand, ToArea(area, world - right) + new Vec2(90f, 0f)).x;

        SceneObject.SetActive(true);
        Tweens.Kill(hand);
        txtTips?.SetActive(true);
        handIcon.SetActive(true);
        hand.LocalScale = Vec3.Zero;
        hand.LocalPosition = new Vec3(pos.x, pos.y, 0f);
        if (txtTips != null)
        {
            Vec2 tips = Inside(bounds, txtTips.Transform, new Vec2(pos.x, pos.y + 230f * (Screen.Height / 1920f)));
            txtTips.Transform.LocalPosition = new Vec3(tips.x, tips.y, 0f);
        }

        Sequence hint = Tweens.Sequence().SetTarget(hand);
        hint.Append(hand.DOScale(1f, 1f).SetEase(Ease.Linear));
        hint.Append(hand.DOLocalMoveX(rightX, 1f));
        hint.AppendCallback(() =>
        {
            hand.LocalPosition = new Vec3(rightX, pos.y, 0f);
            hand.DOLocalMoveX(leftX, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(hand);
        });
    }

    // The nearest place to `at` where the whole of `part` (placed by its centre) lies inside `bounds`, with a small margin.
    private static Vec2 Inside(Rect bounds, Transform part, Vec2 at)
    {
        const float Margin = 12f;
        Vec2 half = part is RectTransform rect ? rect.sizeDelta * 0.5f + new Vec2(Margin, Margin) : Vec2.Zero;
        return new Vec2(
            Math.Clamp(at.x, bounds.XMin + half.x, MathF.Max(bounds.XMin + half.x, bounds.XMax - half.x)),
            Math.Clamp(at.y, bounds.YMin + half.y, MathF.Max(bounds.YMin + half.y, bounds.YMax - half.y)));
    }

    private static Vec2 ToArea(RectTransform area, Vec3 world) =>
        PositionConvert.ScreenPointToUILocalPoint(area, PositionConvert.WorldPointToScreenPoint(world));

    public void OnPointerDown(PointerEventData eventData)
    {
        if (PreLevelWindows.UpgradeOpening()) return;
        EventSystem.Current.SetSelectedGameObject(SceneObject, eventData);
        BattleStart.TryStart(heldOnly: false);
    }

    public void OnSelect(BaseEventData eventData)
    {
    }
}
