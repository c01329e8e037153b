/*
 * Builds a window for a long text that scrolls. Four layers do the work: the panel carries the
 * title, the view clips, the content moves inside the view, and the body text hangs in the
 * content. Build hands the title, the body and the scroll rect to the UIPage component; the title
 * and body are left blank here.
 */
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The page window: a tall panel with the page's title on its ribbon and the text in a scroll view below.</summary>
public static class PageWindowTemplate
{
    public const string PagePath = "UI/Windows/UIPage";

    private static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);
    private static readonly Vec2 ViewSize = new(860, 1360);

    public static SceneObject Build()
    {
        SceneObject root = WindowKit.Root("UIPage");
        Image mask = WindowKit.Mask(root.Transform, new Rgba(0.03f, 0.05f, 0.12f, 0.65f), UIPage.MaskName);
        mask.SceneObject.AddComponent<Button>();
        // Passing a string picks the overload of Panel that ties the title to no text key, so the
        // window is free to set it.
        Image panel = HomeWindowTemplates.Panel(root.Transform, new Vec2(960f, 1560f), new Vec2(0f, -40f), "");
        // With half sizes of 480 and 780 the panel's corner is at (480, 780); the button reaches
        // (482, 782) and so fills that corner.
        UiBuilder.Button(panel.Transform, UIPage.CloseName, UiSprites.ButtonClose, new Vec2(120f, 120f), new Vec2(422f, 722f));

        // The view masks the text and takes the drags; the content, pinned to its top, is what moves.
        Image view = UiBuilder.Image(panel.Transform, "View", UiSprites.PanelInner, ViewSize, new Vec2(0f, -60f), new Rgba(1f, 0.98f, 0.93f));
        view.SceneObject.AddComponent<RectMask2D>();
        RectTransform content = TopPinned(UiBuilder.Rect(view.Transform, "Content", ViewSize), Vec2.Zero);
        Text body = UiBuilder.Text(content, "TxtBody", "", 40, new Vec2(ViewSize.x - 2f * UIPage.Margin, ViewSize.y), Vec2.Zero, Ink, TextAnchor.UpperLeft);
        body.lineSpacing = 1.2f;
        // The body's rect is only about one view high; overflow lets a longer text run on below it
        // instead of being cut off.
        body.verticalOverflow = VerticalWrapMode.Overflow;
        TopPinned(body.rectTransform, new Vec2(0f, -UIPage.Margin));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;

        WindowKit.Pop(root, panel.Transform, mask);
        var page = root.AddComponent<UIPage>();
        page.txtTitle = panel.Transform.Find("ImgTitle/TxtTitle")!.GetComponent<Text>();
        page.txtBody = body;
        page.scroll = scroll;
        return root;
    }

    private static RectTransform TopPinned(RectTransform rect, Vec2 at)
    {
        // With anchors and pivot at the top middle, a taller rect grows downwards and its first
        // line stays put. The position is set afterwards because it is measured from the anchor to
        // the pivot.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vec2(0.5f, 1f);
        rect.anchoredPosition = at;
        return rect;
    }
}
