namespace CannonSquad.Engine;

/// <summary>
/// The path of a punch: out along the punch, back past the start by the elasticity, and so on with fading swings,
/// ending where it started. Punch tweens use it, and so can per-object motions that must not allocate.
/// </summary>
public static class PunchCurve
{
    /// <summary>How many swings a punch of <paramref name="vibrato"/> swings a second makes; even the shortest goes out and comes back once.</summary>
    public static int Swings(int vibrato, float duration) => Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * duration));

    /// <summary>The offset from the start at eased time <paramref name="t"/> (0 to 1).</summary>
    public static Vec3 Offset(Vec3 punch, float elasticity, int swings, float t)
    {
        if (t <= 0f || t >= 1f) return Vec3.Zero;
        float x = t * (swings + 1);
        int i = (int)x;
        return Vec3.LerpUnclamped(Peak(punch, elasticity, swings, i), Peak(punch, elasticity, swings, i + 1), x - i);
    }

    // Peak 0 and peak swings + 1 are the start; odd peaks go with the punch, even ones against it.
    private static Vec3 Peak(Vec3 punch, float elasticity, int swings, int k)
    {
        if (k <= 0 || k > swings) return Vec3.Zero;
        float side = (k & 1) == 1 ? 1f : -elasticity;
        float fade = (swings - k + 1f) / swings;
        return punch * (side * fade);
    }
}
