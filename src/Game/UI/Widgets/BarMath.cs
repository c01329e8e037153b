using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>The sums the bars share.</summary>
internal static class BarMath
{
    /// <summary>A progress made safe to show: within 0..1, and 0 for a value that is not a number.</summary>
    public static float Fraction(float value) => float.IsNaN(value) ? 0f : Mathf.Clamp01(value);

    /// <summary>One frame of a shown value approaching its target: the gap closes by <paramref name="rate"/> × frame time of itself, at most all of it.</summary>
    public static float Approach(float shown, float target, float rate, float deltaTime) =>
        shown + (target - shown) * Mathf.Clamp01(rate * deltaTime);
}
