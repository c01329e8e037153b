using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Live samples of the text effects, the bars and the paging and list widgets, for the widget gallery. Each
/// method builds a 1000 × 600 area hanging from the top of <c>parent</c>, with every widget of its kind at work
/// and labelled with its type name, and returns that area.
/// </summary>
public static class WidgetGallerySamples
{
    /// <summary>A typewriter, three countdowns, a ticker and letter spacing.</summary>
    public static RectTransform TextEffects(Transform parent) => TextEffectSamples.Build(parent);

    /// <summary>Every bar, each changing on its own; the pip bar also takes − and + clicks, the slider drags.</summary>
    public static RectTransform Bars(Transform parent) => BarSamples.Build(parent);

    /// <summary>A paged view with its dots, a long reusing list with page buttons, a display list, a drop list, a grid pattern and a layout fill.</summary>
    public static RectTransform PagingAndLists(Transform parent) => PagingSamples.Build(parent);
}
