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
        swings = PunchCurve.Swings(vibrato, duration);
    }

    internal override void Startup() => start = getter();

    internal override void Apply(float eased, int loopsDone) => setter(start + PunchCurve.Offset(punch, elasticity, swings, eased));
}
