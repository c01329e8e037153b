/*
 * Checks where the horizontal, vertical and grid layout groups put their children. Panel builds a
 * parent with children of given sizes, a test adds and sets up one group, and Corner reads the
 * resulting positions back in canvas units. Layout runs either through a direct ApplyLayout call
 * or, in the vertical test, as part of a host step.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    private static (RectTransform Panel, List<RectTransform> Children) Panel(float width, float height, params (float W, float H)[] sizes)
    {
        Canvas canvas = UIScene.Canvas();
        RectTransform panel = UIScene.Rect("Panel", canvas.Transform, 0, 0, width, height);
        var children = sizes.Select((s, i) => UIScene.Rect("Item" + i, panel, 0, 0, s.W, s.H)).ToList();
        return (panel, children);
    }

    // Lower-left corner in canvas units from the panel's lower-left (the panel sits at the canvas origin; a canvas unit is half a pixel).
    private static Vec2 Corner(RectTransform rt)
    {
        // The first world corner is the lower-left one. Rounding to three places lets the tests
        // compare positions for exact equality.
        var corners = new Vec3[4];
        rt.GetWorldCorners(corners);
        return new Vec2(MathF.Round(corners[0].x * 2f, 3), MathF.Round(corners[0].y * 2f, 3));
    }

    /// <summary>
    /// The row is 60 + 10 + 60 = 130 wide inside 280 of padded width. Centred it starts at 10 + 75
    /// = 85, and right-aligned at 300 - 10 - 130 = 160. UpperLeft puts the first child's bottom at
    /// 200 - 10 - 40 = 150.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 150f, 80f)]
    [InlineData(TextAnchor.MiddleCenter, 85f, 80f, 155f)]
    [InlineData(TextAnchor.LowerRight, 160f, 10f, 230f)]
    public void Horizontal_PutsChildrenInARow_AlignedAsAsked(TextAnchor alignment, float firstX, float firstY, float secondX)
    {
        using var host = new TestHost();
        (RectTransform panel, List<RectTransform> items) = Panel(300, 200, (60, 40), (60, 50));
        HorizontalLayoutGroup layout = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.padding = new RectOffset(10, 10, 10, 10);
        layout.spacing = 10;
        layout.childAlignment = alignment;
        layout.ApplyLayout();
        Assert.Equal(new Vec2(firstX, firstY), Corner(items[0]));
        Assert.Equal(secondX, Corner(items[1]).x, 3);
    }

    [Fact]
    public void Vertical_StacksChildrenFromTheTop_SkippingInactiveOnes_AfterTheFrame()
    {
        using var host = new TestHost();
        (RectTransform panel, List<RectTransform> items) = Panel(200, 400, (100, 50), (100, 60), (100, 70));
        VerticalLayoutGroup layout = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 5;
        items[1].SceneObject.SetActive(false);
        host.Step();
        // The inactive child takes neither height nor spacing: 400 - 50 = 350, then 350 - 5 - 70 =
        // 275.
        Assert.Equal(new Vec2(0, 350), Corner(items[0]));
        Assert.Equal(new Vec2(0, 275), Corner(items[2]));

        items[1].SceneObject.SetActive(true);
        host.Step();
        // Once active it takes its place in child order, at 350 - 5 - 60 = 285, and pushes the
        // last child down to 210.
        Assert.Equal(new Vec2(0, 285), Corner(items[1]));
        Assert.Equal(new Vec2(0, 210), Corner(items[2]));
    }

    /// <summary>
    /// Three cells need 3 * 100 + 2 * 10 = 320 of the 340 units and a fourth would need 430, so
    /// Flexible gives 3 columns. Two fixed rows for five children also need 3 columns, 5 / 2
    /// rounded up.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 3)]
    public void Grid_SizesChildrenToTheCell_AndFillsRows(GridConstraint constraint, int count, int columns)
    {
        using var host = new TestHost();
        (RectTransform panel, List<RectTransform> items) = Panel(340, 400, (1, 1), (1, 1), (1, 1), (1, 1), (1, 1));
        GridLayoutGroup grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vec2(100, 80);
        grid.spacing = new Vec2(10, 20);
        grid.constraint = constraint;
        grid.constraintCount = count;
        grid.ApplyLayout();

        Assert.All(items, i => Assert.Equal(new Vec2(100, 80), i.rect.Size));
        Assert.Equal(new Vec2(0, 320), Corner(items[0]));
        Assert.Equal(new Vec2(110, 320), Corner(items[1]));
        // The child at index columns opens the second row, one cell and one gap lower: 320 - 80 -
        // 20 = 220.
        Assert.Equal(new Vec2(0, 220), Corner(items[columns]));
    }
}
