/*
 * Checks UIRollNumber, which moves a shown number towards a target frame by frame, and
 * UIRollCustom, which passes the rolled value to another component. Roll builds a label with the
 * component on it, and tests then call ScrollTo and step the host to follow value, text and the
 * start and end events. Formatting is also checked directly through the static Format. The current
 * culture is fixed for each test because separators in the expected texts depend on it.
 */
using System.Globalization;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class RollNumberTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the test changes it, and Dispose can put it back.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public RollNumberTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
        host.Dispose();
    }

    private static UIRollNumber Roll(float from, Action<UIRollNumber>? setUp = null)
    {
        Text label = UiBuilder.Text(WidgetKit.Canvas().Transform, "TxtNumber", "", 40, new Vec2(400, 100));
        // Inactive until setUp has run, so the component first becomes active with its starting
        // value and all settings in place.
        label.SceneObject.SetActive(false);
        var roll = label.SceneObject.AddComponent<UIRollNumber>();
        roll.value = from;
        setUp?.Invoke(roll);
        label.SceneObject.SetActive(true);
        return roll;
    }

    // Each sixtieth of a second closes lerpValue of the gap; a long frame closes all of it.
    [Theory]
    [InlineData(0f, 100f, 0.1f, 60, 1, 10f)]
    [InlineData(0f, 100f, 0.1f, 60, 2, 19f)]
    [InlineData(0f, 100f, 0.1f, 60, 10, 65.13216f)]
    [InlineData(100f, 0f, 0.1f, 60, 1, 90f)]
    [InlineData(100f, 0f, 0.1f, 60, 3, 72.9f)]
    [InlineData(0f, 100f, 0.5f, 60, 1, 50f)]
    [InlineData(0f, 100f, 0.1f, 30, 1, 20f)]
    [InlineData(0f, 100f, 0.1f, 6, 1, 100f)]
    [InlineData(-50f, 50f, 0.25f, 60, 2, -6.25f)]
    public void Rolling_ClosesAShareOfTheGapEachFrame(float from, float to, float lerp, int fps, int frames, float expected)
    {
        host.FrameSeconds = 1f / fps;
        UIRollNumber roll = Roll(from, r => r.lerpValue = lerp);

        roll.ScrollTo(to);
        host.Step(frames);

        Assert.Equal(expected, roll.value, 3);
        Assert.Equal(StringTool.Format(roll.value, VALUE_TYPE.INTEGER), roll.textLabel!.text);
    }

    [Theory]
    [InlineData(0f, 100f, 110)]
    [InlineData(100f, 0f, 110)]
    [InlineData(0f, 1f, 66)]
    [InlineData(5f, 5.0005f, 1)]
    public void Rolling_LandsExactlyOnTheTarget_AndSaysSoOnce(float from, float to, int framesToLand)
    {
        UIRollNumber roll = Roll(from);
        int ends = 0;
        roll.scrollEndEvent.AddListener(() => ends++);

        roll.ScrollTo(to);
        host.Step(framesToLand - 1);
        // Still rolling one frame before landing, which pins the frame count exactly.
        Assert.True(roll.isScrolling);
        host.Step();

        Assert.False(roll.isScrolling);
        Assert.Equal(to, roll.value);
        // Extra frames after landing would reveal an end event that fires again.
        host.Step(30);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void ScrollToDuringARoll_OnlyMovesTheTarget()
    {
        // Automatic play is off so that the only start counted comes from ScrollTo.
        UIRollNumber roll = Roll(0f, r => r.playAtStart = false);
        int starts = 0, ends = 0;
        roll.scrollStartEvent.AddListener(() => starts++);
        roll.scrollEndEvent.AddListener(() => ends++);

        roll.ScrollTo(100f);
        host.Step(5);
        // The new target lies on the other side of the current value, so the roll turns round
        // without a second start or an early end.
        roll.ScrollTo(-20f);
        host.Step(200);

        Assert.Equal((1, 1), (starts, ends));
        Assert.Equal(-20f, roll.value);
        Assert.Equal("-20", roll.textLabel!.text);
    }

    [Fact]
    public void DelayedStart_TwoRequestsInTheWait_StartOneRollAfterTheDelay()
    {
        UIRollNumber roll = Roll(0f, r => r.runWaitTimer = 1f);
        var starts = new List<float>();
        roll.scrollStartEvent.AddListener(() => starts.Add(Time.GameTime));

        roll.ScrollTo(50f);
        host.StepSeconds(0.5f);
        // The second request changes the target but doesn't restart the wait. The roll begins
        // about 1 s after the first request, not at 1.5 s, and ends at 100.
        roll.ScrollTo(100f);
        Assert.True(roll.isDelayWait);
        Assert.Equal(0f, roll.value);
        host.StepSeconds(0.6f);

        Assert.Single(starts);
        Assert.InRange(starts[0], 0.99f, 1.02f);
        host.StepSeconds(3f);
        Assert.Equal(100f, roll.value);
    }

    [Fact]
    public void Stop_JumpsToTheTarget_AndCancelsAWaitingStart()
    {
        UIRollNumber roll = Roll(0f, r => r.runWaitTimer = 1f);
        int starts = 0;
        roll.scrollStartEvent.AddListener(() => starts++);
        roll.ScrollTo(40f);

        roll.Stop();
        // Runs well past the 1 s wait, so a start that was not cancelled would show up in the
        // count.
        host.StepSeconds(2f);

        Assert.Equal(0, starts);
        Assert.Equal((40f, "40"), (roll.value, roll.textLabel!.text));
        Assert.False(roll.isDelayWait);
    }

    [Fact]
    public void ForceSetValue_ShowsTheValueAtOnce()
    {
        UIRollNumber roll = Roll(0f);
        roll.ScrollTo(1000f);
        host.Step(3);

        // Value, target and text change together. Moving the target too keeps the next frames from
        // rolling on towards 1000.
        roll.ForceSetValue(7f);

        Assert.Equal((7f, 7f, "7"), (roll.value, roll.targetValue, roll.textLabel!.text));
        host.Step(2);
        Assert.False(roll.isScrolling);
        Assert.Equal(7f, roll.value);
    }

    /// <summary>
    /// Each {{0}} is replaced by the number, and a template without one is dropped, so "Lv" gives
    /// just "8". The plus sign goes before the whole text, as in "+x1234", and is left out for
    /// negative values.
    /// </summary>
    [Theory]
    [InlineData("x{{0}}", false, 1234.4f, "x1234")]
    [InlineData("x{{0}}", true, 1234.4f, "+x1234")]
    [InlineData("{{0}}/{{0}}", false, 3f, "3/3")]
    [InlineData("Lv", false, 8f, "8")]
    [InlineData("x{{0}}", true, -2f, "x-2")]
    public void Text_PutsTheNumberIntoTheTemplate(string template, bool plus, float value, string expected)
    {
        UIRollNumber roll = Roll(value, r =>
        {
            r.formatTemplate = template;
            r.showPlusSymbol = plus;
            // Target and value are equal, so there is no gap to roll and the text can be checked
            // without stepping.
            r.ScrollTo(value);
        });

        Assert.Equal(expected, roll.textLabel!.text);
    }

    [Fact]
    public void CustomerType_NeverWritesItsText_AndNoLabelIsNoProblem()
    {
        // With this type the value still rolls but the label belongs to the caller.
        UIRollNumber roll = Roll(0f, r => r.valueType = VALUE_TYPE.CUSTOMER);
        roll.textLabel!.text = "mine";
        roll.ScrollTo(50f);
        host.Step(200);
        Assert.Equal("mine", roll.textLabel.text);

        var bare = new SceneObject("Bare").AddComponent<UIRollNumber>();
        bare.ScrollTo(3f);
        // Rolling needs no Text component. A gap of 3 closes in about 76 frames, so 100 is enough.
        host.Step(100);
        Assert.Equal(3f, bare.value);
    }

    /// <summary>
    /// The abbreviated type leaves 9998 whole and writes 12340 as 12.3K, with one decimal.
    /// PERCENTAGE multiplies by 100 and rounds, so 0.256 gives 26%. TIMER_FULL splits 3725 seconds
    /// into 1 h, 2 min and 5 s.
    /// </summary>
    [Theory]
    [InlineData(1234.4f, VALUE_TYPE.INTEGER, "1234")]
    [InlineData(2.5f, VALUE_TYPE.INTEGER, "2")]
    [InlineData(3.14159f, VALUE_TYPE.FIXED_2, "3.14")]
    [InlineData(3.14159f, VALUE_TYPE.FIXED_1, "3.1")]
    [InlineData(65f, VALUE_TYPE.TIMER, "01:05")]
    [InlineData(3725f, VALUE_TYPE.TIMER_FULL, "1:02:05")]
    [InlineData(0.256f, VALUE_TYPE.PERCENTAGE, "26%")]
    [InlineData(1234567f, VALUE_TYPE.THOUSAND_SEPARATOR, "1,234,567")]
    [InlineData(9998f, VALUE_TYPE.KMBT_FIXED2, "9998")]
    [InlineData(12340f, VALUE_TYPE.KMBT_FIXED2, "12.3K")]
    [InlineData(1e6f, VALUE_TYPE.KMBT_FIXED2, "1.0M")]
    [InlineData(2.5e9f, VALUE_TYPE.KMBT_FIXED2, "2.5B")]
    [InlineData(7.24e12f, VALUE_TYPE.KMBT_FIXED2, "7.2T")]
    [InlineData(1.5e15f, VALUE_TYPE.KMBT_FIXED2, "1.5E15")]
    [InlineData(1e20f, VALUE_TYPE.KMBT_FIXED2, "1.0E")]
    [InlineData(5f, VALUE_TYPE.CUSTOMER, "")]
    public void Format_WritesEachNumberType(float value, VALUE_TYPE type, string expected)
    {
        Assert.Equal(expected, UIRollNumber.Format(value, type));
    }

    [Fact]
    public void RollCustom_DrivesItsSlider()
    {
        RectTransform root = UiBuilder.Rect(WidgetKit.Canvas().Transform, "Slider", new Vec2(400, 40));
        root.SceneObject.SetActive(false);
        var slider = root.SceneObject.AddComponent<Slider>();
        var roll = root.SceneObject.AddComponent<UIRollCustom>();
        roll.compType = UIRollCustom.ComponentType.Slider;
        root.SceneObject.SetActive(true);

        roll.ScrollTo(0.8f);
        host.Step(1);
        // One frame closes a tenth of the gap from 0 to 0.8, and the slider follows the rolling
        // value, not the target.
        Assert.Equal(0.08f, slider.value, 4);
        host.Step(200);
        Assert.Equal(0.8f, slider.value, 4);

        // compType is read while rolling: once it no longer says Slider, the slider keeps 0.8
        // although the roll goes on to 0.1.
        roll.compType = UIRollCustom.ComponentType.Text;
        roll.ScrollTo(0.1f);
        host.Step(200);
        Assert.Equal(0.8f, slider.value, 4);
    }
}
