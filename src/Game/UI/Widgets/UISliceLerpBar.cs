using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The trailing bar of <see cref="UIAmountLerpBar"/> made of two <see cref="UISlicedProgressBar"/>s, so both
/// layers keep their round ends: bar 2 is the base, bar 1 behind it shows the change in the increase or decrease colour.
/// </summary>
public sealed class UISliceLerpBar : Behaviour
{
    public Image? mBgBar;
    public UISlicedProgressBar? mBar1;
    public UISlicedProgressBar? mBar2;
    public Rgba decreaseColor = Rgba.White;
    public Rgba increseColor = Rgba.White;
    public Rgba baseColor = Rgba.White;
    public bool startFillAnimate;

    /// <summary>The target, 0..1 (values outside are shown clamped).</summary>
    public float progress = 1f;

    /// <summary>The value shown, trailing <see cref="progress"/>.</summary>
    public float _progress;

    public float lerpSpeed = 2f;

    [NonSerialized] private Image? image1;
    [NonSerialized] private Image? image2;

    protected override void Awake()
    {
        image1 = mBar1?.GetComponent<Image>();
        image2 = mBar2?.GetComponent<Image>();
        if (!startFillAnimate) ForceSetProgress(1f);
    }

    /// <summary>Jumps the target and the shown value to <paramref name="value"/>, both bars with it.</summary>
    public void ForceSetProgress(float value)
    {
        progress = _progress = BarMath.Fraction(value);
        if (image2 != null) image2.color = baseColor;
        if (mBar1 != null) mBar1.progress = _progress;
        if (mBar2 != null) mBar2.progress = _progress;
    }

    protected override void Update()
    {
        float target = BarMath.Fraction(progress);
        _progress = BarMath.Approach(_progress, target, lerpSpeed, Time.DeltaTime);
        bool rising = target > _progress;
        if (image1 != null) image1.color = rising ? increseColor : decreaseColor;
        if (image2 != null) image2.color = baseColor;
        if (mBar1 != null) mBar1.progress = rising ? target : _progress;
        if (mBar2 != null) mBar2.progress = rising ? _progress : target;
    }
}
