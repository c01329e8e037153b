/*
 * Runs a panel's entrance and exit as tweens that share one id, the component itself. Awake finds
 * or adds the CanvasGroup and, when set to start by itself, leads into PopStart at once or after a
 * wait. PopStart's motion schedules PopEnd when automatic ending is on, and PopEnd's motion ends
 * in AfterPopOut, which hides or destroys the object and runs the callback. Both begin by killing
 * everything under the shared id, pending waits included, so a new tween or wait here needs that
 * id too. With the defaults a panel lasts about 1.6 seconds: 0.5 in, 0.5 waiting, 0.5 out and 0.1
 * before it is destroyed.
 */
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The pop-in and pop-out of a window: its group alpha fades while its content scales, spreads, turns or slides.
/// By default a panel pops in when made, out again half a second later, and is destroyed (a toast); windows that
/// stay open turn the automatic pop-out off and hide instead of being destroyed.
/// </summary>
public sealed class UIPopAnimate : Behaviour
{
    public Image? darkImage;
    public Transform? content;
    public bool isAutoStartAnimate = true;
    public ANIMATE_STATE animatePopIn = ANIMATE_STATE.SCALE;
    public ANIMATE_STATE animatePopOut = ANIMATE_STATE.SCALE;
    public Ease easePopIn = Ease.InOutBack;
    public Ease easePopOut = Ease.InOutBack;
    /// <summary>
    /// A duration in seconds, not a rate: a larger value makes the pop-in slower.
    /// </summary>
    public float speedPopIn = 0.5f;
    public float speedPopOut = 0.5f;
    /// <summary>
    /// How far from rest the motion starts, read by style: 0.3 means scale 0.7 for SCALE, scale 2.5
    /// for SPREAD, −72 degrees for a rotation, or 30% of the screen for a move.
    /// </summary>
    public float easeValuePopIn = 0.3f;
    public float easeValuePopOut = 0.3f;
    public bool isAutoEndAnimate = true;
    public float delayStartTime;
    public float delayEndTime = 0.5f;
    public bool isFadeOutDestroy = true;
    /// <summary>
    /// Wins over isFadeOutDestroy, so that flag may stay at its default of true.
    /// </summary>
    public bool isFadeOutDisable;
    public CanvasGroup? canvasGroup;
    [NonSerialized] public Action? callbackAction;

