/*
 * Checks a horizontally scrolled page view: how pages map to scroll positions, how it glides
 * between them, where a drag lands and how the row of dots follows. The PageView builder makes the
 * view inactive and activates it last. InitPage then sets the page count and start page, and
 * PageTo, a drag or a click on a dot changes the page. Scroll positions are normalised, 0 for the
 * first page and 1 for the last. The glide runs over frames, so tests step the host before reading
 * where the view is.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class PageViewTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.05f);

    public void Dispose() => host.Dispose();

    /// <summary>A page view of the given width with a cell template, a content hanging from the view's left edge, and optionally dots.</summary>
    private static UIPageView PageView(float width = 600f, bool manualInit = true, int fillCount = 0, int dots = 0)
    {
        var view = SceneObject.Create<RectTransform>("PageView");
        view.SetActive(false);
        ((RectTransform)view.Transform).sizeDelta = new Vec2(width, 300f);
        var content = (RectTransform)SceneObject.Create<RectTransform>("Content").Transform;
        content.SetParent(view.Transform, false);
        // The content is anchored and pivoted on the view's left edge, so page positions count
        // from there and growing the content extends it to the right.
        content.anchorMin = content.anchorMax = new Vec2(0f, 0.5f);
        content.pivot = new Vec2(0f, 0.5f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        // Inertia is off, so the scroll view does not coast on after a drag and the page view
        // alone decides where it ends.
        scroll.inertia = false;
        scroll.movementType = ScrollMovementType.Clamped;
        var pages = view.AddComponent<UIPageView>();
        // With manual start, the default here, the test calls InitPage itself; otherwise the view
        // starts on its own from the fill count.
        pages.manualInit = manualInit;
        pages.cellTemplateFillCount = fillCount;
        using (TemplateScope.Begin())
        {
            pages.cellTemplate = SceneObject.Create<RectTransform>("Page");
            // The offset of 20 and the scale of 0.9 are unusual on purpose, so a test can see that
            // cells keep both from the template.
            pages.cellTemplate.Transform.LocalPosition = new Vec3(0f, 20f, 0f);
            pages.cellTemplate.Transform.LocalScale = new Vec3(0.9f, 0.9f, 1f);
        }
        if (dots > 0)
        {
            var row = SceneObject.Create<RectTransform>("Dots");
            for (int i = 0; i < dots; i++)
            {
                var dot = SceneObject.Create<RectTransform>("Dot");
                dot.Transform.SetParent(row.Transform, false);
                dot.AddComponent<Image>();
            }
            pages.mPageHandle = row.AddComponent<UIPageHandle>();
        }
        view.SetActive(true);
        return pages;
    }

    private static float Position(UIPageView pages) => pages.scrollRect!.horizontalNormalizedPosition;

    /// <summary>
    /// Page i lies at i / (n - 1), so five pages are 0.25 apart. A single page has position 0,
    /// which avoids dividing by zero, and no pages give an empty list. The content is as wide as
    /// all pages together.
    /// </summary>
    [Theory]
    [InlineData(3, 600f, new[] { 0f, 0.5f, 1f })]
    [InlineData(5, 400f, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(2, 500f, new[] { 0f, 1f })]
    [InlineData(1, 600f, new[] { 0f })]
    [InlineData(0, 600f, new float[0])]
    public void InitPage_GivesEachPageItsScrollPosition(int n, float width, float[] positions)
    {
        UIPageView pages = PageView(width);
        pages.InitPage(0, n);
        Assert.Equal(positions, pages.posList.Select(p => MathF.Round(p, 4)).ToArray());
        Assert.Equal(new Vec2(width * n, 300f), pages.content!.sizeDelta);
    }

    [Fact]
    public void InitPage_FillsOneCellPerPage_InTheMiddleOfEach_AndRemovesSpareCells()
    {
        UIPageView pages = PageView();
        pages.InitPage(0, 4);
        Assert.Equal(4, pages.content!.ChildCount);
        // A cell's centre is (i + 0.5) * 600, and only its x comes from the page; y and scale come
        // from the template.
        Assert.Equal(new[] { 300f, 900f, 1500f, 2100f }, pages.content.Children.Select(c => c.LocalPosition.x).ToArray());
        Assert.All(pages.content.Children, c => Assert.Equal((20f, 0.9f), (c.LocalPosition.y, c.LocalScale.x)));
        pages.InitPage(0, 2);
        // Spare cells are removed from the content and not just hidden, so the child count itself
        // drops.
        Assert.Equal(2, pages.content.ChildCount);
        Assert.Equal(2, pages.PageCount);
    }

    [Fact]
    public void AutomaticStart_TakesTheFillCountAsThePageCount()
    {
        UIPageView pages = PageView(manualInit: false, fillCount: 3);
        host.Step(2);
        Assert.Equal(3, pages.PageCount);
        Assert.Equal(0, pages.currentPageIndex);
        UIPageView empty = PageView(manualInit: false);
        host.Step(2);
        Assert.Equal(0, empty.PageCount);
        // With no pages there is no current index, which reads -1, while page still reports 0.
        Assert.Equal(-1, empty.currentPageIndex);
        Assert.Equal(0, empty.page);
    }

    [Fact]
    public void PageTo_GlidesToThePage_AndSaysSoOnce()
    {
        UIPageView pages = PageView();
        var changes = new List<int>();
        pages.OnPageChanged = changes.Add;
        pages.InitPage(0, 3);
        host.Step();
        pages.PageTo(2);
        host.Step(2);
        Assert.InRange(Position(pages), 0.05f, 0.99f);
        host.StepSeconds(0.3f);
        Assert.Equal(1f, Position(pages), 3);
        Assert.True(pages.stopMove);
        Assert.Equal(2, pages.page);
        // The 0 comes from InitPage and the 2 from the turn. Page 1, passed on the way, is not
        // reported.
        Assert.Equal([0, 2], changes);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void PageTo_APageThatIsNotThere_IsIgnored(int index)
    {
        UIPageView pages = PageView();
        // Starting on the middle page means a bad index clamped to either end would show up as a
        // move.
        pages.InitPage(1, 3);
        host.Step();
        pages.PageTo(index, true);
        host.Step(10);
        Assert.Equal(1, pages.page);
        Assert.Equal(0.5f, Position(pages), 3);
    }

    /// <summary>
    /// With one page or none the view must rest at 0, because there is nothing to scroll. The last
    /// row asks for page 0 of an empty view, which must do no harm.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void PageTo_TheEnds_AtOnce(int pageCount, int last)
    {
        UIPageView pages = PageView();
        pages.InitPage(0, pageCount);
        host.Step();
        pages.PageTo(last, true);
        host.Step();
        Assert.Equal(last == 0 ? 0f : 1f, Position(pages), 3);
        Assert.Equal(last, pages.page);
    }

    /// <summary>
    /// The pages lie at 0, 0.5 and 1. A drag normally lands on the nearest: 0 to 0.4 is closer to
    /// 0.5, and 0.75, an exact tie, goes to the lower page. A short swipe of 0.1 turns one page in
    /// its direction although the start is still nearest. A move of 0.04 is too small for that and
    /// one of 0.2 too long, so both fall back to the nearest page. Swipes past either end stay on
    /// the end page.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 1)]
    [InlineData(0f, 0.4f, 1)]
    [InlineData(0f, 0.04f, 0)]
    [InlineData(0f, 0.2f, 0)]
    [InlineData(0.5f, 0.4f, 0)]
    [InlineData(0.5f, 0.6f, 2)]
    [InlineData(0.5f, 0.3f, 1)]
    [InlineData(1f, 1.2f, 2)]
    [InlineData(0f, -0.1f, 0)]
    [InlineData(1f, 0.9f, 1)]
    [InlineData(0.5f, 0.75f, 1)]
    public void DragEnd_LandsOnTheNearestPage_OrOneOnForAQuickShortSwipe(float start, float end, int page)
    {
        UIPageView pages = PageView();
        pages.InitPage(0, 3);
        Assert.Equal(page, pages.PageAfterDrag(start, end));
    }

    [Fact]
    public void Drag_TurnsThePageAndGlidesThere()
    {
        UIPageView pages = PageView();
        pages.InitPage(0, 3);
        host.Step();
        var data = new PointerEventData();
        pages.OnBeginDrag(data);
        pages.scrollRect!.horizontalNormalizedPosition = 0.1f;
        // While the drag is held the view must not glide, so the position stays where the pointer
        // left it.
        host.Step(3);
        Assert.Equal(0.1f, Position(pages), 3);
        pages.OnEndDrag(data);
        // The page changes as soon as the drag ends, before the glide has moved the view.
        Assert.Equal(1, pages.page);
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, Position(pages), 3);
    }

    [Fact]
    public void PageHandle_ShowsOneDotPerPage_TheCurrentOneOpaque_AndItsClicksTurnThePages()
    {
        // The row starts with a single dot, so the other three must be added by the handle.
        UIPageView pages = PageView(dots: 1);
        UIPageHandle dots = pages.mPageHandle!;
        pages.InitPage(1, 4);
        host.Step();
        Assert.Equal(4, dots.Transform.ChildCount);
        float[] alphas = dots.Transform.Children.Select(d => d.SceneObject.GetComponent<Image>()!.color.a).ToArray();
        Assert.Equal(new[] { 0.6f, 1f, 0.6f, 0.6f }, alphas);

        // Each dot tested has a Button, and clicking the fourth turns the view to page 3.
        dots.Transform.GetChild(3).SceneObject.GetComponent<Button>()!.onClick.Invoke();
        host.StepSeconds(0.5f);
        Assert.Equal(3, pages.page);
        Assert.Equal(1f, Position(pages), 3);
        Assert.Equal(1f, dots.Transform.GetChild(3).SceneObject.GetComponent<Image>()!.color.a);
        Assert.Equal(Vec3.One, dots.Transform.GetChild(3).LocalScale);

        pages.InitPage(0, 2);
        host.Step();
        // Spare dots are switched off but kept, unlike spare cells, so active children are counted
        // here.
        Assert.Equal(2, dots.Transform.Children.Count(d => d.SceneObject.ActiveSelf));
        Assert.Equal(0, dots.curIndex);
    }

    [Fact]
    public void PageHandle_BouncesTheSelectedDot()
    {
        UIPageView pages = PageView(dots: 3);
        pages.InitPage(0, 3);
        host.Step();
        pages.PageTo(2);
        host.Step(2);
        // Two frames into the turn the selected dot is in mid-bounce. Its scale must be back at
        // exactly one once the bounce is over, or the dots would end up uneven.
        Assert.NotEqual(Vec3.One, pages.mPageHandle!.Transform.GetChild(2).LocalScale);
        host.StepSeconds(0.6f);
        Assert.Equal(Vec3.One, pages.mPageHandle.Transform.GetChild(2).LocalScale);
    }

    [Fact]
    public void PageTo_WhileHidden_TurnsOnceShown()
    {
        UIPageView pages = PageView();
        // The view is hidden before it gets its pages, so both the setup and the turn have to be
        // kept until frames run on it again.
        pages.SceneObject.SetActive(false);
        pages.InitPage(0, 3);
        pages.PageTo(2, true);
        pages.SceneObject.SetActive(true);
        host.Step(2);
        Assert.Equal(2, pages.page);
        Assert.Equal(1f, Position(pages), 3);
    }
}
