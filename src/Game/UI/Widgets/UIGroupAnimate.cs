/*
 * Staggers tweens over a panel's direct children: PopStart plays the entrance, on Start when
 * isAutoStartAnimate is set, and PopEnd plays the exit. PopStart first records each child's rest
 * state in _cacheDic; AnimateIn then puts the child at a starting offset, where it waits out its
 * delay, and moves and scalings end at the recorded values. AnimateOut works from the child's
 * current state instead, and the panel stays active after the exit. Both return whether a tween
 * was made, which decides if the child takes up a step of the stagger.
 */
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>A staggered entrance (and exit) of a panel's direct children: fades, slides or scales, one after another.</summary>
public sealed class UIGroupAnimate : Behaviour
{
    public enum AnimateType
    {
        Fade = 0,
        MoveCenterHorizontal = 1,
        MoveCenterVertical = 2,
        Scale = 3,
        MoveBottomToTop = 4,
    }

    /// <summary>A child's rest state, recorded the first time the panel pops in.</summary>
    public readonly record struct CacheState(Vec3 localPosition, Vec3 localAngles, Vec3 localScale, float alpha);

    public AnimateType animateType = AnimateType.Fade;
    public bool isAutoStartAnimate = true;
    public float speedPopIn = 0.5f;
    public float speedPopOut = 0.5f;
    public Ease easePopIn = Ease.OutSine;
    public Ease easePopOut = Ease.OutSine;
    /// <summary>
    /// How far from rest the entrance starts: a multiple of the child's width or height for the
    /// centre moves, of 400 units for MoveBottomToTop, and the amount taken off full alpha or scale
    /// for the other two.
    /// </summary>
    public float easeValuePopIn = 1f;
    public float easeValuePopOut = 1f;
    public float offsetDelayTime = 0.1f;
    public float delayTime;
    [NonSerialized] public readonly Dictionary<string, CacheState> _cacheDic = new(StringComparer.Ordinal);

    protected override void Start()
    {
        if (isAutoStartAnimate) PopStart();
    }

    protected override void OnDestroy() => _cacheDic.Clear();

    /// <summary>
    /// Keyed by the object's hash and not its name, so siblings with the same name keep separate
    /// records.
    /// </summary>
    private static string Key(Transform child) => child.SceneObject.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void PopStart()
    {
        SceneObject.SetActive(true);
        foreach (Transform child in Transform.Children)
        {
            // A child is recorded only once: after PopEnd it stands displaced or shrunk, and
            // recording it then would make that the rest state of the next entrance.
            if (!_cacheDic.ContainsKey(Key(child)))
                _cacheDic[Key(child)] = new CacheState(child.LocalPosition, child.LocalEulerAngles, child.LocalScale, AlphaOf(child));
            child.SceneObject.SetActive(false);
        }
        int k = 0;
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.SetActive(true);
            // k counts only children that got a tween, so a skipped one leaves no gap: with the
            // default delays the tweened children start at 0, 0.1 and 0.2 s.
            if (AnimateIn(child, delayTime + k * offsetDelayTime)) k++;
        }
    }

    public void PopEnd()
    {
        int n = Transform.ChildCount, k = 0;
        // The delay shrinks as k grows, so the last child leaves first: three children with the
        // default delays start at 0.3, 0.2 and 0.1 s.
        foreach (Transform child in Transform.Children)
            if (AnimateOut(child, delayTime + (n - k) * offsetDelayTime)) k++;
    }

    private bool AnimateIn(Transform child, float delay)
    {
        if (!_cacheDic.TryGetValue(Key(child), out CacheState rest)) return false;
        float p = easeValuePopIn, d = speedPopIn;
        Tween? t = null;
        switch (animateType)
        {
            case AnimateType.Fade:
                Graphic? g = child.SceneObject.GetComponent<Graphic>();
                if (g == null) return false;
                g.color = g.color.WithAlpha(1f - p);
                t = g.DOFade(1f, d);
                break;
            case AnimateType.MoveCenterHorizontal:
                // With rest x -100, width 50 and p 1 the child starts at -150 and slides in
                // towards the centre.
                child.LocalPosition = rest.localPosition + new Vec3(Width(child) * p * (rest.localPosition.x < 0f ? -1f : 1f), 0f, 0f);
                t = child.DOLocalMove(rest.localPosition, d);
                break;
            case AnimateType.MoveCenterVertical:
                child.LocalPosition = rest.localPosition + new Vec3(0f, Height(child) * p * (rest.localPosition.y < 0f ? 1f : -1f), 0f);
                t = child.DOLocalMove(rest.localPosition, d);
                break;
            case AnimateType.Scale:
                child.LocalScale = Vec3.One * ScaleFrom(p);
                t = child.DOScale(rest.localScale, d);
                break;
            case AnimateType.MoveBottomToTop:
                CanvasGroup group = child.SceneObject.GetComponent<CanvasGroup>() ?? child.SceneObject.AddComponent<CanvasGroup>();
                group.alpha = 0f;
                child.LocalPosition = rest.localPosition - new Vec3(0f, 400f * p, 0f);
                // This second tween needs its own delay and ease, because the shared line after
                // the switch reaches only the one held in t.
                group.DOFade(1f, d).SetDelay(delay).SetEase(easePopIn);
                t = child.DOLocalMove(rest.localPosition, d);
                break;
        }
        t?.SetDelay(delay).SetEase(easePopIn);
        return t != null;
    }

    private bool AnimateOut(Transform child, float delay)
    {
        float p = easeValuePopOut, d = speedPopOut;
        Tween? t = null;
        switch (animateType)
        {
            case AnimateType.Fade:
                Graphic? g = child.SceneObject.GetComponent<Graphic>();
                if (g == null) return false;
                t = g.DOFade(0f, d);
                break;
            case AnimateType.MoveCenterHorizontal:
                // Measured from where the child stands now, so a second PopEnd with no PopStart
                // between them carries it further out.
                t = child.DOLocalMoveX(child.LocalPosition.x + Width(child) * p * (child.LocalPosition.x < 0f ? -1f : 1f), d);
                break;
            case AnimateType.MoveCenterVertical:
                t = child.DOLocalMoveY(child.LocalPosition.y + Height(child) * p * (child.LocalPosition.y < 0f ? -1f : 1f), d);
                break;
            case AnimateType.Scale:
                t = child.DOScale(ScaleFrom(p), d);
                break;
            case AnimateType.MoveBottomToTop:
                CanvasGroup? group = child.SceneObject.GetComponent<CanvasGroup>();
                group?.DOFade(0f, d).SetDelay(delay).SetEase(easePopOut);
                t = child.DOLocalMoveY(child.LocalPosition.y - 400f * p, d);
                break;
        }
        t?.SetDelay(delay).SetEase(easePopOut);
        return t != null;
    }

    /// <summary>
    /// A strength of 0.25 gives scale 0.75; 1 or more gives 0.
    /// </summary>
    private static float ScaleFrom(float p) => p < 0f ? 1f : Mathf.Clamp01(1f - p);

    private static float Width(Transform t) => t is RectTransform r ? r.rect.width : 0f;

    private static float Height(Transform t) => t is RectTransform r ? r.rect.height : 0f;

    private static float AlphaOf(Transform t) => t.SceneObject.GetComponent<Graphic>()?.color.a ?? 1f;
}
