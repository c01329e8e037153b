/*
 * Checks four widgets that decide which children of a node are active, how many copies exist and
 * where they sit. Node builds a parent with named children, and Shown reduces the active ones to a
 * comma-separated string that the tests compare after each call. Several tests make a run of calls
 * on one widget, so each expectation depends on the state left by the calls before it. Only the
 * drop list moves over time and needs the host to advance frames.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

/// <summary>The widgets that show, copy or place a node's children: display list, drop list, grid pattern, layout fill.</summary>
public sealed class ChildLayoutTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.05f);

    public void Dispose() => host.Dispose();

    private static SceneObject Node(string name, params string[] children)
    {
        var node = SceneObject.Create<RectTransform>(name);
        foreach (string child in children) SceneObject.Create<RectTransform>(child).Transform.SetParent(node.Transform, false);
        return node;
    }

    private static string Shown(SceneObject node) =>
        string.Join(",", node.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name));

    /// <summary>
    /// Each SetDisplay call replaces the earlier selection instead of adding to it. A name matches
    /// every child that carries it, so "Gem" shows two.
    /// </summary>
    [Fact]
    public void DisplayList_ShowsExactlyTheChildrenNamedOrIndexed()
    {
        SceneObject node = Node("List", "Coin", "Gem", "Star", "Gem");
        var list = node.AddComponent<UIDisplayList>();
        list.SetDisplay("Gem");
        Assert.Equal("Gem,Gem", Shown(node));
        list.SetDisplay(["Coin", "Star"]);
        Assert.Equal("Coin,Star", Shown(node));
        list.SetDisplay(2);
        Assert.Equal("Star", Shown(node));
        // Index 7 is past the four children and is skipped, while 0 and 1 still apply.
        list.SetDisplay([0, 1, 7]);
        Assert.Equal("Coin,Gem", Shown(node));
        Assert.Equal(["Coin", "Gem"], list.GetDisplayObjects().Select(o => o.Name));
        Assert.Equal("Coin", list.GetDisplayFirst()!.Name);
        var visited = new List<string>();
        list.ForEachDisplayChild(o => visited.Add(o.Name));
        Assert.Equal(["Coin", "Gem"], visited);
        // A single index out of range leaves nothing shown, and the first displayed object is then
        // null.
        list.SetDisplay(-1);
        Assert.Equal("", Shown(node));
        Assert.Null(list.GetDisplayFirst());
    }

    /// <summary>
    /// Builds a drop list whose content area is 500 high before activation. That height is the one
    /// the list later opens to.
    /// </summary>
    private static UIDropList DropList()
    {
        SceneObject node = Node("Drop", "Area", "Button");
        node.SetActive(false);
        var area = (RectTransform)node.Transform.GetChild(0);
        area.sizeDelta = new Vec2(300f, 500f);
        var drop = node.AddComponent<UIDropList>();
        drop.contentArea = area;
        drop.m_Button = node.Transform.GetChild(1).SceneObject.AddComponent<Button>();
        node.SetActive(true);
        return drop;
    }

    /// <summary>
    /// The area closes to a height of 128 on activation and keeps its width of 300. A click then
    /// runs it to the other end, and clicks during the move have no effect.
    /// </summary>
    [Fact]
    public void DropList_StartsClosed_OpensOverItsTime_AndIgnoresClicksWhileMoving()
    {
        UIDropList drop = DropList();
        var states = new List<bool>();
        // The listener is added after the list has been activated, so the recorded values come
        // only from the clicks.
        drop.onChangeDisplay.AddListener(states.Add);
        Assert.Equal(new Vec2(300f, 128f), drop.contentArea!.sizeDelta);

        drop.m_Button!.onClick.Invoke();
        host.StepSeconds(0.2f);
        // This click falls 0.2 s into the move. Were it accepted, the list would not end up open
        // with a single recorded value.
        drop.m_Button.onClick.Invoke();
        Assert.InRange(drop.contentArea.sizeDelta.y, 129f, 499f);
        host.StepSeconds(0.25f);
        Assert.Equal(500f, drop.contentArea.sizeDelta.y);
        Assert.True(drop.isShow);
        // The event carries the opposite of isShow after the move: false for opening and true for
        // closing.
        Assert.Equal([false], states);

        drop.m_Button.onClick.Invoke();
        host.StepSeconds(0.45f);
        Assert.Equal(128f, drop.contentArea.sizeDelta.y);
        Assert.False(drop.isShow);
        Assert.Equal([false, true], states);
    }

    /// <summary>
    /// Commas separate rows from top to bottom, and positions are in cell units around the middle
    /// of the whole grid, with y pointing up. Digits other than 0 fill a cell; 'x' and 'a' leave it
    /// empty but still take up a column. The first row sets the width, so in "1,01" the second row
    /// loses its last character and only (0, 0.5) remains.
    /// </summary>
    [Theory]
    [InlineData("111,000,111", 0, new[] { -1f, 1f, 0f, 1f, 1f, 1f, -1f, -1f, 0f, -1f, 1f, -1f })]
    [InlineData("11", 0, new[] { -0.5f, 0f, 0.5f, 0f })]
    [InlineData("10,10", 90, new[] { -0.5f, 0.5f, 0.5f, 0.5f })]
    [InlineData("10,10", 180, new[] { 0.5f, 0.5f, 0.5f, -0.5f })]
    [InlineData("1x2,0a0", 0, new[] { -1f, 0.5f, 1f, 0.5f })]
    [InlineData("1,01", 0, new[] { 0f, 0.5f })]
    [InlineData("", 0, new float[0])]
    [InlineData("000", 0, new float[0])]
    public void GridPattern_CentresTheFilledCells(string pattern, int angle, float[] xy)
    {
        var grid = Node("Grid", "Cell").AddComponent<UIGridPattern>();
        grid.pattern = pattern;
        // The angle turns the pattern clockwise: at 90 the left column of "10,10" becomes the top
        // row, (-0.5, 0.5) and (0.5, 0.5). The cells are listed row by row after the turn.
        grid.angle = angle;
        grid.ComputePositions();
        Assert.Equal(xy, grid.positions.SelectMany(p => new[] { p.x, p.y }).ToArray());
    }

    [Fact]
    public void GridPattern_Load_CopiesTheFirstChildPerCell_PlacesThemAndHidesSpares()
    {
        SceneObject node = Node("Grid", "Cell");
        // The tilt and the doubled scale are there to be overwritten: loading sets the node's
        // angle from its argument, and the checked cell ends with a scale of one.
        node.Transform.LocalEulerAngles = new Vec3(0f, 0f, 30f);
        node.Transform.GetChild(0).LocalScale = new Vec3(2f, 2f, 2f);
        var grid = node.AddComponent<UIGridPattern>();
        grid.LoadFromData("111,000,111", 0);
        Assert.Equal(6, node.Transform.ChildCount);
        // Cells are 70 apart, so the grid position (-1, 1) becomes (-70, 70).
        Assert.Equal(new Vec3(-70f, 70f, 0f), node.Transform.GetChild(0).LocalPosition);
        Assert.Equal(new Vec3(70f, -70f, 0f), node.Transform.GetChild(5).LocalPosition);
        Assert.Equal(Vec3.One, node.Transform.GetChild(3).LocalScale);
        Assert.Equal(0f, node.Transform.EulerAngles.z, 3);

        grid.LoadFromData("1,1", 0);
        // Children beyond the two cells are switched off. The second cell lies at -0.5 * 70 = -35.
        Assert.Equal(2, node.Transform.Children.Count(c => c.SceneObject.ActiveSelf));
        Assert.Equal(new Vec3(0f, -35f, 0f), node.Transform.GetChild(1).LocalPosition);
    }

    [Fact]
    public void LayoutFill_AddsNamedCopiesKeepingTheirLayout_ThenHidesTheExtra()
    {
        SceneObject node = Node("Row", "Item");
        var item = (RectTransform)node.Transform.GetChild(0);
        item.sizeDelta = new Vec2(80f, 40f);
        item.anchoredPosition = new Vec2(5f, 6f);
        var fill = node.AddComponent<UILayoutFill>();
        fill.FillChild(4);
        Assert.Equal("Item,Item,Item,Item", Shown(node));
        Assert.All(node.Transform.Children, c => Assert.Equal((new Vec2(80f, 40f), new Vec2(5f, 6f)), (((RectTransform)c).sizeDelta, ((RectTransform)c).anchoredPosition)));
        fill.FillChild(2);
        // Shrinking only hides children, so all four still exist and the next call can show a
        // third without making a copy.
        Assert.Equal(4, node.Transform.ChildCount);
        Assert.Equal("Item,Item", Shown(node));
        fill.FillChild(3);
        Assert.Equal("Item,Item,Item", Shown(node));
        // A negative count hides everything. The following call for 5 must therefore show the four
        // hidden items and also add one that is active.
        fill.FillChild(-2);
        Assert.Equal("", Shown(node));
        fill.FillChild(5);
        Assert.Equal(5, node.Transform.Children.Count(c => c.SceneObject.ActiveSelf));
        var seen = new List<int>();
        fill.ForEachChild((i, _) => seen.Add(i));
        Assert.Equal([0, 1, 2, 3, 4], seen);
    }

    [Fact]
    public void LayoutFill_FillsWhenCreated_AndNamesItsObjectWhenItHasNoItem()
    {
        SceneObject node = Node("Row", "Item");
        // The fill happens on activation, so the flag and the count must be set while the node is
        // inactive.
        node.SetActive(false);
        var fill = node.AddComponent<UILayoutFill>();
        fill.fillAwake = true;
        fill.maxCount = 3;
        node.SetActive(true);
        Assert.Equal(3, node.Transform.ChildCount);

        var empty = Node("EmptyRow").AddComponent<UILayoutFill>();
        // Without a child there is nothing to copy: no child is added, and the error names the
        // object so it can be found in the scene.
        empty.FillChild(2);
        Assert.Equal(0, empty.Transform.ChildCount);
        Assert.Contains(host.Logs.Messages(LogLevel.Error), m => m.Contains("EmptyRow"));
    }
}
