/*
 * Builds move and scale tweens from a getter and a setter over the transform, which Tweens.To
 * drives and SetTarget ties to that transform. The single-axis versions tween one float and, on
 * each write, read the whole vector again and replace just that component. Tweens of different
 * axes can therefore run together, while two on the same axis overwrite each other.
 */
namespace CannonSquad.Engine;

/// <summary>Moves and scales a transform. Each tween's target is the transform, so <c>Tweens.Kill(transform)</c> stops it.</summary>
public static class TransformTweenExtensions
{
    /// <summary>World position.</summary>
    public static Tweener<Vec3> DOMove(this Transform t, Vec3 endValue, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// From (1, 2, 3) towards 5, a tweened value of 3 writes (3, 2, 3).
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.Position.x, x => t.Position = t.Position with { x = x }, endValue, duration).SetTarget(t);

    /// <summary>
    /// x and z are taken as they are at the moment of the write, not at the start, so other code
    /// may move them meanwhile.
    /// </summary>
    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.Position.y, y => t.Position = t.Position with { y = y }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.Position.z, z => t.Position = t.Position with { z = z }, endValue, duration).SetTarget(t);

    /// <summary>
    /// The end value is in the parent's space, so the object still follows a parent that moves
    /// during the tween.
    /// </summary>
    public static Tweener<Vec3> DOLocalMove(this Transform t, Vec3 endValue, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalPosition.x, x => t.LocalPosition = t.LocalPosition with { x = x }, endValue, duration).SetTarget(t);

    /// <summary>
    /// Changes y along the parent's axis, which differs from world up when the parent is turned.
    /// </summary>
    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalPosition.y, y => t.LocalPosition = t.LocalPosition with { y = y }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalPosition.z, z => t.LocalPosition = t.LocalPosition with { z = z }, endValue, duration).SetTarget(t);

    /// <summary>Local scale.</summary>
    public static Tweener<Vec3> DOScale(this Transform t, Vec3 endValue, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, endValue, duration).SetTarget(t);

    /// <summary>Local scale, the same on every axis.</summary>
    public static Tweener<Vec3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vec3(endValue, endValue, endValue), duration);

    /// <summary>
    /// Stretches one axis: (1, 1, 1) tweened to 2 ends at (2, 1, 1).
    /// </summary>
    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalScale.x, x => t.LocalScale = t.LocalScale with { x = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalScale.y, y => t.LocalScale = t.LocalScale with { y = y }, endValue, duration).SetTarget(t);

    /// <summary>
    /// Can run beside DOScaleX and DOScaleY, but not beside DOScale, which writes all three
    /// components.
    /// </summary>
    public static Tweener<float> DOScaleZ(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalScale.z, z => t.LocalScale = t.LocalScale with { z = z }, endValue, duration).SetTarget(t);
}
