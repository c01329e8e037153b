/*
 * Checks how UISwitchChild turns one index into the look of a row of children. A test builds a row
 * through Switch, picks a mode and sometimes an action or another parent, then writes the index;
 * that write redraws the children at once, with no frame stepped in between. WidgetKit.Shown reads
 * the result back as one digit per child, in child order, with 1 for shown.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;
using static CannonSquad.UI.UISwitchBase;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class SwitchChildTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private static UISwitchChild Switch(int children, MODE mode, bool reverse = false)
    {
        RectTransform row = WidgetKit.Row(children);
        var s = row.SceneObject.AddComponent<UISwitchChild>();
        s.mode = mode;
        s.isReverse = reverse;
        return s;
    }

    /// <summary>
    /// SELECT_ONE takes a position, so 2 children hold 5 at 1, the last one. The two count modes
    /// take an amount, so their range runs one further: 5 children allow 0 to 5, and 9 is held at
    /// 5. HIDE_COUNT hides from the front, hence 3 of 5 gives "00011".
    /// </summary>
    [Theory]
    [InlineData(MODE.SELECT_ONE, 2, 5, 1, "01")]
    [InlineData(MODE.SELECT_ONE, 2, -1, 0, "10")]
    [InlineData(MODE.SELECT_ONE, 4, 2, 2, "0010")]
    [InlineData(MODE.DISPLAY_COUNT, 5, 3, 3, "11100")]
    [InlineData(MODE.DISPLAY_COUNT, 5, 0, 0, "00000")]
    [InlineData(MODE.DISPLAY_COUNT, 5, 9, 5, "11111")]
    [InlineData(MODE.HIDE_COUNT, 5, 3, 3, "00011")]
    [InlineData(MODE.HIDE_COUNT, 5, 5, 5, "00000")]
    [InlineData(MODE.HIDE_COUNT, 5, -2, 0, "11111")]
    public void Index_IsClampedByMode_AndShowsTheChildren(MODE mode, int children, int set, int held, string shown)
    {
        UISwitchChild s = Switch(children, mode);

        s.index = set;

        Assert.Equal(held, s.index);
        Assert.Equal(shown, WidgetKit.Shown(s.Transform));
    }

    /// <summary>
    /// Reversing changes which end the count starts from, not the index: DISPLAY_COUNT with 2
    /// lights the last two of three, "011", where the forward order would give "110".
    /// </summary>
    [Theory]
    [InlineData(MODE.SELECT_ONE, 0, "001")]
    [InlineData(MODE.DISPLAY_COUNT, 2, "011")]
    [InlineData(MODE.HIDE_COUNT, 1, "110")]
    public void Reversed_CountsTheChildrenFromTheEnd(MODE mode, int set, string shown)
    {
        UISwitchChild s = Switch(3, mode, reverse: true);

        s.index = set;

        Assert.Equal(shown, WidgetKit.Shown(s.Transform));
    }

    [Fact]
    public void FrameIndexAction_SetsEachChildsPictureToOneOrZero()
    {
        UISwitchChild s = Switch(3, MODE.DISPLAY_COUNT);
        s.action = UISwitchChild.ACTION.FRAME_INDEX;
        var off = new Sprite("off", null, new Rect(0, 0, 10, 10), new Vec2(0.5f, 0.5f));
        var on = new Sprite("on", null, new Rect(0, 0, 20, 20), new Vec2(0.5f, 0.5f));
        // List order matters: a child that is off takes entry 0 and one that is on takes entry 1.
        // The pictures then replace hiding, so Shown stays "111".
        foreach (Transform c in s.Transform) c.SceneObject.AddComponent<UIFrameIndex>().sprites.AddRange([off, on]);

        s.index = 2;

        Assert.Equal(["on", "on", "off"], s.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()!.sprite!.Name));
        Assert.Equal("111", WidgetKit.Shown(s.Transform));
    }

    [Fact]
    public void ColorIndexAction_TintsTheSelectedChild()
    {
        UISwitchChild s = Switch(3, MODE.SELECT_ONE);
        s.action = UISwitchChild.ACTION.COLOR_INDEX;
        foreach (Transform c in s.Transform) c.SceneObject.AddComponent<UIColorIndex>().colors.AddRange([Rgba.White, Rgba.Red]);

        s.index = 1;

        Assert.Equal([Rgba.White, Rgba.Red, Rgba.White], s.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()!.color));
    }

    [Fact]
    public void ScaleZeroAction_ShrinksTheChildrenThatAreOff()
    {
        UISwitchChild s = Switch(3, MODE.HIDE_COUNT);
        s.action = UISwitchChild.ACTION.SCALE_ZERO;

        // HIDE_COUNT with 1 turns off the first child, which is scaled to zero but remains active.
        s.index = 1;

        Assert.Equal([Vec3.Zero, Vec3.One, Vec3.One], s.Transform.Children.Select(c => c.LocalScale));
        Assert.Equal("111", WidgetKit.Shown(s.Transform));
    }

    [Fact]
    public void Parent_SwitchesAnotherNodesChildren()
    {
        RectTransform row = WidgetKit.Row(3);
        var s = new SceneObject("Switch").AddComponent<UISwitchChild>();
        s.parent = row;

        s.index = 2;

        Assert.Equal("001", WidgetKit.Shown(row));
        // The maximum is counted from the row given as parent; the switch's own node has no
        // children.
        Assert.Equal(3, s.GetMaxIndex());
    }

    [Fact]
    public void Lookups_FollowTheIndex()
    {
        UISwitchChild s = Switch(3, MODE.DISPLAY_COUNT);
        s.index = 2;

        // The last child shown, and the first.
        Assert.Equal("C1", s.GetCurrentChild()!.Name);
        Assert.Equal("C0", s.GetActiveChild()!.Name);

        s.index = 0;
        Assert.Null(s.GetCurrentChild());
        Assert.Null(s.GetActiveChild());

        // With one child hidden, C1 and C2 remain. The current child is now the first one left, at
        // position 1, whereas under DISPLAY_COUNT it was the last one shown, at index minus one.
        s.mode = MODE.HIDE_COUNT;
        s.index = 1;
        Assert.Equal("C1", s.GetCurrentChild()!.Name);
    }

    [Fact]
    public void ChildPositions_AreClamped_AndCountedFromTheEndWhenReversed()
    {
        UISwitchChild s = Switch(3, MODE.SELECT_ONE, reverse: true);

        Assert.Equal(s.Transform.GetChild(2).Position, s.GetChildPosition(0));
        // Positions are held within 0 to 2 and counted from the end: 7 acts as 2 and lands on
        // child 0, while -3 acts as 0 and lands on child 2.
        Assert.Equal(s.Transform.GetChild(0).Position, s.GetChildPosition(7));
        Assert.Equal(s.Transform.GetChild(2).Position, s.GetChildPosition(-3));
        // Guards the checks above, which would pass for no reason if the children shared one
        // position.
        Assert.NotEqual(s.GetChildPosition(0), s.GetChildPosition(1));
    }

    [Theory]
    [InlineData(MODE.SELECT_ONE)]
    [InlineData(MODE.DISPLAY_COUNT)]
    [InlineData(MODE.HIDE_COUNT)]
    public void WithoutChildren_EverythingIsEmptyAndNothingThrows(MODE mode)
    {
        UISwitchChild s = Switch(0, mode);

        s.index = 3;

        Assert.Equal(0, s.index);
        Assert.Equal(Vec3.Zero, s.GetChildPosition(1));
        Assert.Null(s.GetCurrentChild());
        Assert.Null(s.GetActiveChild());
        // The log must hold no entry of any level, not merely no warnings.
        Assert.Empty(host.Logs.Entries);
    }
}
