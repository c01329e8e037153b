/*
 * Tests the tween shortcuts for image fill, group alpha and text colour, reading the components
 * after the host has played given spans of time.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Tweening;

public sealed class UiTweenTests
{
    [Fact]
    public void FillFadeAndGroupAlpha_ReachTheirEnds_WithTheDefaultEase()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var o = SceneObject.Create<RectTransform>("bar");
        var image = o.AddComponent<Image>();
        image.fillAmount = 0f;
        var group = o.AddComponent<CanvasGroup>();
        var text = SceneObject.Create<RectTransform>("label").AddComponent<Text>();
        text.color = new Rgba(1, 0, 0, 1);

        image.DOFillAmount(0.9f, 3f);
        // Lasts one second, so it is over at the first check.
        group.DOFade(0f, 1f).SetEase(Ease.Linear);
        text.DOFade(0.5f, 1f);
        host.StepSeconds(1.5f);
        // Out-quad at half the time: 0.75 of the way.
        Assert.Equal(0.675f, image.fillAmount, 3);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Rgba(1, 0, 0, 0.5f), text.color);
        // Brings the total to 3.1 s, a frame beyond the fill's 3 s, since steps of 0.1 are not
        // exact in binary.
        host.StepSeconds(1.6f);
        Assert.Equal(0.9f, image.fillAmount, 4);
        Tweens.Kill(image);
        Assert.False(Tweens.IsTweening(image));
    }
}
