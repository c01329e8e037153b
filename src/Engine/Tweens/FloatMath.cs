/*
 * Supplies float arithmetic to TweenMath through a shared instance without state; nothing is
 * rounded or clamped.
 */
namespace CannonSquad.Engine;

internal sealed class FloatMath : TweenMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Add(float a, float b) => a + b;

    public override float Subtract(float a, float b) => a - b;

    public override float Scale(float value, float factor) => value * factor;
}
