using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Short hands for building interface trees in code: canvases, rectangles, images, texts, buttons.</summary>
public static class UiBuilder
{
    /// <summary>A screen-space canvas on the 1080 × 1920 reference.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        SceneObject o = SceneObject.Create<RectTransform>(name);
        var canvas = o.AddComponent<Engine.Canvas>();
        canvas.sortingOrder = sortingOrder;
        o.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A rectangle under <paramref name="parent"/>, anchored at one point (centre by default).</summary>
    public static RectTransform Rect(Transform parent, string name, Vec2 size, Vec2 anchoredPosition = default, Vec2? anchor = null)
    {
        SceneObject o = SceneObject.Create<RectTransform>(name);
        var rect = (RectTransform)o.Transform;
        rect.SetParent(parent, false);
        Vec2 a = anchor ?? new Vec2(0.5f, 0.5f);
        rect.anchorMin = a;
        rect.anchorMax = a;
        rect.sizeDelta = size;
        rect.anchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        RectTransform rect = Rect(parent, name, Vec2.Zero);
        rect.anchorMin = Vec2.Zero;
        rect.anchorMax = Vec2.One;
        rect.offsetMin = Vec2.Zero;
        rect.offsetMax = Vec2.Zero;
        return rect;
    }

    /// <summary>An image showing the sprite at <paramref name="spritePath"/>; sliced when the sprite has a border.</summary>
    public static Image Image(Transform parent, string name, string? spritePath, Vec2 size, Vec2 anchoredPosition = default, Rgba? color = null)
    {
        RectTransform rect = Rect(parent, name, size, anchoredPosition);
        var image = rect.SceneObject.AddComponent<Engine.Image>();
        image.sprite = spritePath == null ? null : Resources.Load<Sprite>(spritePath);
        if (image.sprite != null && image.sprite.Border != Vec4.Zero) image.type = ImageType.Sliced;
        image.color = color ?? Rgba.White;
        return image;
    }

    public static Text Text(Transform parent, string name, string content, int fontSize, Vec2 size, Vec2 anchoredPosition = default,
        Rgba? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        RectTransform rect = Rect(parent, name, size, anchoredPosition);
        var text = rect.SceneObject.AddComponent<Engine.Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = color ?? new Rgba(0.2f, 0.2f, 0.28f);
        text.alignment = alignment;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A text showing the words of <paramref name="key"/> in the current language, and following it when it changes.</summary>
    public static Text Text(Transform parent, string name, TextKey key, int fontSize, Vec2 size, Vec2 anchoredPosition = default,
        Rgba? color = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Localize(Text(parent, name, GameText.Get(key), fontSize, size, anchoredPosition, color, alignment), key);

    /// <summary>Binds a text to <paramref name="key"/>: it shows the key's words in the current language, now and after every change.</summary>
    public static Text Localize(Text text, TextKey key)
    {
        text.text = GameText.Get(key);
        (text.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>()).key = key.Name;
        return text;
    }

    /// <summary>Lets a text bound to a key shrink from its size until its words fit the width of its box on one line.</summary>
    public static Text ShrinkToFit(Text text)
    {
        LocalizedText words = text.GetComponent<LocalizedText>() ?? throw new InvalidOperationException($"{text.SceneObject.Name} shows no key's words");
        words.largestFontSize = text.fontSize;
        words.Apply();
        return text;
    }

    /// <summary>A button whose label shows the words of <paramref name="label"/> in the current language.</summary>
    public static Button Button(Transform parent, string name, string spritePath, Vec2 size, Vec2 anchoredPosition, TextKey label, int fontSize = 56)
    {
        Button button = Button(parent, name, spritePath, size, anchoredPosition, GameText.Get(label), fontSize);
        Localize(button.Transform.Find("Txt")!.GetComponent<Text>()!, label);
        return button;
    }

    public static Button Button(Transform parent, string name, string spritePath, Vec2 size, Vec2 anchoredPosition, string? label = null, int fontSize = 56)
    {
        Image image = Image(parent, name, spritePath, size, anchoredPosition);
        var button = image.SceneObject.AddComponent<Engine.Button>();
        if (label != null) Text(image.Transform, "Txt", label, fontSize, size, color: Rgba.White);
        return button;
    }
}
