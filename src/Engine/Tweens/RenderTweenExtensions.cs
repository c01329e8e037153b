namespace CannonSquad.Engine;

/// <summary>Colour and alpha tweens of materials and sprite renderers; each tween's target is the thing it colours.</summary>
public static class RenderTweenExtensions
{
    public static Tweener<Rgba> DOColor(this Material m, Rgba endValue, float duration) =>
        Tweens.To(() => m.Color, c => m.Color = c, endValue, duration).SetTarget(m);

    /// <summary>Only the alpha moves; the colour stays.</summary>
    public static Tweener<float> DOFade(this Material m, float endValue, float duration) =>
        Tweens.To(() => m.Color.a, a => m.Color = m.Color.WithAlpha(a), endValue, duration).SetTarget(m);

    public static Tweener<Rgba> DOColor(this SpriteRenderer s, Rgba endValue, float duration) =>
        Tweens.To(() => s.color, c => s.color = c, endValue, duration).SetTarget(s);

    public static Tweener<float> DOFade(this SpriteRenderer s, float endValue, float duration) =>
        Tweens.To(() => s.color.a, a => s.color = s.color.WithAlpha(a), endValue, duration).SetTarget(s);
}
