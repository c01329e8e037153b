using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Lays out the widget gallery's scrolling sheet: sections (panels with a title) stacked from the top, each
/// holding cells in two columns; a cell is labelled with the widget's type name and, on the right, its variant.
/// </summary>
public sealed class GallerySheet
{
    public const float Width = 1040f;
    public const float Padding = 34f;
    public const float Gap = 18f;
    public const float CellHeight = 180f;
    public const float TitleHeight = 92f;
    public const float SectionGap = 28f;

    /// <summary>A cell of one column.</summary>
    public const float CellWidth = (Width - 2f * Padding - Gap) / 2f;

    /// <summary>A cell across both columns.</summary>
    public const float WideWidth = Width - 2f * Padding;

    public static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);
    public static readonly Rgba Muted = new(0.47f, 0.45f, 0.55f);

    /// <summary>Where a cell's caption line sits, under its widgets.</summary>
    public const float CaptionY = -CellHeight / 2f + 22f;

    private readonly RectTransform content;

    public GallerySheet(RectTransform content)
    {
        this.content = content;
    }

    /// <summary>The height the sections take so far, gaps included.</summary>
    public float Height { get; private set; } = SectionGap;

    /// <summary>A panel for <paramref name="rows"/> rows of cells, under the ones before it.</summary>
    public RectTransform Section(string name, string title, int rows)
    {
        float height = TitleHeight + rows * CellHeight + Math.Max(rows - 1, 0) * Gap + Padding;
        Image panel = UiBuilder.Image(content, name, UiSprites.PanelBig, new Vec2(Width, height));
        RectTransform rect = panel.rectTransform;
        rect.anchorMin = rect.anchorMax = new Vec2(0.5f, 1f);
        rect.pivot = new Vec2(0.5f, 1f);
        rect.anchoredPosition = new Vec2(0f, -Height);
        Text heading = UiBuilder.Text(rect, "TxtTitle", title, 46, new Vec2(WideWidth, 70f), new Vec2(0f, -TitleHeight / 2f - 8f),
            Ink, TextAnchor.MiddleLeft);
        Anchor(heading.rectTransform);
        Height += height + SectionGap;
        return rect;
    }

    /// <summary>
    /// A cell at <paramref name="row"/> and <paramref name="column"/> of a section, labelled with the type name and the
    /// variant; widgets go under the label, the cell's centre being their origin.
    /// </summary>
    public static RectTransform Cell(RectTransform section, int row, int column, string typeName, string variant = "", bool wide = false)
    {
        float width = wide ? WideWidth : CellWidth;
        float x = wide ? 0f : (column == 0 ? -1f : 1f) * (CellWidth + Gap) / 2f;
        float y = -(TitleHeight + row * (CellHeight + Gap) + CellHeight / 2f);
        RectTransform cell = UiBuilder.Rect(section, typeName, new Vec2(width, CellHeight), new Vec2(x, y), new Vec2(0.5f, 1f));
        UiBuilder.Image(cell, "ImgBack", UiSprites.PanelInner, new Vec2(width, CellHeight), Vec2.Zero, new Rgba(1f, 1f, 1f, 0.55f)).raycastTarget = false;
        UiBuilder.Text(cell, "TxtType", typeName, 30, new Vec2(width - 36f, 44f), new Vec2(0f, CellHeight / 2f - 30f), Ink, TextAnchor.MiddleLeft);
        if (variant.Length > 0)
            UiBuilder.Text(cell, "TxtVariant", variant, 24, new Vec2(width - 36f, 44f), new Vec2(0f, CellHeight / 2f - 30f), Muted, TextAnchor.MiddleRight);
        return cell;
    }

    /// <summary>Ends the sheet: the content gets the height of all sections.</summary>
    public void Finish() => content.sizeDelta = new Vec2(Width, Height);

    private static void Anchor(RectTransform rect)
    {
        Vec2 at = rect.anchoredPosition;
        rect.anchorMin = rect.anchorMax = new Vec2(0.5f, 1f);
        rect.anchoredPosition = at;
    }
}
