namespace CannonSquad.Engine;

/// <summary>Turns a transform. The target is the transform.</summary>
public static class TransformRotateTweenExtensions
{
    /// <summary>World rotation to Euler angles in degrees; <see cref="RotateMode.FastBeyond360"/> turns by the plain difference.</summary>
    public static Tweener DORotate(this Transform t, Vec3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Add(new RotationTweener(() => t.Rotation, q => t.Rotation = q, endValue, duration, mode)).SetTarget(t);

    /// <summary>Local rotation to Euler angles; local (0, 360, 0) from zero in FastBeyond360 is one full turn.</summary>
    public static Tweener DOLocalRotate(this Transform t, Vec3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Add(new RotationTweener(() => t.LocalRotation, q => t.LocalRotation = q, endValue, duration, mode)).SetTarget(t);

    /// <summary>World rotation to a quaternion, the shortest way.</summary>
    public static Tweener DORotateQuaternion(this Transform t, Quat endValue, float duration) =>
        Tweens.Add(new RotationTweener(() => t.Rotation, q => t.Rotation = q, endValue, duration)).SetTarget(t);

    /// <summary>Local rotation to a quaternion, the shortest way.</summary>
    public static Tweener DOLocalRotateQuaternion(this Transform t, Quat endValue, float duration) =>
        Tweens.Add(new RotationTweener(() => t.LocalRotation, q => t.LocalRotation = q, endValue, duration)).SetTarget(t);
}
