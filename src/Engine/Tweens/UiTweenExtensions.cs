namespace CannonSquad.Engine;

/// <summary>Colour, alpha and fill tweens of interface elements; each tween's target is the element.</summary>
public static class UiTweenExtensions
{
    public static Tweener<Rgba> DOColor(this Graphic g, Rgba endValue, float duration) =>
        Tweens.To(() => g.color, c => g.color = c, endValue, duration).SetTarget(g);

    /// <summary>Only the alpha of an image or text moves; its colour stays.</summary>
    public static Tweener<float> DOFade(this Graphic g, float endValue, float duration) =>
        Tweens.To(() => g.color.a, a => g.color = g.color.WithAlpha(a), endValue, duration).SetTarget(g);

    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration) =>
        Tweens.To(() => group.alpha, a => group.alpha = a, endValue, duration).SetTarget(group);

    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.fillAmount, f => image.fillAmount = f, endValue, duration).SetTarget(image);

    /// <summary>The anchored position of an interface rectangle.</summary>
    public static Tweener<Vec2> DOAnchorPos(this RectTransform rect, Vec2 endValue, float duration) =>
        Tweens.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, endValue, duration).SetTarget(rect);

    public static Tweener<Vec2> DOSizeDelta(this RectTransform rect, Vec2 endValue, float duration) =>
        Tweens.To(() => rect.sizeDelta, s => rect.sizeDelta = s, endValue, duration).SetTarget(rect);
}
