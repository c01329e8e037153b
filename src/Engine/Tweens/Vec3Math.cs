/*
 * Does the Vec3 arithmetic of Tweener<Vec3>, whose tweens share one stateless Instance.
 */
namespace CannonSquad.Engine;

internal sealed class Vec3Math : TweenMath<Vec3>
{
    public static readonly Vec3Math Instance = new();

    public override Vec3 Add(Vec3 a, Vec3 b) => a + b;

    public override Vec3 Subtract(Vec3 a, Vec3 b) => a - b;

    /// <summary>
    /// The factor is eased + loopsDone, so incremental loops exceed 1: 2.5 halfway up the third.
    /// </summary>
    public override Vec3 Scale(Vec3 value, float factor) => value * factor;
}