    private Transform Content => content ?? Transform;

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        if (!isAutoStartAnimate) return;
        if (delayStartTime <= 0f) PopStart();
        else
        {
            // Hidden during the wait; otherwise the panel could show in full before its entrance
            // begins.
            canvasGroup.alpha = 0f;
            After(delayStartTime, PopStart);
        }
    }

    // A wait on real time, like every tween of the panel: windows open and close while the battle's time stands still.
    private void After(float seconds, Action action) =>
        Tweens.Sequence().AppendInterval(seconds).AppendCallback(action).SetId(this).SetUpdate(true);

    protected override void OnDestroy() => Tweens.Kill(this);

    /// <summary>Pop-in.</summary>
    public void PopIn() => PopStart();

    /// <summary>Pop-out.</summary>
    public void PopOut() => PopEnd();

    public void PopStart()
    {
        Tweens.Kill(this);
        float d = speedPopIn, e = easeValuePopIn;
        if (darkImage != null)
        {
            // The image's present alpha becomes the fade's target, so it has to be read before it
            // is zeroed.
            float alpha = darkImage.color.a;
            darkImage.color = darkImage.color.WithAlpha(0f);
            darkImage.DOFade(alpha, d).SetId(this).SetUpdate(true);
        }
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0f;
            canvasGroup.DOFade(1f, d).SetId(this).SetUpdate(true);
        }
        Tween motion = MoveIn(Content, e, d).SetEase(easePopIn).SetId(this).SetUpdate(true);
        if (isAutoEndAnimate) motion.OnComplete(() => After(delayEndTime, PopEnd));
    }

    public void PopEnd(Action? action)
    {
        callbackAction = action;
        PopEnd();
    }

    /// <summary>
    /// Leaves callbackAction as it is, so an action assigned beforehand still runs at the end.
    /// </summary>
    public void PopEnd()
    {
        Tweens.Kill(this);
        float d = speedPopOut, e = easeValuePopOut;
        canvasGroup?.DOFade(0f, d).SetId(this).SetUpdate(true);
        Tween motion = MoveOut(Content, e, d);
        // SCALE and SPREAD ignore easePopOut and keep the tween's default ease.
        if (animatePopOut is not (ANIMATE_STATE.SCALE or ANIMATE_STATE.SPREAD)) motion.SetEase(easePopOut);
        motion.SetId(this).SetUpdate(true).OnComplete(AfterPopOut);
    }

    private void AfterPopOut()
    {
        if (isFadeOutDisable)
        {
            SceneObject.SetActive(false);
            callbackAction?.Invoke();
        }
        else if (isFadeOutDestroy)
        {
            // Scheduled before the callback runs, so a callback that calls PopStart cancels the
            // destruction.
            After(0.1f, () => EngineObject.Destroy(SceneObject));
            Action? once = callbackAction;
            // Cleared before the call, so a callback that starts another pop-out does not run
            // twice.
            callbackAction = null;
            once?.Invoke();
        }
    }

    private Tween MoveIn(Transform t, float e, float d)
    {
        switch (animatePopIn)
        {
            case ANIMATE_STATE.SPREAD:
                t.LocalScale = Vec3.One * (5f * e + 1f);
                return t.DOScale(1f, d);
            case ANIMATE_STATE.ROTATE_X or ANIMATE_STATE.ROTATE_Y or ANIMATE_STATE.ROTATE_Z:
                t.LocalEulerAngles = Axis(animatePopIn) * ((e - 0.5f) * 360f);
                return t.DOLocalRotate(Vec3.Zero, d, RotateMode.FastBeyond360);
            case ANIMATE_STATE.MOVE_UP or ANIMATE_STATE.MOVE_DOWN:
                float dy = (animatePopIn == ANIMATE_STATE.MOVE_UP ? -1f : 1f) * e * Screen.Height;
                t.LocalPosition += new Vec3(0f, dy, 0f);
                // Ends at local 0, not at the earlier position, so the content should rest at 0 on
                // the moved axis.
                return t.DOLocalMoveY(0f, d);
            case ANIMATE_STATE.MOVE_RIGHT or ANIMATE_STATE.MOVE_LEFT:
                float dx = (animatePopIn == ANIMATE_STATE.MOVE_RIGHT ? -1f : 1f) * e * Screen.Width;
                t.LocalPosition += new Vec3(dx, 0f, 0f);
                return t.DOLocalMoveX(0f, d);
            default:
                // Styles without a case stay at scale 1; that tween merely lasts d seconds, so its
                // completion still fires.
                t.LocalScale = Vec3.One * (animatePopIn == ANIMATE_STATE.SCALE ? 1f - e : 1f);
                return t.DOScale(1f, d);
        }
    }

    private Tween MoveOut(Transform t, float e, float d)
    {
        // Exits are measured from the current position: from y 0 with e 0.3 on a 1000-high screen,
        // MOVE_UP ends at 300.
        Vec3 p = t.LocalPosition;
        return animatePopOut switch
        {
            ANIMATE_STATE.SCALE => t.DOScale(1f - e, d),
            ANIMATE_STATE.SPREAD => t.DOScale(5f * e + 1f, d),
            ANIMATE_STATE.ROTATE_X or ANIMATE_STATE.ROTATE_Y or ANIMATE_STATE.ROTATE_Z =>
                t.DOLocalRotate(Axis(animatePopOut) * ((e - 0.5f) * 360f), d, RotateMode.FastBeyond360),
            ANIMATE_STATE.MOVE_UP => t.DOLocalMoveY(p.y + e * Screen.Height, d),
            ANIMATE_STATE.MOVE_DOWN => t.DOLocalMoveY(p.y - e * Screen.Height, d),
            ANIMATE_STATE.MOVE_RIGHT => t.DOLocalMoveX(p.x + e * Screen.Width, d),
            ANIMATE_STATE.MOVE_LEFT => t.DOLocalMoveX(p.x - e * Screen.Width, d),
            _ => t.DOScale(1f, d),
        };
    }

    private static Vec3 Axis(ANIMATE_STATE s) => s switch
    {
        ANIMATE_STATE.ROTATE_X => Vec3.Right,
        ANIMATE_STATE.ROTATE_Y => Vec3.Up,
        _ => Vec3.Forward,
    };
}
