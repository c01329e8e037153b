using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// An amount bar with a warning: two filled layers show the change (the bottom one in the increase or reduce
/// colour, the top one in the heal colour), and while the amount is at or below <see cref="dangerRange"/> the
/// background pulses between its own colour and the danger colour twice a second.
/// </summary>
public sealed class UIProgressAmount : Behaviour
{
    // Below this gap the shown value snaps to the target.
    private const float SnapGap = 0.01f;

    public Image? imageBg;
    public Image? imageBottom;
    public Image? imageTop;
    public Rgba colorBg = new(0.15f, 0.2f, 0.35f);
    public Rgba colorHeal = new(0.45f, 0.85f, 0.35f);
    public Rgba colorDanger = new(0.9f, 0.15f, 0.15f);
    public Rgba colorReduce = new(1f, 0.45f, 0.3f);
    public Rgba colorIncrease = new(0.7f, 1f, 0.6f);
    public float dangerRange = 0.2f;

    /// <summary>The target, 0..1 (values outside are shown clamped).</summary>
    public float progress;

    /// <summary>The value shown, trailing <see cref="progress"/>.</summary>
    public float _progress;

    /// <summary>Runs up by twice the frame time while in danger; its fraction is the pulse's phase.</summary>
    public float _dangerFadeTime;

    protected override void Start()
    {
        if (imageTop != null) imageTop.color = colorHeal;
        _progress = BarMath.Fraction(progress);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float target = BarMath.Fraction(progress);
        _progress = MathF.Abs(target - _progress) >= SnapGap ? BarMath.Approach(_progress, target, 2f, dt) : target;
        bool rising = target > _progress;
        if (imageBottom != null)
        {
            imageBottom.fillAmount = rising ? target : _progress;
            imageBottom.color = rising ? colorIncrease : colorReduce;
        }
        if (imageTop != null) imageTop.fillAmount = rising ? _progress : target;
        UpdateDanger(target, dt);
    }

    /// <summary>The pulse's weight of the danger colour, 0..1 and back, for a phase time.</summary>
    public static float DangerWeight(float fadeTime)
    {
        float x = fadeTime - MathF.Floor(fadeTime);
        return 2f * MathF.Min(x, 1f - x);
    }

    private void UpdateDanger(float target, float dt)
    {
        if (imageBg == null) return;
        if (target <= dangerRange)
        {
            _dangerFadeTime += 2f * dt;
            imageBg.color = Rgba.LerpUnclamped(colorBg, colorDanger, DangerWeight(_dangerFadeTime));
        }
        else imageBg.color = Rgba.Lerp(imageBg.color, colorBg, 10f * dt);
    }
}
