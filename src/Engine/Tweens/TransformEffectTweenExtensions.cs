namespace CannonSquad.Engine;

/// <summary>
/// Punches, shakes, jumps and paths of a transform. The target is the transform. Punches and shakes work on
/// local values and end exactly at the start; <c>vibrato</c> is swings per second.
/// </summary>
public static class TransformEffectTweenExtensions
{
    /// <summary>Local position swings out by <paramref name="punch"/> and back, fading; <paramref name="elasticity"/> (0..1) sizes the back-swings.</summary>
    public static Tweener DOPunchPosition(this Transform t, Vec3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Add(new PunchTweener(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity)).SetTarget(t);

    public static Tweener DOPunchScale(this Transform t, Vec3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Add(new PunchTweener(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity)).SetTarget(t);

    /// <summary>Local rotation swings by <paramref name="punch"/> Euler degrees (about the object's own axes) and back.</summary>
    public static Tweener DOPunchRotation(this Transform t, Vec3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Quat origin = Quat.Identity;
        Func<Vec3> capture = () =>
        {
            origin = t.LocalRotation;
            return Vec3.Zero;
        };
        return Tweens.Add(new PunchTweener(capture, v => t.LocalRotation = origin * Quat.Euler(v), punch, duration, vibrato, elasticity)).SetTarget(t);
    }

    /// <summary>Local position shakes by up to <paramref name="strength"/> on every axis.</summary>
    public static Tweener DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        t.DOShakePosition(duration, new Vec3(strength, strength, strength), vibrato, randomness);

    /// <summary>Local position shakes by up to <paramref name="strength"/> per axis (0 keeps an axis still).</summary>
    public static Tweener DOShakePosition(this Transform t, float duration, Vec3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness);

    /// <summary>Local rotation shakes by up to <paramref name="strength"/> degrees on every axis.</summary>
    public static Tweener DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f) =>
        t.DOShakeRotation(duration, new Vec3(strength, strength, strength), vibrato, randomness);

    public static Tweener DOShakeRotation(this Transform t, float duration, Vec3 strength, int vibrato = 10, float randomness = 90f)
    {
        Quat origin = Quat.Identity;
        Func<Vec3> capture = () =>
        {
            origin = t.LocalRotation;
            return Vec3.Zero;
        };
        return Shake(t, capture, v => t.LocalRotation = origin * Quat.Euler(v), duration, strength, vibrato, randomness);
    }

    public static Tweener DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        t.DOShakeScale(duration, new Vec3(strength, strength, strength), vibrato, randomness);

    public static Tweener DOShakeScale(this Transform t, float duration, Vec3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(t, () => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness);

    /// <summary>World position to <paramref name="endValue"/> in <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> height.</summary>
    public static Tweener DOJump(this Transform t, Vec3 endValue, float jumpPower, int numJumps, float duration) =>
        Tweens.Add(new JumpTweener(() => t.Position, v => t.Position = v, endValue, jumpPower, numJumps, duration)).SetTarget(t);

    public static Tweener DOLocalJump(this Transform t, Vec3 endValue, float jumpPower, int numJumps, float duration) =>
        Tweens.Add(new JumpTweener(() => t.LocalPosition, v => t.LocalPosition = v, endValue, jumpPower, numJumps, duration)).SetTarget(t);

    /// <summary>World position from where it is through <paramref name="waypoints"/>, at an even speed.</summary>
    public static Tweener DOPath(this Transform t, Vec3[] waypoints, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        Tweens.Add(new PathTweener(() => t.Position, v => t.Position = v, waypoints, duration, pathType, resolution)).SetTarget(t);

    public static Tweener DOLocalPath(this Transform t, Vec3[] waypoints, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        Tweens.Add(new PathTweener(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, pathType, resolution)).SetTarget(t);

    private static Tweener Shake(Transform t, Func<Vec3> getter, Action<Vec3> setter, float duration, Vec3 strength, int vibrato, float randomness) =>
        Tweens.Add(new ShakeTweener(getter, setter, strength, duration, vibrato, randomness, Tweens.NextShakeSeed())).SetTarget(t);
}
