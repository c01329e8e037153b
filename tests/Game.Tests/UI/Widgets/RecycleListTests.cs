/*
 * Checks that UIRecycleList shows a long list through a few reused row objects, and that its page
 * and scroll arithmetic holds at both ends. List builds a scroll view whose fill callback names
 * each object after its row, and ShownRows reads those names back while checking every position.
 * Tests move the content through ScrollTo or the list's own calls, then step the host where row
 * objects must catch up. Page numbers and offsets are read without a step, since they follow the
 * content position directly.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class RecycleListTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.05f);

    public void Dispose() => host.Dispose();

    /// <summary>A list in a view of the given height whose rows are named after the row they show.</summary>
    private static UIRecycleList List(int rows, float viewHeight, float rowHeight = 100f, int margin = 2, float spacing = 0f)
    {
        var view = SceneObject.Create<RectTransform>("List");
        // Inactive while the hierarchy and settings are put together, so activation finds the
        // content, row template and callback in place. The row count is set only after that.
        view.SetActive(false);
        ((RectTransform)view.Transform).sizeDelta = new Vec2(400f, viewHeight);
        var content = (RectTransform)SceneObject.Create<RectTransform>("Content").Transform;
        content.SetParent(view.Transform, false);
        SceneObject.Create<RectTransform>("Row").Transform.SetParent(content, false);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.inertia = false;
        scroll.movementType = ScrollMovementType.Clamped;
        var list = view.AddComponent<UIRecycleList>();
        list.rowHeight = rowHeight;
        list.spacing = spacing;
        list.margin = margin;
        // The name is the only record of which row an object shows. ShownRows parses it, so the
        // "Row " prefix must match there.
        list.onRefreshRow = (i, row) => row.Name = "Row " + i;
        view.SetActive(true);
        list.rowCount = rows;
        return list;
    }

    /// <summary>The rows shown, by index, checked to sit where their index puts them.</summary>
    private static int[] ShownRows(UIRecycleList list)
    {
        var content = list.scrollRect!.content!;
        var shown = new List<int>();
        foreach (Transform child in content)
        {
            // Spare objects and the template stay under the content but inactive. The template
            // must be skipped, as its bare name "Row" has no number to parse.
            if (!child.SceneObject.ActiveSelf) continue;
            int index = int.Parse(child.SceneObject.Name["Row ".Length..]);
            // Rows run downwards, so y is negative: with a stride of 110, row 40 sits at -4400.
            Assert.Equal(-index * list.Stride, ((RectTransform)child).anchoredPosition.y, 3);
            shown.Add(index);
        }
        // Reused objects keep their place among the children, so child order says nothing about
        // row order.
        shown.Sort();
        return shown.ToArray();
    }

    private static void ScrollTo(UIRecycleList list, float offset)
    {
        RectTransform content = list.scrollRect!.content!;
        // Moves the content directly, without the list's paging calls, so the list has to notice
        // the new position itself.
        content.anchoredPosition = content.anchoredPosition with { y = offset };
    }

    /// <summary>
    /// The count is the view height over the row height, rounded up, plus one for a row cut at both
    /// edges, plus the margin, and at most the row count. So 600/100 gives 6 + 1 + 2 = 9, and
    /// 650/100 rounds up to 7, giving 10.
    /// </summary>
    [Theory]
    [InlineData(1000, 600f, 100f, 2, 9)]
    [InlineData(1000, 650f, 100f, 2, 10)]
    [InlineData(1000, 600f, 100f, 0, 7)]
    [InlineData(100000, 600f, 50f, 4, 17)]
    [InlineData(5, 600f, 100f, 2, 5)]
    [InlineData(1, 600f, 100f, 2, 1)]
    [InlineData(0, 600f, 100f, 2, 0)]
    public void RowObjects_AreWhatTheViewShowsPlusTheMargin_NeverOnePerRow(int rows, float view, float rowHeight, int margin, int objects)
    {
        UIRecycleList list = List(rows, view, rowHeight, margin);
        host.Step();
        Assert.Equal(objects, list.RowObjectCount);
        Assert.Equal(Enumerable.Range(0, objects).ToArray(), ShownRows(list));
        ScrollTo(list, list.MaxOffset);
        host.Step();
        Assert.Equal(objects, list.RowObjectCount);
        // At the end the window is pushed back to finish on the last row, so 1000 rows with 9
        // objects show 991 to 999.
        Assert.Equal(Enumerable.Range(rows - objects, objects).ToArray(), ShownRows(list));
    }

    [Fact]
    public void Scrolling_ThroughEveryRow_RefillsOneObjectPerRowPassed_AndMakesNoMore()
    {
        UIRecycleList list = List(500, 600f);
        host.Step();
        int made = list.RowObjectCount, refills = list.RefreshCount;
        // Steps of 25 are a quarter of a row, so the window never moves by more than one row at a
        // time and none is skipped.
        for (int offset = 0; offset <= list.MaxOffset; offset += 25)
        {
            ScrollTo(list, offset);
            host.Step();
            int first = offset / 100;
            Assert.Contains(first, ShownRows(list));
            // Six rows fill the view, so a partly scrolled view reaches a seventh. At the full
            // offset of 49400, first is 494 and the sum 500 is cut to 499.
            Assert.Contains(Math.Min(first + 6, 499), ShownRows(list));
        }
        Assert.Equal(made, list.RowObjectCount);
        // The first 9 rows were filled before the loop, so the other 491 cost one refill each. A
        // higher count would mean rows are refilled without need.
        Assert.Equal(500 - made, list.RefreshCount - refills);
        Assert.Equal("Row 499", list.GetRowObject(499)!.Name);
        Assert.Null(list.GetRowObject(0));
    }

    [Fact]
    public void RowCount_GrowingAndShrinking_ReusesTheObjects_AndKeepsTheScrollInRange()
    {
        UIRecycleList list = List(300, 600f);
        // 300 rows at 6 a page make 50 pages, so 99 goes to the last one. Shrinking then starts
        // from an offset far beyond the new content.
        list.PageTo(99);
        host.Step();
        list.rowCount = 3;
        host.Step();
        Assert.Equal([0, 1, 2], ShownRows(list));
        Assert.Equal(0f, list.ScrollOffset);
        Assert.Equal(9, list.RowObjectCount);
        list.rowCount = 50;
        host.Step();
        Assert.Equal(9, list.RowObjectCount);
        // A negative count acts as zero, and the rows are hidden at once, without a step.
        list.rowCount = -4;
        Assert.Empty(ShownRows(list));
        Assert.Equal((0, 0), (list.pageCount, list.currentPage));
    }

    /// <summary>
    /// A page holds (view + spacing) / (row height + spacing) rows, rounded down but at least 1.
    /// The last row of data gives 440 / 110 = 4; leaving out the added spacing would give 3. The
    /// page count rounds up, so 13 rows at 4 a page need 4 pages.
    /// </summary>
    [Theory]
    [InlineData(10, 400f, 0f, 4, 3)]
    [InlineData(12, 400f, 0f, 4, 3)]
    [InlineData(13, 400f, 0f, 4, 4)]
    [InlineData(9, 450f, 0f, 4, 3)]
    [InlineData(3, 400f, 0f, 4, 1)]
    [InlineData(0, 400f, 0f, 4, 0)]
    [InlineData(10, 50f, 0f, 1, 10)]
    [InlineData(10, 430f, 10f, 4, 3)]
    public void Pages_AreTheWholeRowsTheViewHolds(int rows, float view, float spacing, int perPage, int pages)
    {
        UIRecycleList list = List(rows, view, spacing: spacing);
        Assert.Equal(perPage, list.RowsPerPage);
        Assert.Equal(pages, list.pageCount);
    }

    [Theory]
    [InlineData(10, 400f)]
    [InlineData(9, 450f)]
    [InlineData(8, 450f)]
    [InlineData(13, 400f)]
    [InlineData(1000, 600f)]
    public void CurrentPage_IsTheFirstAtTheTop_TheLastAtTheEnd_AndFollowsPageTo(int rows, float view)
    {
        UIRecycleList list = List(rows, view);
        Assert.Equal(0, list.currentPage);
        int last = list.pageCount - 1;
        for (int page = 0; page <= last; page++)
        {
            list.PageTo(page);
            // The last page often can't reach the top. With 8 rows in a view of 450, page 1 would
            // start at 400 but the offset stops at 350, where row 3 is still first. The end must
            // therefore count as the last page.
            Assert.Equal(page, list.currentPage);
        }
        Assert.Equal(list.MaxOffset, list.ScrollOffset);
        list.NextPage();
        Assert.Equal(last, list.currentPage);
        list.PageTo(-5);
        Assert.Equal((0, 0f), (list.currentPage, list.ScrollOffset));
        list.BackPage();
        Assert.Equal(0, list.currentPage);
        ScrollTo(list, list.MaxOffset);
        Assert.Equal(last, list.currentPage);
    }

    [Fact]
    public void ScrollToRow_PutsTheRowAtTheTop_AsFarAsTheEndAllows()
    {
        UIRecycleList list = List(100, 600f, spacing: 10f);
        list.ScrollToRow(40);
        // 40 rows of 100 plus 10 spacing make 4400.
        Assert.Equal(4400f, list.ScrollOffset);
        host.Step();
        Assert.Equal("Row 40", list.GetRowObject(40)!.Name);
        list.ScrollToRow(99);
        Assert.Equal(list.MaxOffset, list.ScrollOffset);
        // Spacing lies only between rows, so one gap is taken off: 11000 - 10 - 600 = 10390. Row
        // 99 would start at 10890 and is held there.
        Assert.Equal(100 * 110f - 10f - 600f, list.MaxOffset);
    }

    [Fact]
    public void Refresh_RefillsTheShownRows_AndAThrowingFillIsLoggedNotThrown()
    {
        UIRecycleList list = List(20, 600f);
        int before = list.RefreshCount;
        list.Refresh();
        Assert.Equal(before + 9, list.RefreshCount);
        // A failing callback must not break the list: the exception becomes an error log entry and
        // all 9 objects remain.
        list.onRefreshRow = (_, _) => throw new InvalidOperationException("bad row");
        list.Refresh();
        host.Step();
        Assert.Equal(9, list.RowObjectCount);
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad row"));
    }
}
