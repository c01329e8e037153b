using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A health-style bar of two filled layers: the base layer (<see cref="mColorBar2"/>) and, behind it, a layer
/// that shows the change (<see cref="mColorBar1"/>): a heal colour running ahead while the bar rises, a damage
/// colour shrinking after it while the bar falls. The shown value trails <see cref="progress"/> at
/// <see cref="lerpSpeed"/>.
/// </summary>
public sealed class UIAmountLerpBar : Behaviour
{
    public Image? mBgBar;
    public Image? mColorBar1;
    public Image? mColorBar2;
    public Rgba damageColor = new(1f, 0.3f, 0.25f);
    public Rgba healColor = new(0.45f, 1f, 0.45f);
    public Rgba baseColor = Rgba.White;

    /// <summary>Off: the bar starts full rather than filling up from empty.</summary>
    public bool startFillAnimate;

    /// <summary>The target, 0..1 (values outside are shown clamped).</summary>
    public float progress = 1f;

    /// <summary>The value shown, trailing <see cref="progress"/>.</summary>
    public float _progress;

    public float lerpSpeed = 2f;

    protected override void Awake()
    {
        if (!startFillAnimate) ForceSetProgress(1f);
    }

    /// <summary>Jumps the target and the shown value to <paramref name="value"/>, both layers with it.</summary>
    public void ForceSetProgress(float value)
    {
        progress = _progress = BarMath.Fraction(value);
        if (mColorBar2 != null)
        {
            mColorBar2.color = baseColor;
            mColorBar2.fillAmount = _progress;
        }
        if (mColorBar1 != null) mColorBar1.fillAmount = _progress;
    }

    protected override void Update()
    {
        float target = BarMath.Fraction(progress);
        _progress = BarMath.Approach(_progress, target, lerpSpeed, Time.DeltaTime);
        if (mColorBar2 != null) mColorBar2.color = baseColor;
        bool rising = target > _progress;
        if (mColorBar1 != null)
        {
            mColorBar1.color = rising ? healColor : damageColor;
            mColorBar1.fillAmount = rising ? target : _progress;
        }
        if (mColorBar2 != null) mColorBar2.fillAmount = rising ? _progress : target;
    }
}
