namespace CannonSquad.Engine;

/// <summary>
/// A jump: moves to the end position while hopping up (along +y) <c>jumps</c> times, each hop a parabola
/// <c>power</c> high (a negative power dips). The whole motion, hops included, follows the ease.
/// </summary>
internal sealed class JumpTweener : Tweener
{
    private readonly Func<Vec3> getter;
    private readonly Action<Vec3> setter;
    private readonly Vec3 endSetting;
    private readonly float power;
    private readonly int jumps;
    private Vec3 start;
    private Vec3 end;

    public JumpTweener(Func<Vec3> getter, Action<Vec3> setter, Vec3 endValue, float power, int jumps, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        endSetting = endValue;
        this.power = power;
        this.jumps = Math.Max(jumps, 1);
    }

    internal override void Startup()
    {
        start = getter();
        end = isRelative ? start + endSetting : endSetting;
    }

    internal override void Apply(float eased, int loopsDone)
    {
        if (eased == 1f)
        {
            setter(end);
            return;
        }
        Vec3 p = Vec3.LerpUnclamped(start, end, eased);
        float hops = Mathf.Clamp01(eased) * jumps;
        float f = hops - MathF.Floor(hops);
        p.y += power * 4f * f * (1f - f);
        setter(p);
    }
}
