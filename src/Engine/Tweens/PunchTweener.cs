namespace CannonSquad.Engine;

/// <summary>
/// A punch: the value swings out by the punch, back past its start by the elasticity, and so on with shrinking
/// swings, and ends exactly where it started. Swings follow straight lines between their peaks.
/// </summary>
internal sealed class PunchTweener : Tweener
{
    private readonly Func<Vec3> getter;
    private readonly Action<Vec3> setter;
    private readonly Vec3 punch;
    private readonly int swings;
    private readonly float elasticity;
    private Vec3 start;

    public PunchTweener(Func<Vec3> getter, Action<Vec3> setter, Vec3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.elasticity = Mathf.Clamp01(elasticity);
        // vibrato is swings per second; even the shortest punch goes out and comes back once.
        swings = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * duration));
    }

    internal override void Startup() => start = getter();

    internal override void Apply(float eased, int loopsDone) => setter(start + Offset(eased));

    private Vec3 Offset(float t)
    {
        if (t <= 0f || t >= 1f) return Vec3.Zero;
        float x = t * (swings + 1);
        int i = (int)x;
        return Vec3.LerpUnclamped(Peak(i), Peak(i + 1), x - i);
    }

    // Peak 0 and peak swings + 1 are the start; odd peaks go with the punch, even ones against it.
    private Vec3 Peak(int k)
    {
        if (k <= 0 || k > swings) return Vec3.Zero;
        float side = (k & 1) == 1 ? 1f : -elasticity;
        float fade = (swings - k + 1f) / swings;
        return punch * (side * fade);
    }
}
