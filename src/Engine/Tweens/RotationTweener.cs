/*
 * Turns a value by writing, on each Apply, a rotation computed from stored ends and the eased
 * time, so rounding does not build up from frame to frame. Startup reads the start and works out
 * the end. MakeFrom does the reverse for the modes with a fixed end: the current rotation becomes
 * the end and the start is written at once.
 */
namespace CannonSquad.Engine;

/// <summary>
/// A rotation to Euler angles (degrees) in one of the <see cref="RotateMode"/>s, or to a quaternion the shortest way.
/// Relative: the angles are added to the start's Euler angles (quaternions: applied after the start).
/// </summary>
internal sealed class RotationTweener : Tweener
{
    private readonly Func<Quat> getter;
    private readonly Action<Quat> setter;
    private readonly RotateMode mode;
    private readonly Vec3 angles;
    /// <summary>
    /// Null when built from Euler angles; Startup and MakeFrom pick their branch by it.
    /// </summary>
    private readonly Quat? quaternion;
    private Quat startRotation;
    private Quat endRotation;
    private Vec3 startAngles;
    private Vec3 endAngles;

    public RotationTweener(Func<Quat> getter, Action<Quat> setter, Vec3 angles, float duration, RotateMode mode)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.angles = angles;
        this.mode = mode;
    }

    public RotationTweener(Func<Quat> getter, Action<Quat> setter, Quat quaternion, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.quaternion = quaternion;
        mode = RotateMode.Fast;
    }

    internal override void Startup()
    {
        // The ends are already set, and the getter would now return the start.
        if (isFrom) return;
        startRotation = getter();
        startAngles = startRotation.EulerAngles;
        if (quaternion is Quat q)
        {
            endRotation = isRelative ? startRotation * q : q;
            return;
        }
        endAngles = isRelative ? startAngles + angles : angles;
        endRotation = Quat.Euler(endAngles);
    }

    internal override void Apply(float eased, int loopsDone)
    {
        // Finished loops count as whole extra turns: angles of 90 with two loops done and eased
        // 0.5 give 225 degrees.
        float turns = eased + loopsDone;
        switch (mode)
        {
            case RotateMode.FastBeyond360:
                // From 0 to 360 the halfway point is 180, a turn that a slerp between the two
                // equal rotations would miss. The first pass lands on endAngles itself, free of
                // rounding.
                Vec3 euler = loopsDone == 0 && eased == 1f ? endAngles : startAngles + (endAngles - startAngles) * turns;
                setter(Quat.Euler(euler));
                break;
            case RotateMode.WorldAxisAdd:
                setter(Quat.Euler(angles * turns) * startRotation);
                break;
            case RotateMode.LocalAxisAdd:
                // The order of the product picks the axes: the turn on the right is about the
                // object's own, on the left about the parent's.
                setter(startRotation * Quat.Euler(angles * turns));
                break;
            default:
                setter(eased == 1f ? endRotation : Quat.SlerpUnclamped(startRotation, endRotation, eased));
                break;
        }
    }

    internal override void MakeFrom(bool relative)
    {
        if (mode == RotateMode.WorldAxisAdd || mode == RotateMode.LocalAxisAdd)
        {
            base.MakeFrom(relative);
            return;
        }
        Quat current = getter();
        endRotation = current;
        endAngles = current.EulerAngles;
        if (quaternion is Quat q) startRotation = relative ? current * q : q;
        else
        {
            startAngles = relative ? endAngles + angles : angles;
            startRotation = Quat.Euler(startAngles);
        }
        isFrom = true;
        setter(startRotation);
    }
}
