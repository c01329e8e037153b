/*
 * Supplies colour arithmetic to tweens through one shared, stateless instance; differences are
 * taken per channel, alpha included.
 */
namespace CannonSquad.Engine;

internal sealed class RgbaMath : TweenMath<Rgba>
{
    public static readonly RgbaMath Instance = new();

    public override Rgba Add(Rgba a, Rgba b) => a + b;

    public override Rgba Subtract(Rgba a, Rgba b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);

    public override Rgba Scale(Rgba value, float factor) => value * factor;
}
