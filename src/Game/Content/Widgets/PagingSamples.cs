/*
 * Builds live demonstrations of six list, paging and layout widgets and returns the area that
 * holds them. Build hands the area and a centre point to one method per widget; the two scrolling
 * views share ScrollView, and the four boxes in the lower row share Box. Widgets that need several
 * fields set are assembled on an inactive object and switched on once those fields are filled in.
 * Later movement comes from SampleDriver, whose tick count starts at 0, so a tick taken modulo an
 * array's length walks through the demonstration states. No mutable static state is kept; the
 * callbacks hold the widgets they update.
 */
using System.Collections.Immutable;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// The gallery's paging and list widgets: a paged view with its dots and a long reusing list across the top,
/// four small child-layout widgets in a row below.
/// </summary>
public static class PagingSamples
{
    public const int PageCount = 5;
    public const int ListRows = 200;

    /// <summary>
    /// Both views are centred at y 105, so with a height of 280 they span y -35 to 245. LabelRow
    /// (270) and UnderViews (-62) sit just outside those edges; change the height or the centre and
    /// both must move too.
    /// </summary>
    private static readonly Vec2 ViewSize = new(470f, 280f);
    private const float LabelRow = 270f;
    private const float UnderViews = -62f;
    /// <summary>
    /// DisplayList places these in array order and picks them by index 0 to 3, so removing or
    /// reordering icons changes what its shows mean.
    /// </summary>
    private static readonly ImmutableArray<string> Icons = [UiSprites.IconCoin, UiSprites.IconGem, UiSprites.IconStar, UiSprites.IconRedEnvelope];

    public static RectTransform Build(Transform parent)
    {
        RectTransform area = SampleKit.Area(parent, "PagingAndLists");
        PageView(area, new Vec2(-255f, 105f));
        RecycleList(area, new Vec2(255f, 105f));
        // The lower boxes are 235 wide and 250 apart, which leaves gaps of 15 and keeps the outer
        // edges at ±492.5, inside the area's ±500.
        DisplayList(area, new Vec2(-375f, -195f));
        DropList(area, new Vec2(-125f, -195f));
        GridPattern(area, new Vec2(125f, -195f));
        LayoutFill(area, new Vec2(375f, -195f));
        return area;
    }

    /// <summary>
    /// Returns the content with its view still inactive. The caller chooses the scroll direction,
    /// adds its widget, and must then activate scroll.SceneObject, or nothing shows.
    /// </summary>
    private static RectTransform ScrollView(RectTransform area, string name, Vec2 at, out ScrollRect scroll)
    {
        Image view = UiBuilder.Image(area, name, UiSprites.White, ViewSize, at, new Rgba(0.86f, 0.9f, 0.97f));
        view.SceneObject.AddComponent<RectMask2D>();
        RectTransform content = UiBuilder.Rect(view.Transform, "Content", ViewSize);
        // Switched off before ScrollRect is added, so the scroll and the caller's widget can be
        // configured before they run.
        view.SceneObject.SetActive(false);
        scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.inertia = false;
        scroll.movementType = ScrollMovementType.Clamped;
        return content;
    }

