/*
 * Runs a material fade and a sprite colour tween side by side on one host, checking both halfway
 * and after their end.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Tweening;

public sealed class RenderTweenTests
{
    [Fact]
    public void MaterialAndSpriteColours_ReachTheirEnds_AndFadeKeepsTheColour()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var material = new Material("m") { Color = Rgba.Red };
        material.DOFade(0f, 1f).SetEase(Ease.Linear);
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        sprite.DOColor(Rgba.Blue, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        // Halfway, red at 0.5 shows the sprite began with full red, since blue has none.
        Assert.Equal(0.5f, material.Color.a, 3);
        Assert.Equal(1f, material.Color.r);
        Assert.Equal(0.5f, sprite.color.r, 3);
        // Steps to 1.1 s, past the end, where the values must be exact.
        host.StepSeconds(0.6f);
        Assert.Equal(0f, material.Color.a);
        Assert.Equal(Rgba.Blue, sprite.color);
        Assert.False(Tweens.IsTweening(material));
    }
}
