/*
 * Drives three clickable widgets with simulated taps and direct calls: UIToggle, which steps
 * through a list of handle states, UIGroupTab, which keeps one child selected, and UIButtonGroup,
 * which reports the child that was clicked. Toggle and Tabs build the first two with their
 * callbacks or parts attached. The tests then compare the recorded callbacks with the index held
 * afterwards, so both the events and the state are covered, including the cases where nothing may
 * fire.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class ToggleAndTabTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private static UIToggle Toggle(int states)
    {
        Image background = UiBuilder.Image(WidgetKit.Canvas().Transform, "Toggle", UiSprites.White, new Vec2(300, 100));
        var toggle = background.SceneObject.AddComponent<UIToggle>();
        toggle.background = background;
        toggle.mark = UiBuilder.Image(background.Transform, "Mark", UiSprites.White, new Vec2(300, 100));
        // The mark covers the background and the handle lies over it too; neither may catch the
        // pointer, or a tap would miss the background that carries the toggle.
        toggle.mark.raycastTarget = false;
        toggle.handle = UiBuilder.Image(background.Transform, "Handle", UiSprites.White, new Vec2(90, 90));
        toggle.handle.raycastTarget = false;
        // States lie 100 apart from x = -100, so three of them give -100, 0 and 100.
        for (int i = 0; i < states; i++) toggle.handleStates.Add(new HandleState { position = new Vec3(-100 + 100 * i, 0, 0) });
        // Written after the states exist, so that the mark and the handle start out in the look of
        // state 0.
        toggle.index = 0;
        return toggle;
    }

    [Fact]
    public void ToggleOfThreeStates_CyclesOnClicks_WithTheMarkHiddenOnlyAtZero()
    {
        UIToggle toggle = Toggle(3);
        var told = new List<int>();
        int events = 0;
        toggle.onToggle = told.Add;
        toggle.onEventToggle.AddListener(() => events++);
        var seen = new List<(int, bool, float)>();

        for (int i = 0; i < 4; i++)
        {
            WidgetKit.Tap(host, toggle.Transform);
            seen.Add((toggle.index, toggle.mark!.SceneObject.ActiveSelf, toggle.handle!.Transform.LocalPosition.x));
        }

        // Four taps on three states wrap round once. The mark is on for every index except 0, and
        // the handle stands at the position of the current state.
        Assert.Equal([(1, true, 0f), (2, true, 100f), (0, false, -100f), (1, true, 0f)], seen);
        Assert.Equal([1, 2, 0, 1], told);
        Assert.Equal(4, events);
    }

    [Fact]
    public void Toggle_ClampsItsIndex_AndRecordsTheHandleAsANewState()
    {
        UIToggle toggle = Toggle(2);
        toggle.index = 9;
        Assert.Equal(1, toggle.index);

        toggle.handle!.Transform.LocalPosition = new Vec3(40, 5, 0);
        // Appends the handle's present position as a third state, which raises the highest index
        // from 1 to 2; the same 9 is therefore held at 2 below.
        toggle.SaveHandleState();
        toggle.index = 9;

        Assert.Equal(2, toggle.index);
        Assert.Equal(new Vec3(40, 5, 0), toggle.handleStates[2].position);
    }

    [Fact]
    public void ToggleWithoutStates_StaysAtZero()
    {
        UIToggle toggle = Toggle(0);

        // With an empty list neither a toggle nor a written index has anywhere to go, so both
        // leave it at 0.
        toggle.Toggle();
        toggle.index = 3;

        Assert.Equal(0, toggle.index);
        Assert.False(toggle.mark!.SceneObject.ActiveSelf);
    }

    private static UIGroupTab Tabs(int count, List<string> cells)
    {
        RectTransform row = WidgetKit.Row(count, "Tabs");
        var tabs = row.SceneObject.AddComponent<UIGroupTab>();
        // Records one entry per redrawn tab, "+" for the selected one. It can be attached after
        // AddComponent because the first drawing waits for the first frame.
        tabs.onRefreshCell = (tab, selected) => cells.Add(tab.Name + (selected ? "+" : "-"));
        return tabs;
    }

    [Fact]
    public void GroupTab_MarksTheFirstTabOnItsFirstFrame_AndAClickSelectsAnother()
    {
        var cells = new List<string>();
        UIGroupTab tabs = Tabs(3, cells);
        var changes = new List<int>();
        tabs.onTabChange.AddListener(changes.Add);

        host.Step();
        Assert.Equal(["C0+", "C1-", "C2-"], cells);
        Assert.All(tabs.Transform.Children, c => Assert.NotNull(c.SceneObject.GetComponent<Button>()));

        cells.Clear();
        WidgetKit.Tap(host, tabs.Transform.GetChild(2));

        Assert.Equal(2, tabs.curIndex);
        Assert.Equal([2], changes);
        // A selection redraws every tab in child order, not just the two that changed.
        Assert.Equal(["C0-", "C1-", "C2+"], cells);
    }

    [Fact]
    public void GroupTab_TheCurrentTabFiresNothing_AndTheEndsHold()
    {
        var cells = new List<string>();
        UIGroupTab tabs = Tabs(3, cells);
        var changes = new List<int>();
        tabs.onTabChange.AddListener(changes.Add);
        host.Step();

        tabs.OnButtonDown(0);
        tabs.BackTab();
        // The listener was attached before the first frame, so this also shows that marking the
        // first tab raises no change. Going back from tab 0 does not wrap to the last.
        Assert.Empty(changes);

        // 3 is one past the end and is held at 2, which counts as a change. NextTab then finds
        // itself at the last tab and fires nothing, leaving a single entry.
        tabs.OnButtonDown(3);
        tabs.NextTab();
        Assert.Equal([2], changes);
        Assert.Equal(2, tabs.curIndex);

        tabs.ToggleTab(1);
        Assert.Equal([2, 1], changes);
    }

    [Fact]
    public void GroupTab_ForceUpdateDisplay_RedrawsWithoutSelecting_AndCanBeMadeUnclickable()
    {
        var cells = new List<string>();
        UIGroupTab tabs = Tabs(2, cells);
        host.Step();
        cells.Clear();

        // Draws the tabs as if 1 were selected while curIndex stays 0. The tap below aims at tab
        // 1, so a tap that still worked would show up in curIndex.
        tabs.ForceUpdateDisplay(1);
        Assert.Equal(["C0-", "C1+"], cells);
        Assert.Equal(0, tabs.curIndex);

        tabs.SetInteractable(false);
        WidgetKit.Tap(host, tabs.Transform.GetChild(1));
        Assert.Equal(0, tabs.curIndex);
    }

    /// <summary>
    /// The mode decides which event fires; the other keeps its starting value, "" or -1. The
    /// last-selected fields are filled in both modes.
    /// </summary>
    [Theory]
    [InlineData(UIButtonGroup.Mode.Index, "", 2)]
    [InlineData(UIButtonGroup.Mode.Name, "C2", -1)]
    public void ButtonGroup_ReportsTheClickedChild_ByItsMode(UIButtonGroup.Mode mode, string name, int index)
    {
        RectTransform row = WidgetKit.Row(3, "Group");
        // Inactive while the component is added, so that the mode is set before the group first
        // becomes active.
        row.SceneObject.SetActive(false);
        var group = row.SceneObject.AddComponent<UIButtonGroup>();
        group.mode = mode;
        row.SceneObject.SetActive(true);
        string gotName = "";
        int gotIndex = -1;
        group.OnButtonDown.AddListener(n => gotName = n);
        group.OnButtonDownIndex.AddListener(i => gotIndex = i);

        WidgetKit.Tap(host, row.GetChild(2));

        Assert.Equal((name, index), (gotName, gotIndex));
        Assert.Equal((2, "C2"), (group.lastSelectIndex, group.lastSelectName));
        Assert.Same(row.GetChild(2).SceneObject, group.lastSelectNode);
    }
}