    private static void PageView(RectTransform area, Vec2 at)
    {
        SampleKit.Label(area, nameof(UIPageView), new Vec2(at.x - 70f, LabelRow), 330f);
        RectTransform content = ScrollView(area, "PageView", at, out ScrollRect scroll);
        scroll.vertical = false;
        // Anchors and pivot at the left middle pin the content's left edge to the view's left
        // edge, so a wider content grows to the right, in paging order.
        content.anchorMin = content.anchorMax = new Vec2(0f, 0.5f);
        content.pivot = new Vec2(0f, 0.5f);
        content.anchoredPosition = Vec2.Zero;
        var view = scroll.SceneObject.AddComponent<UIPageView>();
        // Goes with the explicit InitPage call below, which comes after activation and after the
        // template, dots and callback are set.
        view.manualInit = true;
        view.cellTemplate = PageTemplate();
        view.mPageHandle = PageDots(area, new Vec2(at.x - 75f, UnderViews));
        Text pageText = SampleKit.Note(area, "TxtPage", "", new Vec2(at.x + 175f, LabelRow), 120f);
        // Assigned before InitPage so that a change reported during set-up reaches the text too.
        // Pages count from 0, so page 0 reads "1/5".
        view.OnPageChanged = page => pageText.text = $"{page + 1}/{PageCount}";
        scroll.SceneObject.SetActive(true);
        view.InitPage(0, PageCount);
        // Runs after InitPage because it fills the cells found under content then. The child index
        // serves as the page number: child 2, row 1 gets 2 * 3 + 1 + 1, "Item 8". A cell lacking
        // one of the named texts would throw here.
        for (int page = 0; page < content.ChildCount; page++)
        {
            Transform cell = content.GetChild(page);
            cell.Find("TxtTitle")!.SceneObject.GetComponent<Text>()!.text = $"Page {page + 1}";
            for (int row = 0; row < 3; row++)
                cell.Find("TxtRow" + row)!.SceneObject.GetComponent<Text>()!.text = $"Item {page * 3 + row + 1}";
        }
    }

    /// <summary>
    /// Makes the cell that PageView copies its pages from. The texts stay empty, and PageView looks
    /// them up as TxtTitle and TxtRow0 to TxtRow2, so names and row count must match there.
    /// </summary>
    private static SceneObject PageTemplate()
    {
        // The whole hierarchy is created inside the scope, which is disposed as the method
        // returns.
        using (TemplateScope.Begin())
        {
            SceneObject root = SceneObject.Create<RectTransform>("Page");
            ((RectTransform)root.Transform).sizeDelta = ViewSize - new Vec2(30f, 30f);
            var page = root.AddComponent<Image>();
            page.sprite = Resources.Load<Sprite>(UiSprites.PanelInner);
            page.type = ImageType.Sliced;
            UiBuilder.Text(page.Transform, "TxtTitle", "", 36, new Vec2(400f, 50f), new Vec2(0f, 95f), Palette.Orange.Dark);
            for (int row = 0; row < 3; row++)
                UiBuilder.Text(page.Transform, "TxtRow" + row, "", 30, new Vec2(380f, 44f), new Vec2(0f, 35f - 55f * row), SampleKit.Ink, TextAnchor.MiddleLeft);
            return page.SceneObject;
        }
    }

    /// <summary>
    /// Builds one dot in a centred horizontal row and adds the handle while the row is inactive, so
    /// the dot and layout are in place when it is switched on.
    /// </summary>
    private static UIPageHandle PageDots(RectTransform area, Vec2 at)
    {
        RectTransform row = UiBuilder.Rect(area, "PageDots", new Vec2(300f, 40f), at);
        row.SceneObject.SetActive(false);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 18f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        Image dot = UiBuilder.Image(row, "Dot", UiSprites.White, new Vec2(28f, 28f), Vec2.Zero, Rgba.White);
        UiBuilder.Image(dot.Transform, "ImgDot", UiSprites.RedDot, new Vec2(28f, 28f), Vec2.Zero).raycastTarget = false;
        // Clears this image's own colour; the ImgDot child has its own and remains the visible
        // part.
        dot.color = new Rgba(1f, 1f, 1f, 0f);
        var handle = row.SceneObject.AddComponent<UIPageHandle>();
        row.SceneObject.SetActive(true);
        SampleKit.Label(area, nameof(UIPageHandle), new Vec2(at.x + 250f, at.y), 200f).fontSize = 24;
        return handle;
    }

