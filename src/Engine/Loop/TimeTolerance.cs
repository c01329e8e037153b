namespace CannonSquad.Engine;

/// <summary>
/// When a span of time counts as over. Frame times are summed in floating point, so a span of exactly N frames
/// can land a hair short of its end; compared exactly, it would end one frame late. Timed waits, tweens and
/// fixed steps all use this one rule, so a wait and a tween of the same length end on the same frame.
/// </summary>
public static class TimeTolerance
{
    /// <summary>How far short of its end a time may fall and still count as there: far below any frame.</summary>
    public const double Seconds = 1e-5;

    /// <summary>True when <paramref name="now"/> has reached <paramref name="end"/>, give or take the rounding.</summary>
    public static bool HasReached(double now, double end) => now >= end - Seconds;
}
