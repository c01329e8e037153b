namespace CannonSquad.Engine;

/// <summary>Shows a whole texture, such as a render texture a preview camera draws into, over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;

    /// <summary>The part of the texture shown, in 0..1 texture coordinates; scrolling it scrolls the picture.</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>Sizes the rectangle to the shown part of the texture in pixels (anchors brought together).</summary>
    public override void SetNativeSize()
    {
        if (texture == null) return;
        RectTransform rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vec2(texture.Width * uvRect.width, texture.Height * uvRect.height);
    }

    /// <summary>The one quad to draw, in local coordinates.</summary>
    public UIQuad GetQuad() => UIQuad.FromRects(rectTransform.rect, uvRect);
}
