/*
 * Gives Tweener<Vec2> its arithmetic: Subtract yields the whole change, then Scale and Add place
 * the values between the ends.
 */
namespace CannonSquad.Engine;

internal sealed class Vec2Math : TweenMath<Vec2>
{
    public static readonly Vec2Math Instance = new();

    public override Vec2 Add(Vec2 a, Vec2 b) => a + b;

    public override Vec2 Subtract(Vec2 a, Vec2 b) => a - b;

    public override Vec2 Scale(Vec2 value, float factor) => value * factor;
}
