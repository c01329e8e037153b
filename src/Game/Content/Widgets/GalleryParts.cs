using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>Small pieces the gallery's cells are built from: buttons, dots, captions and index steppers.</summary>
public static class GalleryParts
{
    public static readonly Rgba Lit = new(0.31f, 0.8f, 0.29f);
    public static readonly Rgba Socket = new(0.8f, 0.82f, 0.87f);

    /// <summary>Where a cell's widgets sit: a little below its centre, under the label.</summary>
    public const float Row = -18f;

    /// <summary>A small blue button with a label.</summary>
    public static Button Button(Transform parent, string name, string label, Vec2 at, Action? onClick = null, float width = 100f, string sprite = UiSprites.ButtonBlue)
    {
        Button button = UiBuilder.Button(parent, name, sprite, new Vec2(width, 80f), at, label, label.Length == 1 ? 48 : 32);
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A tinted dot.</summary>
    public static Image Dot(Transform parent, string name, Vec2 at, Rgba colour, float size = 40f)
    {
        Image dot = UiBuilder.Image(parent, name, UiSprites.Dot, new Vec2(size, size), at, colour);
        dot.raycastTarget = false;
        return dot;
    }

    /// <summary>A muted caption that shows <paramref name="source"/> live.</summary>
    public static Text Readout(Transform parent, Vec2 at, Func<string> source, float width = 300f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = UiBuilder.Text(parent, "TxtState", source(), 26, new Vec2(width, 36f), at, GallerySheet.Muted, alignment);
        text.SceneObject.AddComponent<GalleryReadout>().source = source;
        return text;
    }

    /// <summary>Minus and plus buttons at the cell's sides that step an index widget, with its index shown below them.</summary>
    public static void Stepper(RectTransform cell, IUIIndex widget, Func<string>? caption = null)
    {
        float edge = cell.sizeDelta.x / 2f - 56f;
        Button(cell, "BtnMinus", "-", new Vec2(-edge, Row), () => widget.index--, 84f);
        Button(cell, "BtnPlus", "+", new Vec2(edge, Row), () => widget.index++, 84f);
        Readout(cell, new Vec2(0f, GallerySheet.CaptionY), caption ?? (() => "index " + widget.index), cell.sizeDelta.x - 40f);
    }

    /// <summary>A row of <paramref name="count"/> children named "Pip0", "Pip1", ... centred on the cell's widget row.</summary>
    public static RectTransform Pips(Transform parent, string name, int count, Func<Transform, string, Vec2, Image> make, float spacing = 52f)
    {
        RectTransform row = UiBuilder.Rect(parent, name, new Vec2(count * spacing, 60f), new Vec2(0f, Row));
        for (int i = 0; i < count; i++) make(row, "Pip" + i, new Vec2((i - (count - 1) / 2f) * spacing, 0f));
        return row;
    }
}