    private static void RecycleList(RectTransform area, Vec2 at)
    {
        SampleKit.Label(area, nameof(UIRecycleList), new Vec2(at.x - 70f, LabelRow), 330f);
        RectTransform content = ScrollView(area, "RecycleList", at, out ScrollRect scroll);
        scroll.horizontal = false;
        Image row = UiBuilder.Image(content, "Row", UiSprites.White, new Vec2(ViewSize.x, 56f), Vec2.Zero);
        row.raycastTarget = false;
        UiBuilder.Text(row.Transform, "TxtRow", "", 28, new Vec2(ViewSize.x - 40f, 50f), Vec2.Zero, SampleKit.Ink, TextAnchor.MiddleLeft).rectTransform.anchoredPosition = Vec2.Zero;
        var list = scroll.SceneObject.AddComponent<UIRecycleList>();
        list.rowHeight = 56f;
        list.spacing = 4f;
        // A row object can be given another index as the list scrolls, so everything that depends
        // on the index is set again here. Index 25 is odd and gets the tint, and 25 * 37 % 900 +
        // 100 makes its text "Row 26 - 125 金币"; amounts stay within 100 to 999.
        list.onRefreshRow = (index, rowObject) =>
        {
            rowObject.GetComponent<Image>()!.color = index % 2 == 0 ? Rgba.White : new Rgba(0.95f, 0.97f, 1f);
            rowObject.Transform.Find("TxtRow")!.SceneObject.GetComponent<Text>()!.text = $"Row {index + 1} - {(index * 37 % 900) + 100} 金币";
        };
        scroll.SceneObject.SetActive(true);
        // Set once the refresh callback, row height and spacing are in place, since filling rows
        // depends on them.
        list.rowCount = ListRows;
        Text info = SampleKit.Note(area, "TxtListInfo", "", new Vec2(at.x, UnderViews), ViewSize.x, TextAnchor.MiddleCenter, 24);
        SampleKit.SmallButton(area, "BtnPageUp", "Up", new Vec2(at.x + 75f, LabelRow), list.BackPage);
        SampleKit.SmallButton(area, "BtnPageDown", "Down", new Vec2(at.x + 180f, LabelRow), list.NextPage, 110f);
        // Reads the list's state anew each frame, so dragging and the Up and Down buttons need no
        // events of their own to keep the text right.
        SampleDriver.EachFrame(scroll.SceneObject, _ =>
            info.text = $"{list.rowCount} rows, {list.RowObjectCount} objects, page {list.currentPage + 1}/{list.pageCount}");
    }

    /// <summary>
    /// Children of the returned rect are placed about its centre; the type name takes the top, at y
    /// 72, so callers put their content lower.
    /// </summary>
    private static RectTransform Box(RectTransform area, string typeName, Vec2 at)
    {
        Image box = SampleKit.Panel(area, "Box" + typeName, new Vec2(235f, 190f), at);
        SampleKit.Label(box.Transform, typeName, new Vec2(0f, 72f), 215f).fontSize = 26;
        box.raycastTarget = false;
        return box.rectTransform;
    }

    private static void DisplayList(RectTransform area, Vec2 at)
    {
        RectTransform box = Box(area, nameof(UIDisplayList), at);
        RectTransform icons = UiBuilder.Rect(box, "Icons", new Vec2(215f, 120f), new Vec2(0f, -20f));
        for (int i = 0; i < Icons.Length; i++)
            UiBuilder.Image(icons, "Icon" + i, Icons[i], new Vec2(46f, 46f), new Vec2(-78f + 52f * i, 0f)).raycastTarget = false;
        var list = icons.SceneObject.AddComponent<UIDisplayList>();
        // Each entry lists the icons for one tick. Tick 0 gives [0], tick 3 gives all four, and
        // tick 5 wraps to [0] again.
        int[][] shows = [[0], [1, 2], [3], [0, 1, 2, 3], [0, 2]];
        SampleDriver.Every(icons.SceneObject, 1f, tick => list.SetDisplay(shows[tick % shows.Length]));
    }

