/*
 * Maps linear progress to an eased fraction and turns text into an Ease. Evaluate settles both
 * ends first, then picks a formula by curve; the power, elastic and bounce curves share private
 * helpers, and the in-out curves switch halves at t = 0.5. TryParse drops separators and case,
 * then looks in a table built once from the enum, so a new enum member parses without further work
 * but eases linearly until Evaluate has a case for it.
 */
namespace CannonSquad.Engine;

/// <summary>
/// The easing formulas (Robert Penner's): back overshoots by 1.70158 (in-out: 1.70158 × 1.525),
/// elastic swings with amplitude 1 and period 0.3 (in-out: 0.45).
/// </summary>
public static class EaseFunctions
{
    private const float HalfPi = MathF.PI / 2f;
    private const float BackOvershoot = 1.70158f;
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float InOutElasticPeriod = ElasticPeriod * 1.5f;

    /// <summary>
    /// Keys are lower case without separators, the same form TryParse reduces its input to; the two
    /// must change together.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Ease> ByName = BuildNames();

    /// <summary>
    /// The eased fraction for <paramref name="t"/> in 0..1 (clamped). Every curve gives exactly 0 at 0 and 1 at 1;
    /// back and elastic leave 0..1 in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated comparison also catches NaN, which would pass a plain t <= 0 test and flow
        // into the formulas.
        if (!(t > 0f)) return 0f;
        // Some formulas only come close to their ends: OutExpo at 1 would give 1 - 2^-10, about
        // 0.999, so a tween would stop just short.
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // With power 2, t = 0.25 gives 0.5 × 0.5² = 0.125 and t = 0.75 gives the mirrored
            // 0.875.
            case Ease.InOutQuad: return InOut(t, 2f);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return InOut(t, 3f);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return InOut(t, 4f);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return InOut(t, 5f);
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            // Negative until t passes 1.70158 / 2.70158, about 0.63; at 0.5 it gives about -0.088.
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                {
                    float u = t - 1f;
                    return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
                }
            case Ease.InOutBack:
                {
                    const float s = InOutBackOvershoot;
                    float u = 2f * t;
                    if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                    // Moves the second half from 1..2 to -1..0, so the mirrored cubic ends at u =
                    // 0 with the value 1.
                    u -= 2f;
                    return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
                }
            // The quarter-period shift in ElasticWave makes the sine -1 where u is 0, so the
            // negated wave arrives at 1 as t reaches 1.
            case Ease.InElastic: return -ElasticWave(10f * (t - 1f), t - 1f, ElasticPeriod);
            case Ease.OutElastic: return ElasticWave(-10f * t, t, ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                {
                    float u = 2f * t - 1f;
                    if (u < 0f) return -0.5f * ElasticWave(10f * u, u, InOutElasticPeriod);
                    return 0.5f * ElasticWave(-10f * u, u, InOutElasticPeriod) + 1f;
                }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                // Each half runs OutBounce at double speed and half height: t = 0.25 gives 0.5 ×
                // (1 - OutBounce(0.5)), about 0.117.
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * (1f + OutBounce(2f * t - 1f));
            default: return t;
        }
    }

    /// <summary>Reads "OutQuad", "outquad", "out-quad", "in_out_back" and the like; false for anything else.</summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        ease = Ease.OutQuad;
        if (string.IsNullOrWhiteSpace(name)) return false;
        // Skipping separators only shortens the text, so the name's own length is always enough
        // room.
        Span<char> buffer = stackalloc char[name.Length];
        int length = 0;
        foreach (char c in name)
        {
            if (c == '-' || c == '_' || char.IsWhiteSpace(c)) continue;
            buffer[length++] = char.ToLowerInvariant(c);
        }
        return ByName.TryGetValue(new string(buffer[..length]), out ease);
    }

    /// <summary>Like <see cref="TryParse"/>, but an unknown name throws <see cref="FormatException"/>.</summary>
    public static Ease Parse(string name) =>
        TryParse(name, out Ease ease) ? ease : throw new FormatException($"Unknown ease \"{name}\"");

    // In-out power curve: t^p scaled into the first half, its mirror into the second.
    private static float InOut(float t, float power) =>
        t < 0.5f
            ? 0.5f * MathF.Pow(2f * t, power)
            : 1f - 0.5f * MathF.Pow(2f - 2f * t, power);

    /// <summary>
    /// Needs n of at least 1: r starts as x, and the loop multiplies n - 1 more times.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    // 2^exponent · sin((u − p/4) · 2π / p): the growing or decaying sine of the elastic curves.
    private static float ElasticWave(float exponent, float u, float period) =>
        MathF.Pow(2f, exponent) * MathF.Sin((u - period / 4f) * (2f * MathF.PI) / period);

    /// <summary>
    /// Four parabolas of equal curvature, each shifted to its low point and raised so that
    /// neighbours meet at 1. At t = 0.5 the second applies: 7.5625 × (0.5 - 1.5 / 2.75)² + 0.75,
    /// about 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static Dictionary<string, Ease> BuildNames()
    {
        var names = new Dictionary<string, Ease>();
        foreach (Ease e in Enum.GetValues<Ease>()) names[e.ToString().ToLowerInvariant()] = e;
        return names;
    }
}
