/*
 * Builds the sample panels of the widget gallery in a test scene and runs them frame by frame.
 * BuildInScene creates a canvas and a holder, and Build picks the panel by name; the tests then
 * step the host and look at the widgets, the labels and the log. Two tests go further and drive
 * the paging and list widgets, one through their methods and one through scripted pointer input.
 * Input and animation only take effect when the host steps, so each action is followed by steps
 * before its result is checked.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Content;

public sealed class WidgetGallerySamplesTests : IDisposable
{
    /// <summary>
    /// At 30 frames a second, a simulated second is 30 steps.
    /// </summary>
    private readonly TestHost host = new(frameSeconds: 1f / 30f);

    /// <summary>
    /// Pictures are registered after the host exists and before a sample is built.
    /// </summary>
    public WidgetGallerySamplesTests() => CannonSquad.Content.Pictures.RegisterAll();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The holder is 1000 by 600 and hangs from the top centre of the canvas; the sample is
    /// expected to fill that size exactly.
    /// </summary>
    private static RectTransform Holder()
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        RectTransform holder = UiBuilder.Rect(canvas.Transform, "Holder", new Vec2(1000f, 600f), Vec2.Zero, new Vec2(0.5f, 1f));
        holder.pivot = new Vec2(0.5f, 1f);
        return holder;
    }

    /// <summary>
    /// Pairs each sample method's name with the widget types it must show. A name added here also
    /// needs a case in Build, whose default branch builds the paging sample.
    /// </summary>
    public static TheoryData<string, Type[]> Samples => new()
    {
        { nameof(WidgetGallerySamples.TextEffects), [typeof(UITextType), typeof(UITextTimer), typeof(UIHorseRaceLamp), typeof(UITextSpacing)] },
        {
            nameof(WidgetGallerySamples.Bars),
            [typeof(UIAmountLerpBar), typeof(UISliceLerpBar), typeof(UIProgressAmount), typeof(UISlicedProgressBar), typeof(UIAmountBar), typeof(UIAnimateBar), typeof(UISliderPin)]
        },
        {
            nameof(WidgetGallerySamples.PagingAndLists),
            [typeof(UIPageView), typeof(UIPageHandle), typeof(UIRecycleList), typeof(UIDisplayList), typeof(UIDropList), typeof(UIGridPattern), typeof(UILayoutFill)]
        },
    };

    private static RectTransform Build(string sample, Transform parent) => sample switch
    {
        nameof(WidgetGallerySamples.TextEffects) => WidgetGallerySamples.TextEffects(parent),
        nameof(WidgetGallerySamples.Bars) => WidgetGallerySamples.Bars(parent),
        _ => WidgetGallerySamples.PagingAndLists(parent),
    };

    // Built as a scene builder builds it: while the scene is still held back, so nothing is active yet.
    private RectTransform BuildInScene(string sample)
    {
        RectTransform? area = null;
        // The callback has run by the time LoadScene returns, which is why area can be returned as
        // not null.
        host.LoadScene("samples", _ => area = Build(sample, Holder()));
        return area!;
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sample_HoldsEveryWidgetOfItsKind_LabelledWithItsTypeName_AndRunsQuietly(string sample, Type[] widgets)
    {
        RectTransform area = BuildInScene(sample);
        Assert.Equal(new Vec2(1000f, 600f), area.rect.Size);
        string[] labels = area.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text).ToArray();
        foreach (Type widget in widgets)
        {
            Assert.Contains(widget.Name, labels);
            // Compares the exact type, so a subclass does not count as the widget it derives from.
            Assert.Contains(area.SceneObject.GetComponentsInChildren<Behaviour>(includeInactive: true), b => b.GetType() == widget);
        }
        host.StepSeconds(12f);
        // Twelve simulated seconds may log no error, and no warning except those that mention the
        // drop list's click sound.
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level == LogLevel.Error || (e.Level == LogLevel.Warning && !e.Message.Contains(UIDropList.ClickSound)));
    }

    [Fact]
    public void Bars_ChangeOverTime()
    {
        RectTransform area = BuildInScene(nameof(WidgetGallerySamples.Bars));
        var lerp = area.SceneObject.GetComponentInChildren<UIAmountLerpBar>()!;
        var animated = area.SceneObject.GetComponentInChildren<UIAnimateBar>()!;
        // One step lets the widgets run once before their starting values are taken.
        host.Step();
        float first = lerp.progress, fill = animated.FillAmount, x = animated.m_barUI!.uvRect.x;
        host.StepSeconds(2f);
        Assert.NotEqual(first, lerp.progress);
        Assert.NotEqual(fill, animated.FillAmount);
        Assert.NotEqual(x, animated.m_barUI.uvRect.x);
        // The texture repeats eight times over a full bar, and the repeat count shrinks with the
        // fill instead of squeezing the picture: a fill of 0.5 gives a width of 4.
        Assert.Equal(8f * animated.FillAmount, animated.m_barUI.uvRect.width, 3);
    }

    [Fact]
    public void PagingAndLists_PageAndScrollWithFewRowObjects()
    {
        RectTransform area = BuildInScene(nameof(WidgetGallerySamples.PagingAndLists));
        host.Step(2);
        var pages = area.SceneObject.GetComponentInChildren<UIPageView>()!;
        var list = area.SceneObject.GetComponentInChildren<UIRecycleList>()!;
        Assert.Equal(PagingSamples.PageCount, pages.PageCount);
        Assert.Equal(0, pages.currentPageIndex);
        Assert.Equal(PagingSamples.ListRows, list.rowCount);
        Assert.True(list.pageCount > 1);
        // The list creates objects for the visible rows rather than for each row of data, so the
        // count stays within 12 here and again after jumping to the last page.
        Assert.InRange(list.RowObjectCount, 1, 12);
        pages.PageTo(pages.PageCount - 1);
        list.PageTo(list.pageCount - 1);
        // Gives the page change a second to finish before the positions are read.
        host.StepSeconds(1f);
        Assert.Equal(pages.PageCount - 1, pages.page);
        Assert.Equal(list.pageCount - 1, list.currentPage);
        Assert.InRange(list.RowObjectCount, 1, 12);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their average is the middle of the rectangle,
    /// wherever its pivot is.
    /// </summary>
    private static Vec2 Centre(SceneObject o)
    {
        var corners = new Vec3[4];
        ((RectTransform)o.Transform).GetWorldCorners(corners);
        return new Vec2((corners[0].x + corners[2].x) * 0.5f, (corners[0].y + corners[2].y) * 0.5f);
    }

    /// <summary>
    /// Presses, moves in six equal parts with a step after each, then releases. The steps in
    /// between let the widgets see a movement instead of a jump.
    /// </summary>
    private void Drag(Vec2 from, Vec2 to)
    {
        InputScript.PointerDown(from);
        host.Step();
        for (int i = 1; i <= 6; i++)
        {
            InputScript.PointerMove(Vec2.Lerp(from, to, i / 6f));
            host.Step();
        }
        InputScript.PointerUp(to);
        host.Step();
    }

    [Fact]
    public void PagingAndLists_WorkWithThePointer()
    {
        RectTransform area = BuildInScene(nameof(WidgetGallerySamples.PagingAndLists));
        host.Step(2);
        var pages = area.SceneObject.GetComponentInChildren<UIPageView>()!;
        var list = area.SceneObject.GetComponentInChildren<UIRecycleList>()!;

        // A short swipe to the left turns to the next page.
        Vec2 view = Centre(pages.SceneObject);
        Drag(view, view - new Vec2(40f, 0f));
        host.StepSeconds(0.5f);
        Assert.Equal(1, pages.page);

        // Dragging the list up scrolls it; the dots and the Down button page it.
        Vec2 rows = Centre(list.SceneObject);
        // A drag of 60 must scroll by more than 50, which leaves a little room for movement that
        // does not reach the list.
        Drag(rows, rows + new Vec2(0f, 60f));
        Assert.True(list.ScrollOffset > 50f, $"scrolled {list.ScrollOffset}");
        Tap(Centre(area.Transform.Find("BtnPageDown")!.SceneObject));
        Assert.True(list.currentPage >= 1);

        Transform dots = area.Transform.Find("PageDots")!;
        // Child 4 is the fifth dot and leads to page 4, as both are counted from zero.
        Tap(Centre(dots.GetChild(4).SceneObject));
        host.StepSeconds(0.5f);
        Assert.Equal(4, pages.page);
    }

    /// <summary>
    /// Press and release fall in separate steps, so the widget sees the pointer down before it goes
    /// up.
    /// </summary>
    private void Tap(Vec2 at)
    {
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step();
    }
}
