using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The widget gallery ("--scene widgets"): every reusable interface widget, live, each labelled with its type
/// name, on a sheet that scrolls under a fixed header. Screen authors look here to pick a widget.
/// </summary>
public static class WidgetGalleryScene
{
    public const string Name = "widgets";
    public const string Title = "Widget gallery";
    public const float HeaderHeight = 250f;

    /// <summary>Builds the scene; the scene registry hands every builder its scene, which this one does not need.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every scene builder takes its scene")]
    public static void Build(Scene scene)
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        RectTransform backdrop = UiBuilder.Stretch(canvas.Transform, "ImgBackdrop");
        var sky = backdrop.SceneObject.AddComponent<Image>();
        SceneUi.ShowSky(sky, SkyTextures.Grass);
        sky.raycastTarget = false;

        GallerySheet sheet = Sheet(canvas.Transform);
        GallerySwitchSection.Add(sheet);
        GalleryIndexSection.Add(sheet);
        GalleryRollingSection.Add(sheet);
        AddLaterSections(sheet);
        sheet.Finish();

        Header(canvas.Transform);
    }

    /// <summary>The text effects, the bars, and paging and lists: each a live sample area under its section's title.</summary>
    public static void AddLaterSections(GallerySheet sheet)
    {
        AddSamples(sheet, "TextEffects", "Text effects", WidgetGallerySamples.TextEffects);
        AddSamples(sheet, "Bars", "Bars", WidgetGallerySamples.Bars);
        AddSamples(sheet, "PagingAndLists", "Paging and lists", WidgetGallerySamples.PagingAndLists);
    }

    // The samples are 1000 × 600 canvas units; the sheet is a little narrower inside, so they are scaled to fit.
    private const float SampleWidth = 1000f;
    private const float SampleHeight = 600f;

    private static void AddSamples(GallerySheet sheet, string name, string title, Func<Transform, RectTransform> build)
    {
        RectTransform section = sheet.Section(name, title, 3);
        RectTransform holder = UiBuilder.Rect(section, "Samples", new Vec2(SampleWidth, SampleHeight), new Vec2(0f, -GallerySheet.TitleHeight), new Vec2(0.5f, 1f));
        holder.pivot = new Vec2(0.5f, 1f);
        holder.anchoredPosition = new Vec2(0f, -GallerySheet.TitleHeight);
        float fit = GallerySheet.WideWidth / SampleWidth;
        holder.LocalScale = new Vec3(fit, fit, 1f);
        build(holder);
    }

    // The sheet scrolls in the area under the header; the header is drawn after it and is opaque, so rows that
    // scroll up pass beneath it. The host does not clip interface drawing, so nothing else hides them.
    private static GallerySheet Sheet(Transform root)
    {
        RectTransform view = UiBuilder.Stretch(root, "ScrollView");
        view.offsetMax = new Vec2(0f, -HeaderHeight);
        // An invisible surface, so a drag between the panels still scrolls.
        view.SceneObject.AddComponent<Image>().color = new Rgba(1f, 1f, 1f, 0f);
        RectTransform content = UiBuilder.Rect(view, "Content", new Vec2(GallerySheet.Width, 0f), Vec2.Zero, new Vec2(0.5f, 1f));
        content.pivot = new Vec2(0.5f, 1f);
        content.anchoredPosition = Vec2.Zero;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.scrollSensitivity = 120f;
        return new GallerySheet(content);
    }

    // The header shows the top of the same sky as the backdrop, so it reads as one picture.
    private static void Header(Transform root)
    {
        RectTransform header = UiBuilder.Rect(root, "Header", new Vec2(0f, HeaderHeight), Vec2.Zero, new Vec2(0.5f, 1f));
        header.anchorMin = new Vec2(0f, 1f);
        header.anchorMax = new Vec2(1f, 1f);
        header.pivot = new Vec2(0.5f, 1f);
        header.sizeDelta = new Vec2(0f, HeaderHeight);
        header.anchoredPosition = Vec2.Zero;
        var band = header.SceneObject.AddComponent<RawImage>();
        band.texture = Resources.Load<Texture>(SkyTextures.Grass);
        band.uvRect = new Rect(0f, 1f - HeaderHeight / 1920f, 1f, HeaderHeight / 1920f);

        Image banner = UiBuilder.Image(header, "ImgTitle", UiSprites.TitleBanner, new Vec2(820f, 170f), new Vec2(0f, 30f));
        banner.raycastTarget = false;
        Text title = UiBuilder.Text(banner.Transform, "TxtTitle", Title, 70, new Vec2(620f, 110f), new Vec2(0f, 8f), Rgba.White);
        title.SceneObject.AddComponent<Outline>().effectColor = new Rgba(0.55f, 0.25f, 0.05f, 1f);
        UiBuilder.Text(header, "TxtHint", "Each widget is labelled with its type. Click to try; scroll for more.", 30,
            new Vec2(1000f, 50f), new Vec2(0f, -HeaderHeight / 2f + 34f), Rgba.White);
    }
}
