/*
 * Plays the effect chosen by type whenever RunTween is called. isTween is the gate: it is set as
 * an effect starts and cleared when the tween completes or is killed, and calls made in between
 * are ignored. The tween carries SceneObject as its id, which is how OnDisable finds and stops it.
 */
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Small attention effects on an element: punches, fades, a wave and a jelly bounce; one at a time.</summary>
public sealed class PresetTween : Behaviour
{
    public enum TweenType
    {
        PunchScale = 0,
        PunchRotate = 1,
        FadeInOut = 2,
        FadeWave = 3,
        JellyBounce = 4,
    }

    public TweenType type = TweenType.PunchScale;
    public float duration = 0.3f;
    public float power = 1f;
    [NonSerialized] public bool isTween;
    [NonSerialized] private Vec3 _scale = Vec3.One;

    /// <summary>
    /// Only PunchScale reads this scale; until Start has run it is Vec3.One.
    /// </summary>
    protected override void Start() => _scale = Transform.LocalScale;

    protected override void OnDisable()
    {
        Tweens.Kill(SceneObject);
        isTween = false;
    }

    public void RunTween()
    {
        if (isTween) return;
        isTween = true;
        float p = power, d = duration;
        Tween tween;
        switch (type)
        {
            case TweenType.PunchScale:
                // A punch swings around the scale it starts from, so it must not start from one
                // left by another effect, such as the 1 + p of FadeWave.
                Transform.LocalScale = _scale;
                tween = Transform.DOPunchScale(new Vec3(0.1f * p, 0.1f * p, 0.1f * p), d, 10, 1f);
                break;
            case TweenType.PunchRotate:
                tween = Transform.DOPunchRotation(new Vec3(0f, 0f, 30f * p), d, 10, 1f);
                break;
            case TweenType.FadeInOut:
                {
                    Graphic? g = GetComponent<Graphic>();
                    Sequence s = Tweens.Sequence();
                    if (g != null)
                    {
                        // Power is the depth of the dip: 0.3 fades to alpha 0.7, 1 or more to 0.
                        // Without a Graphic, an empty interval keeps isTween set just as long.
                        s.Append(g.DOFade(Mathf.Clamp01(1f - p), d / 2f));
                        s.Append(g.DOFade(1f, d / 2f));
                    }
                    else s.AppendInterval(d);
                    tween = s;
                    break;
                }
            case TweenType.FadeWave:
                {
                    Graphic? g = GetComponent<Graphic>();
                    Transform.LocalScale = Vec3.Zero;
                    Sequence s = Tweens.Sequence();
                    if (g != null)
                    {
                        s.Append(g.DOFade(1f, d / 2f));
                        s.Append(g.DOFade(0f, d / 2f));
                    }
                    // Inserted at time 0, so the growth runs alongside both fades instead of after
                    // them.
                    s.Insert(0f, Transform.DOScale(1f + p, d));
                    tween = s;
                    break;
                }
            default:
                {
                    Sequence s = Tweens.Sequence();
                    // At power 1 the scale goes to (1.1, 0.9), then (0.9, 1.05), then one.
                    s.Append(Transform.DOScale(new Vec3(1f + 0.1f * p, 1f - 0.1f * p, 1f), 0.33f * d));
                    s.Append(Transform.DOScale(new Vec3(1f - 0.1f * p, 1f + 0.05f * p, 1f), 0.33f * d));
                    s.Append(Transform.DOScale(Vec3.One, 0.33f * d));
                    tween = s;
                    break;
                }
        }
        tween.SetId(SceneObject).OnComplete(() => isTween = false).OnKill(() => isTween = false);
    }
}