    private static void DropList(RectTransform area, Vec2 at)
    {
        RectTransform box = Box(area, nameof(UIDropList), at);
        RectTransform holder = UiBuilder.Rect(box, "DropList", new Vec2(200f, 140f), new Vec2(0f, -25f));
        holder.SceneObject.SetActive(false);
        Image panel = UiBuilder.Image(holder, "Area", UiSprites.White, new Vec2(150f, 130f), new Vec2(25f, 0f), new Rgba(0.86f, 0.9f, 0.97f));
        // The area opens downwards from its top edge.
        panel.rectTransform.anchorMin = panel.rectTransform.anchorMax = new Vec2(0.5f, 1f);
        panel.rectTransform.pivot = new Vec2(0.5f, 1f);
        panel.rectTransform.anchoredPosition = new Vec2(25f, 0f);
        panel.SceneObject.AddComponent<RectMask2D>();
        string[] options = ["Music", "Sound", "Quality"];
        for (int i = 0; i < options.Length; i++)
        {
            Text option = UiBuilder.Text(panel.Transform, "TxtOption", options[i], 24, new Vec2(140f, 36f), Vec2.Zero, SampleKit.Ink);
            // Hung from the area's top edge like the area itself, so the options keep their
            // offsets of -24, -64 and -104 when its height changes, and the mask cuts off those
            // below.
            option.rectTransform.anchorMin = option.rectTransform.anchorMax = new Vec2(0.5f, 1f);
            option.rectTransform.anchoredPosition = new Vec2(0f, -24f - 40f * i);
        }
        // The click action is empty because the drop list receives the button through m_Button and
        // handles the click itself.
        Button button = SampleKit.SmallButton(holder, "BtnDrop", "v", new Vec2(-70f, 40f), () => { }, 56f);
        var drop = holder.SceneObject.AddComponent<UIDropList>();
        drop.contentArea = panel.rectTransform;
        drop.m_Button = button;
        drop.minSize = 40f;
        // Activated after the area, button and minimum size are assigned. The driver below sends
        // tick 0 on starting, so its tick 1 comes about a second later.
        holder.SceneObject.SetActive(true);
        // It opens once by itself, so the gallery shows it open; the button closes and opens it after that.
        SampleDriver.Every(holder.SceneObject, 1f, tick => { if (tick == 1) drop.OnClick(); });
    }

    private static void GridPattern(RectTransform area, Vec2 at)
    {
        RectTransform box = Box(area, nameof(UIGridPattern), at);
        RectTransform grid = UiBuilder.Rect(box, "Grid", new Vec2(120f, 120f), new Vec2(0f, -25f));
        UiBuilder.Image(grid, "Cell", UiSprites.White, new Vec2(30f, 30f), Vec2.Zero, Palette.FriendBlue.Main).raycastTarget = false;
        var pattern = grid.SceneObject.AddComponent<UIGridPattern>();
        // A step of 36 with cells of 30 leaves gaps of 6, and three steps (108) fit the 120 wide
        // grid.
        pattern.gridSize = 36f;
        (string Pattern, int Angle)[] shapes = [("111,000,111", 0), ("010,111,010", 0), ("110,011,001", 0), ("110,011,001", 90), ("101,010,101", 0)];
        // The same index picks pattern and angle, so they stay paired; ticks 2 and 3 show one
        // pattern at 0 and then 90 degrees.
        SampleDriver.Every(grid.SceneObject, 1.2f, tick => pattern.LoadFromData(shapes[tick % shapes.Length].Pattern, shapes[tick % shapes.Length].Angle));
    }

    private static void LayoutFill(RectTransform area, Vec2 at)
    {
        RectTransform box = Box(area, nameof(UILayoutFill), at);
        RectTransform row = UiBuilder.Rect(box, "Row", new Vec2(215f, 60f), new Vec2(0f, -25f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 4f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        UiBuilder.Image(row, "Item", UiSprites.IconCoin, new Vec2(36f, 36f), Vec2.Zero).raycastTarget = false;
        var fill = row.SceneObject.AddComponent<UILayoutFill>();
        Text count = SampleKit.Note(box, "TxtCount", "", new Vec2(0f, -75f), 200f, size: 22);
        SampleDriver.Every(row.SceneObject, 1f, tick =>
        {
            // Runs 1 to 5 and back to 1. Five 36 wide items with four gaps of 4 need 196, which
            // fits the 215 wide row.
            int n = 1 + tick % 5;
            fill.FillChild(n);
            count.text = $"FillChild({n})";
        });
    }
}
