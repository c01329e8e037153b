/*
 * Checks bars with two layers, where one layer jumps to the target and the other follows it over
 * several frames. With frames of 0.1 s and a speed of 2, a frame closes a fifth of the remaining
 * gap, and most exact values here come from that step. On a fall the layer in the damage or reduce
 * colour trails behind; on a rise the changed layer jumps ahead and the main one catches up.
 * Builders create the bars inactive, assign layers and colours, and activate them last.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

/// <summary>The bars whose second layer trails the first: the two lerp bars and the amount bar with its danger pulse.</summary>
public sealed class LerpBarTests : IDisposable
{
    /// <summary>
    /// Three distinct pure colours let a test tell from a layer's colour alone which role it has.
    /// </summary>
    private static readonly Rgba Damage = new(1f, 0f, 0f);
    private static readonly Rgba Heal = new(0f, 1f, 0f);
    private static readonly Rgba Base = new(0f, 0f, 1f);

    private readonly TestHost host = new(frameSeconds: 0.1f);

    public void Dispose() => host.Dispose();

    private static Image Filled(Transform parent, string name)
    {
        var o = SceneObject.Create<RectTransform>(name);
        o.Transform.SetParent(parent, false);
        var image = o.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        return image;
    }

    /// <summary>
    /// The first layer shows the change and the second the base value. Both are assigned before
    /// activation, when the bar sets its starting fill.
    /// </summary>
    private static UIAmountLerpBar AmountLerpBar()
    {
        var o = SceneObject.Create<RectTransform>("Bar");
        o.SetActive(false);
        var bar = o.AddComponent<UIAmountLerpBar>();
        bar.mColorBar1 = Filled(o.Transform, "Change");
        bar.mColorBar2 = Filled(o.Transform, "Base");
        (bar.damageColor, bar.healColor, bar.baseColor) = (Damage, Heal, Base);
        o.SetActive(true);
        return bar;
    }

    [Fact]
    public void AmountLerpBar_StartsFull_AndDroppingShrinksTheDamageLayerWhileTheBaseSitsAtTheTarget()
    {
        UIAmountLerpBar bar = AmountLerpBar();
        Assert.Equal((1f, 1f), (bar.mColorBar1!.fillAmount, bar.mColorBar2!.fillAmount));
        bar.progress = 0.4f;
        float last = 1f;
        // The change layer must shrink by at least 0.001 every frame without passing 0.4. At a
        // fifth of the gap per frame the tenth step is still about 0.6 * 0.134 * 0.2 = 0.016, so
        // ten frames stay clear of that limit.
        for (int frame = 0; frame < 10; frame++)
        {
            host.Step();
            Assert.Equal(0.4f, bar.mColorBar2.fillAmount);
            Assert.Equal(Damage, bar.mColorBar1.color);
            Assert.Equal(Base, bar.mColorBar2.color);
            Assert.InRange(bar.mColorBar1.fillAmount, 0.4f, last - 0.001f);
            last = bar.mColorBar1.fillAmount;
        }
    }

    [Fact]
    public void AmountLerpBar_RisingRunsTheHealLayerAheadWhileTheBaseCatchesUp()
    {
        UIAmountLerpBar bar = AmountLerpBar();
        // Forcing the progress moves the shown value at once, so the rise starts at exactly 0.2
        // instead of the full bar.
        bar.ForceSetProgress(0.2f);
        bar.progress = 0.8f;
        host.Step();
        Assert.Equal(Heal, bar.mColorBar1!.color);
        Assert.Equal(0.8f, bar.mColorBar1.fillAmount);
        // One frame of 0.1 s at speed 2 closes a fifth of the gap.
        Assert.Equal(0.32f, bar.mColorBar2!.fillAmount, 4);
        host.StepSeconds(5f);
        Assert.Equal(0.8f, bar.mColorBar2.fillAmount, 3);
    }

    /// <summary>
    /// Targets are cut to 0..1 and NaN counts as 0. Sixty frames are enough for the trailing value
    /// to settle within the three decimals compared.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void AmountLerpBar_ShowsATargetOutOfRangeClamped(float progress, float shown)
    {
        UIAmountLerpBar bar = AmountLerpBar();
        bar.ForceSetProgress(0.5f);
        bar.progress = progress;
        host.StepSeconds(6f);
        Assert.Equal(shown, bar._progress, 3);
        Assert.Equal(shown, bar.mColorBar1!.fillAmount, 3);
        Assert.Equal(shown, bar.mColorBar2!.fillAmount, 3);
    }

    [Fact]
    public void AmountLerpBar_WithStartFillAnimate_FillsUpFromEmpty()
    {
        var o = SceneObject.Create<RectTransform>("Bar");
        o.SetActive(false);
        var bar = o.AddComponent<UIAmountLerpBar>();
        // Only the base layer is assigned, so the bar also has to work without a change layer.
        bar.mColorBar2 = Filled(o.Transform, "Base");
        bar.startFillAnimate = true;
        o.SetActive(true);
        host.Step();
        // The bar starts at 0 and heads for 1, and a fifth of that gap is 0.2.
        Assert.Equal(0.2f, bar.mColorBar2.fillAmount, 4);
    }

    private static UISliceLerpBar SliceLerpBar()
    {
        var o = SceneObject.Create<RectTransform>("Bar");
        o.SetActive(false);
        var bar = o.AddComponent<UISliceLerpBar>();
        UISlicedProgressBar Layer(string name)
        {
            Image image = Filled(o.Transform, name);
            var layer = image.SceneObject.AddComponent<UISlicedProgressBar>();
            // A maximum width of 100 makes each layer's width read as a percentage.
            layer.maxWidth = 100f;
            return layer;
        }
        bar.mBar1 = Layer("Change");
        bar.mBar2 = Layer("Base");
        (bar.decreaseColor, bar.increseColor, bar.baseColor) = (Damage, Heal, Base);
        o.SetActive(true);
        return bar;
    }

    [Fact]
    public void SliceLerpBar_SizesTheLayersByTheShownValueAndTheTarget()
    {
        UISliceLerpBar bar = SliceLerpBar();
        Image changeImage = bar.mBar1!.GetComponent<Image>()!, baseImage = bar.mBar2!.GetComponent<Image>()!;
        Assert.Equal((100f, 100f), (bar.mBar1.Width, bar.mBar2.Width));
        bar.progress = 0.5f;
        host.Step();
        Assert.Equal(Damage, changeImage.color);
        Assert.Equal(Base, baseImage.color);
        Assert.Equal(50f, bar.mBar2.Width, 3);
        // The shown value falls from 1 towards 0.5 by a fifth of the gap: 1 - 0.2 * 0.5 = 0.9,
        // hence a width of 90.
        Assert.Equal(90f, bar.mBar1.Width, 3);

        bar.progress = 2f;
        host.Step();
        Assert.Equal(Heal, changeImage.color);
        Assert.Equal(100f, bar.mBar1.Width, 3);
        // The target 2 is cut to 1, so the base goes from 0.9 to 0.92 and its width is about 92.
        // With an uncut target it would pass 1 and fill the whole 100 at once, outside this range.
        Assert.InRange(bar.mBar2.Width, 70f, 99f);
    }

    /// <summary>
    /// Builds the bar with its progress set before activation, so it starts at that value with no
    /// change to animate.
    /// </summary>
    private static UIProgressAmount ProgressAmount(float progress)
    {
        var o = SceneObject.Create<RectTransform>("Amount");
        o.SetActive(false);
        var amount = o.AddComponent<UIProgressAmount>();
        amount.imageBg = o.AddComponent<Image>();
        amount.imageBottom = Filled(o.Transform, "Bottom");
        amount.imageTop = Filled(o.Transform, "Top");
        amount.colorBg = Rgba.Black;
        amount.colorDanger = Rgba.Red;
        amount.imageBg.color = Rgba.Black;
        amount.progress = progress;
        o.SetActive(true);
        return amount;
    }

    /// <summary>
    /// The weight is a triangle wave over the phase: up to 1 at 0.5, back to 0 at 1, then
    /// repeating, so 1.25 gives the same 0.5 as 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.25f, 0.5f)]
    public void DangerWeight_RisesAndFallsEachHalfSecondOfPhase(float phase, float weight) =>
        Assert.Equal(weight, UIProgressAmount.DangerWeight(phase), 4);

    [Fact]
    public void ProgressAmount_AtFifteenPercent_PulsesBetweenBackgroundAndDanger_ThenCalmsAboveTheRange()
    {
        UIProgressAmount amount = ProgressAmount(0.15f);
        // Short frames are needed to catch the peaks. At one swing per half second, 0.025 s gives
        // 20 samples a swing, while 0.1 s gives only five and could miss the values above 0.95.
        host.FrameSeconds = 0.025f;
        var reds = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            // The background runs from black to pure red, so its red channel equals the danger
            // weight.
            reds.Add(amount.imageBg!.color.r);
        }
        // A pulse every half second: two full swings in a second.
        Assert.True(reds.Count(r => r > 0.95f) >= 2, string.Join(",", reds));
        Assert.True(reds.Count(r => r < 0.05f) >= 2, string.Join(",", reds));
        Assert.Equal(0.15f, amount.imageTop!.fillAmount);

        amount.progress = 0.9f;
        host.StepSeconds(1f);
        // At 0.9 the pulse is off, and one second is enough for the colour to return to the
        // background.
        Assert.True(amount.imageBg!.color.r < 0.01f);
    }

    [Fact]
    public void ProgressAmount_ShowsTheChange_AndSnapsWhenClose()
    {
        UIProgressAmount amount = ProgressAmount(0.6f);
        host.Step();
        Assert.Equal(amount.colorHeal, amount.imageTop!.color);
        amount.progress = 0.2f;
        host.Step();
        Assert.Equal(amount.colorReduce, amount.imageBottom!.color);
        // The bottom layer trails the fall: 0.6 - 0.2 * 0.4 = 0.52, while the top one is already
        // at 0.2.
        Assert.Equal(0.52f, amount.imageBottom.fillAmount, 4);
        Assert.Equal(0.2f, amount.imageTop.fillAmount);
        // The shown value is 0.52, only 0.005 away from the new target. It snaps to exactly 0.515,
        // where a normal step would leave it at 0.519.
        amount.progress = 0.515f;
        host.Step();
        Assert.Equal(0.515f, amount._progress);
        amount.progress = 0.9f;
        host.Step();
        Assert.Equal(amount.colorIncrease, amount.imageBottom.color);
        Assert.Equal(0.9f, amount.imageBottom.fillAmount);
        // On a rise the layers swap roles: the bottom one jumps to 0.9 and the top one follows,
        // 0.515 + 0.2 * 0.385 = 0.592.
        Assert.Equal(0.592f, amount.imageTop.fillAmount, 4);
    }
}
