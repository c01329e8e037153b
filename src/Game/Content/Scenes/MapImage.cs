using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Images of the home map: sized from their sprites (100 pixels a map unit), pivoted as drawn, never hit by taps.</summary>
public static class MapImage
{
    public static Image Place(Transform parent, string name, string? spritePath, Vec2 at, float scale, Rgba? color = null)
    {
        Image image = UiBuilder.Image(parent, name, spritePath, Vec2.One, at, color);
        image.raycastTarget = false;
        FitSprite(image, scale);
        return image;
    }

    /// <summary>Sizes the image to its sprite at <paramref name="scale"/> and puts its pivot where the sprite's is.</summary>
    public static void FitSprite(Image image, float scale)
    {
        if (image.sprite == null) return;
        RectTransform rect = image.rectTransform;
        Vec2 at = rect.anchoredPosition;
        rect.pivot = image.sprite.Pivot;
        rect.sizeDelta = image.sprite.Size * (scale / HomeMapScene.PixelsPerUnit);
        rect.anchoredPosition = at;
    }

    /// <summary>A plain rectangle of <paramref name="color"/> from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> wide.</summary>
    public static Image Band(Transform parent, string name, Vec2 a, Vec2 b, float width, Rgba color)
    {
        Vec2 d = b - a;
        Image image = UiBuilder.Image(parent, name, UiSprites.White, new Vec2(d.Magnitude, width), (a + b) * 0.5f, color);
        image.raycastTarget = false;
        image.rectTransform.LocalRotation = Quat.Euler(0f, 0f, MathF.Atan2(d.y, d.x) * 180f / MathF.PI);
        return image;
    }
}
