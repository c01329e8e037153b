/*
 * Checks EaseFunctions from two sides: Evaluate as a curve from progress to value, and TryParse
 * and Parse as readers of curve names. Interior holds one row of sample values per curve, and a
 * count check ties its length to the Ease enum. AllEases feeds the tests of the end points
 * straight from the enum, so a new member is tested there without an edit. Evaluate is called
 * without a TestHost, as it needs no frame or clock.
 */
namespace CannonSquad.Engine.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    // Expected values from the easings.net forms of the curves, a different arrangement of the same formulas.
    public static TheoryData<Ease, float, float, float> Interior => new()
    {
        { Ease.Linear, 0.250000f, 0.500000f, 0.800000f },
        { Ease.InSine, 0.076120f, 0.292893f, 0.690983f },
        { Ease.OutSine, 0.382683f, 0.707107f, 0.951057f },
        { Ease.InOutSine, 0.146447f, 0.500000f, 0.904508f },
        { Ease.InQuad, 0.062500f, 0.250000f, 0.640000f },
        { Ease.OutQuad, 0.437500f, 0.750000f, 0.960000f },
        { Ease.InOutQuad, 0.125000f, 0.500000f, 0.920000f },
        { Ease.InCubic, 0.015625f, 0.125000f, 0.512000f },
        { Ease.OutCubic, 0.578125f, 0.875000f, 0.992000f },
        { Ease.InOutCubic, 0.062500f, 0.500000f, 0.968000f },
        { Ease.InQuart, 0.003906f, 0.062500f, 0.409600f },
        { Ease.OutQuart, 0.683594f, 0.937500f, 0.998400f },
        { Ease.InOutQuart, 0.031250f, 0.500000f, 0.987200f },
        { Ease.InQuint, 0.000977f, 0.031250f, 0.327680f },
        { Ease.OutQuint, 0.762695f, 0.968750f, 0.999680f },
        { Ease.InOutQuint, 0.015625f, 0.500000f, 0.994880f },
        { Ease.InExpo, 0.005524f, 0.031250f, 0.250000f },
        { Ease.OutExpo, 0.823223f, 0.968750f, 0.996094f },
        { Ease.InOutExpo, 0.015625f, 0.500000f, 0.992188f },
        { Ease.InCirc, 0.031754f, 0.133975f, 0.400000f },
        { Ease.OutCirc, 0.661438f, 0.866025f, 0.979796f },
        { Ease.InOutCirc, 0.066987f, 0.500000f, 0.958258f },
        { Ease.InBack, -0.064137f, -0.087698f, 0.294198f },
        { Ease.OutBack, 0.817410f, 1.087697f, 1.046451f },
        { Ease.InOutBack, -0.099682f, 0.500000f, 1.092556f },
        { Ease.InElastic, -0.005524f, -0.015625f, -0.125000f },
        { Ease.OutElastic, 0.911612f, 1.015625f, 1.001953f },
        { Ease.InOutElastic, 0.011969f, 0.500000f, 1.003906f },
        { Ease.InBounce, 0.027344f, 0.234375f, 0.697500f },
        { Ease.OutBounce, 0.472656f, 0.765625f, 0.940000f },
        { Ease.InOutBounce, 0.117188f, 0.500000f, 0.886250f },
    };

    /// <summary>
    /// Built from the enum rather than from Interior, so the end points of a curve are checked even
    /// while its row is still missing.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Interior))]
    public void Evaluate_MatchesTheCurve_InsideTheRange(Ease ease, float at025, float at05, float at08)
    {
        // The three samples catch different mistakes: many InOut curves give 0.5 at the middle
        // whatever their shape, so only 0.25 and 0.8 tell them apart. The tolerance covers the
        // table's six decimals.
        Assert.Equal(at025, EaseFunctions.Evaluate(ease, 0.25f), 1e-5f);
        Assert.Equal(at05, EaseFunctions.Evaluate(ease, 0.5f), 1e-5f);
        Assert.Equal(at08, EaseFunctions.Evaluate(ease, 0.8f), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_IsExactlyZeroAndOneAtTheEnds_AndClampsOutside(Ease ease)
    {
        // No tolerance here: a tween must land on its end value exactly, so rounding in the sine,
        // power or elastic formulas may not show at 0 or 1.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 2f));
        // NaN fails every ordered comparison, so a plain clamp could let it through; the rule is
        // that it counts as the start.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, float.NaN));
    }

    [Fact]
    public void EveryCurveIsInTheTable()
    {
        // Adding a curve to the enum fails here until Interior gets a row for it.
        Assert.Equal(Enum.GetValues<Ease>().Length, Interior.Count);
    }

    [Theory]
    [InlineData("OutQuad", Ease.OutQuad)]
    [InlineData("outquad", Ease.OutQuad)]
    [InlineData("out-quad", Ease.OutQuad)]
    [InlineData("in-out-back", Ease.InOutBack)]
    [InlineData("IN_OUT_SINE", Ease.InOutSine)]
    [InlineData(" Linear ", Ease.Linear)]
    [InlineData("in-out-bounce", Ease.InOutBounce)]
    public void Names_ParseInEitherStyle(string name, Ease expected)
    {
        // Case, dashes, underscores and outer spaces do not matter, and both readers must agree on
        // the result.
        Assert.True(EaseFunctions.TryParse(name, out Ease ease));
        Assert.Equal(expected, ease);
        Assert.Equal(expected, EaseFunctions.Parse(name));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("out-quadd")]
    [InlineData("5")]
    [InlineData("in--")]
    public void UnknownNames_DoNotParse(string? name)
    {
        // "5" matters because Enum.TryParse accepts numbers as text, which must not pass for a
        // curve name here. Null is tried on TryParse only.
        Assert.False(EaseFunctions.TryParse(name, out _));
        if (name != null) Assert.Throws<FormatException>(() => EaseFunctions.Parse(name));
    }

    [Fact]
    public void EveryEnumName_ParsesInItsDashedForm()
    {
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            // Puts a dash before each capital but the first and lowers them all, so InOutQuad
            // becomes "in-out-quad".
            string dashed = string.Concat(e.ToString().Select((c, i) => i > 0 && char.IsUpper(c) ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
            Assert.Equal(e, EaseFunctions.Parse(dashed));
        }
    }
}
