using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The pieces every gallery sample is laid out with: its 1000 × 600 area, type-name labels, small texts and buttons.</summary>
public static class SampleKit
{
    public const float Width = 1000f;
    public const float Height = 600f;
    public const int LabelSize = 30;

    public static readonly Rgba Ink = new(0.13f, 0.19f, 0.36f);
    public static readonly Rgba Muted = new(0.35f, 0.4f, 0.55f);

    /// <summary>The sample's area, hanging from the top centre of <paramref name="parent"/>; children place themselves about its centre.</summary>
    public static RectTransform Area(Transform parent, string name)
    {
        RectTransform area = UiBuilder.Rect(parent, name, new Vec2(Width, Height), Vec2.Zero, new Vec2(0.5f, 1f));
        area.pivot = new Vec2(0.5f, 1f);
        area.anchoredPosition = Vec2.Zero;
        return area;
    }

    /// <summary>A widget's type name, left-aligned in a box whose centre is <paramref name="at"/>.</summary>
    public static Text Label(Transform parent, string typeName, Vec2 at, float width = 320f)
    {
        Text label = UiBuilder.Text(parent, "Label" + typeName, typeName, LabelSize, new Vec2(width, 44f), at, Ink, TextAnchor.MiddleLeft);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>A small note or value text.</summary>
    public static Text Note(Transform parent, string name, string content, Vec2 at, float width = 200f, TextAnchor alignment = TextAnchor.MiddleCenter, int size = 26) =>
        UiBuilder.Text(parent, name, content, size, new Vec2(width, 40f), at, Muted, alignment);

    /// <summary>A light panel behind a widget.</summary>
    public static Image Panel(Transform parent, string name, Vec2 size, Vec2 at) => UiBuilder.Image(parent, name, UiSprites.PanelInner, size, at);

    /// <summary>A small blue button that calls <paramref name="onClick"/>.</summary>
    public static Button SmallButton(Transform parent, string name, string label, Vec2 at, Action onClick, float width = 80f)
    {
        Button button = UiBuilder.Button(parent, name, UiSprites.ButtonBlue, new Vec2(width, 56f), at, label, 28);
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A plain rectangle whose left edge sits at <paramref name="left"/> (x) and whose middle is at its y.</summary>
    public static RectTransform LeftRect(Transform parent, string name, Vec2 size, Vec2 left)
    {
        RectTransform rect = UiBuilder.Rect(parent, name, size, left);
        rect.pivot = new Vec2(0f, 0.5f);
        rect.anchoredPosition = left;
        return rect;
    }
}
