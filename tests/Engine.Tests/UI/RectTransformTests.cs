/*
 * Checks where rectangles land when anchors, pivot, offsets, parent, canvas scale or screen size
 * change. Tests open a TestHost before building any scene objects, then place rectangles under a
 * canvas from UIScene and compare corners or sizes with hand-computed numbers. Most of them go
 * through AssertCorners, which turns canvas units into screen pixels and hands each corner to
 * AssertNear. That conversion is fixed at one half, so it suits only tests that leave the screen
 * at 540 × 960; the tests that resize the screen to other shapes compare scale and rect sizes
 * instead.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Compares by distance with a tolerance of 0.001 pixels, because chained scale and anchor
    /// arithmetic in floats need not give the exact expected value.
    /// </summary>
    private static void AssertNear(Vec3 expected, Vec3 actual)
    {
        Assert.True(Vec3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    // Expected corners in canvas units; on the 540 × 960 screen the world corners (screen pixels) are half of them.
    private static void AssertCorners(RectTransform rt, float xMin, float yMin, float xMax, float yMax)
    {
        // GetWorldCorners fills the caller's array in a fixed order, starting at the lower left
        // and going round by upper left, upper right and lower right. The four asserts below
        // depend on that order.
        var corners = new Vec3[4];
        rt.GetWorldCorners(corners);
        // Screen width 540 divided by the canvas width 1080. A test on a screen with another scale
        // would need another factor here.
        const float k = 0.5f;
        AssertNear(new Vec3(xMin * k, yMin * k, 0), corners[0]);
        AssertNear(new Vec3(xMin * k, yMax * k, 0), corners[1]);
        AssertNear(new Vec3(xMax * k, yMax * k, 0), corners[2]);
        AssertNear(new Vec3(xMax * k, yMin * k, 0), corners[3]);
    }

    /// <summary>
    /// The canvas reports its own rect in unscaled units (1080 × 1920) while its transform carries
    /// the 0.5 scale, so its world corners end exactly at the screen size. The other tests build on
    /// this relation.
    /// </summary>
    [Fact]
    public void RootCanvas_OnA540By960Screen_Is1080By1920CanvasUnits_CoveringTheScreenInWorldPixels()
    {
        using var host = new TestHost();
        Screen.SetSize(540, 960);
        Canvas canvas = UIScene.Canvas();
        Assert.Equal(0.5f, canvas.scaleFactor, 5);
        Assert.Equal(new Vec2(1080, 1920), canvas.rectTransform.rect.Size);
        var corners = new Vec3[4];
        canvas.rectTransform.GetWorldCorners(corners);
        AssertNear(Vec3.Zero, corners[0]);
        AssertNear(new Vec3(540, 960, 0), corners[2]);
        Assert.Equal(new Vec3(0.5f, 0.5f, 0.5f), canvas.rectTransform.LossyScale);
    }

    /// <summary>
    /// In the first row both anchors are at the canvas centre (540, 960), so a 200 × 100 panel
    /// spans 440 to 640 and 910 to 1010. When the anchors differ on an axis, sizeDelta is added to
    /// the distance between them: the fourth row stretches across the width, giving 1080 - 40 =
    /// 1040, from 20 to 1060, and hangs 150 down from the top edge at 1920.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world corners in canvas units
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 640f, 1010f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -50f, -50f, 200f, 100f, 830f, 1770f, 1030f, 1870f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 30f, 40f, 10f, 20f, 40f, 60f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, -40f, 150f, 20f, 1770f, 1060f, 1920f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 50f, 100f, 1030f, 1820f)]
    public void AnchorsPivotAndAnchoredPosition_GiveTheExpectedWorldCorners(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float xMin, float yMin, float xMax, float yMax)
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        // Create makes the object with a RectTransform as its transform from the start, which is
        // what lets the cast succeed.
        var rt = (RectTransform)SceneObject.Create<RectTransform>("Panel").Transform;
        rt.SetParent(canvas.Transform, false);
        rt.anchorMin = new Vec2(minX, minY);
        rt.anchorMax = new Vec2(maxX, maxY);
        rt.pivot = new Vec2(pivotX, pivotY);
        rt.sizeDelta = new Vec2(sizeX, sizeY);
        rt.anchoredPosition = new Vec2(posX, posY);

        AssertCorners(rt, xMin, yMin, xMax, yMax);
        // Reading the position back shows that the placement did not alter the stored value. The
        // rect size is compared without halving because it is in canvas units.
        Assert.Equal(new Vec2(posX, posY), rt.anchoredPosition);
        Assert.Equal(xMax - xMin, rt.rect.width, 3);
        Assert.Equal(yMax - yMin, rt.rect.height, 3);
        // Hit testing takes screen points, so UIScene.Screen converts from canvas units first. The
        // centre must hit, and a point 5 units beyond the upper right corner must miss.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, UIScene.Screen((xMin + xMax) / 2, (yMin + yMax) / 2)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, UIScene.Screen(xMax + 5, yMax + 5)));
    }

    [Fact]
    public void Offsets_SetBothCornersOfAStretchedRectangle()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform rt = UIScene.Stretched("Fill", canvas.Transform);
        AssertCorners(rt, 0, 0, 1080, 1920);

        // With stretched anchors, offsetMin moves the lower-left corner from its anchor and
        // offsetMax the upper-right one, so negative offsetMax values pull inwards: 1080 - 30 =
        // 1050 and 1920 - 40 = 1880. The sizeDelta is their difference, -30 - 10 = -40 and -40 -
        // 20 = -60.
        rt.offsetMin = new Vec2(10, 20);
        rt.offsetMax = new Vec2(-30, -40);
        AssertCorners(rt, 10, 20, 1050, 1880);
        Assert.Equal(new Vec2(10, 20), rt.offsetMin);
        Assert.Equal(new Vec2(-30, -40), rt.offsetMax);
        Assert.Equal(new Vec2(-40, -60), rt.sizeDelta);
    }

    [Fact]
    public void ResizingAParent_KeepsChildrenOnTheirAnchors()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform panel = UIScene.Rect("Panel", canvas.Transform, 100, 100, 400, 400);
        var corner = (RectTransform)SceneObject.Create<RectTransform>("TopRight").Transform;
        corner.SetParent(panel, false);
        // With anchors and pivot all at the upper right, the child's own upper-right corner sits
        // 10 units inside the panel's. The panel ends at 500, so the child spans 440 to 490.
        corner.anchorMin = corner.anchorMax = corner.pivot = Vec2.One;
        corner.sizeDelta = new Vec2(50, 50);
        corner.anchoredPosition = new Vec2(-10, -10);
        RectTransform fill = UIScene.Stretched("Fill", panel);
        AssertCorners(corner, 440, 440, 490, 490);

        // The panel grows up and to the right from (100, 100), so its upper-right corner moves to
        // (700, 900). The child follows to 690 and 890 with its anchoredPosition unchanged, and
        // the stretched child takes the whole new area.
        panel.sizeDelta = new Vec2(600, 800);
        AssertCorners(corner, 640, 840, 690, 890);
        AssertCorners(fill, 100, 100, 700, 900);
        Assert.Equal(new Vec2(-10, -10), corner.anchoredPosition);

        // Changing the pivot keeps anchoredPosition and moves the rectangle instead. The point
        // (100, 100) becomes the centre of the 600 × 800 panel, so its left edge goes to 100 - 300
        // = -200 and its bottom to 100 - 400 = -300.
        panel.pivot = new Vec2(0.5f, 0.5f);
        Assert.Equal(new Vec2(100, 100), panel.anchoredPosition);
        AssertCorners(fill, -200, -300, 400, 500);
    }

    [Fact]
    public void SetSizeAndInsets_PlaceTheRectangleAgainstAParentEdge()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform rt = UIScene.Stretched("Bar", canvas.Transform);
        // An inset from the top counts downwards: the upper edge is 1920 - 100 = 1820 and the
        // lower one 200 below it. The horizontal axis stays stretched from 0 to 1080.
        rt.SetInsetAndSizeFromParentEdge(RectEdge.Top, 100, 200);
        AssertCorners(rt, 0, 1620, 1080, 1820);

        // The requested 500 is the final width, whatever the anchors are. On this stretched axis
        // it differs from sizeDelta, which adds to the parent's 1080.
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 500);
        Assert.Equal(500, rt.rect.width, 3);
        // Insetting from the left edge must leave the vertical placement made by the earlier top
        // inset as it was, 1620 to 1820.
        rt.SetInsetAndSizeFromParentEdge(RectEdge.Left, 30, 300);
        AssertCorners(rt, 30, 1620, 330, 1820);
    }

    [Fact]
    public void MovingToAnotherParent_KeepsTheAnchoredPlace_UnlessWorldPositionStays()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform a = UIScene.Rect("A", canvas.Transform, 0, 0, 200, 200);
        RectTransform b = UIScene.Rect("B", canvas.Transform, 500, 500, 400, 400);
        var child = (RectTransform)SceneObject.Create<RectTransform>("Child").Transform;
        child.SetParent(a, false);
        child.anchorMin = child.anchorMax = new Vec2(1, 1);
        child.sizeDelta = new Vec2(20, 20);
        child.anchoredPosition = new Vec2(-10, -10);

        // Without keeping the world position, the same offset is applied to the new parent's
        // corner. B ends at 900, so the child's centre is at 890 and its 20 units span 880 to 900.
        child.SetParent(b, false);
        Assert.Equal(new Vec2(-10, -10), child.anchoredPosition);
        AssertCorners(child, 880, 880, 900, 900);

        // Keeping the world position leaves the corners where they were under B, although the
        // child is now anchored to A's corner at 200.
        child.SetParent(a, true);
        AssertCorners(child, 880, 880, 900, 900);
    }

    [Fact]
    public void AStretchedWindowCopiedUnderAParent_GrowsThere_AndItsEdgeAnchoredChildrenFollowTheEdges()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        SceneObject template;
        // The window is built inside a template scope with no parent, so its stretched anchors
        // have no canvas to fill until the copy is placed under one.
        using (TemplateScope.Begin())
        {
            template = SceneObject.Create<RectTransform>("Window");
            var window = (RectTransform)template.Transform;
            window.anchorMin = Vec2.Zero;
            window.anchorMax = Vec2.One;
            window.offsetMin = window.offsetMax = Vec2.Zero;
            var top = (RectTransform)SceneObject.Create<RectTransform>("Top").Transform;
            top.SetParent(window, false);
            top.anchorMin = top.anchorMax = new Vec2(0.5f, 1f);
            top.sizeDelta = new Vec2(200, 100);
            top.anchoredPosition = new Vec2(-300, -110);
            var inner = (RectTransform)SceneObject.Create<RectTransform>("Inner").Transform;
            inner.SetParent(top, false);
            inner.anchorMin = inner.anchorMax = new Vec2(1f, 0f);
            inner.sizeDelta = new Vec2(20, 20);
            inner.anchoredPosition = new Vec2(-10, 10);
        }

        SceneObject copy = EngineObject.Instantiate(template, canvas.Transform);

        var placed = (RectTransform)copy.Transform.Find("Top")!;
        Assert.Equal(new Vec2(-300, -110), placed.anchoredPosition);
        // Top is centred at 540 - 300 = 240 across and 1920 - 110 = 1810 up, measured from the
        // full canvas. Inner hangs on Top's lower-right corner (340, 1760), which shows that the
        // growth reaches the second level too.
        AssertCorners(placed, 140, 1760, 340, 1860);
        AssertCorners((RectTransform)placed.Find("Inner")!, 320, 1760, 340, 1780);
    }

    [Fact]
    public void ATemplateCopiedUnderAParent_IsPlacedByItsAnchorsThere()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform holder = UIScene.Rect("Holder", canvas.Transform, 100, 100, 600, 600);
        SceneObject template;
        using (TemplateScope.Begin())
        {
            template = SceneObject.Create<RectTransform>("Badge");
            var rt = (RectTransform)template.Transform;
            rt.anchorMin = rt.anchorMax = new Vec2(0, 1);
            rt.pivot = new Vec2(0, 1);
            rt.sizeDelta = new Vec2(80, 40);
            rt.anchoredPosition = new Vec2(10, -10);
            var label = (RectTransform)SceneObject.Create<RectTransform>("Label").Transform;
            label.SetParent(rt, false);
            label.anchorMin = Vec2.Zero;
            label.anchorMax = Vec2.One;
            label.sizeDelta = Vec2.Zero;
        }

        SceneObject copy = EngineObject.Instantiate(template, holder);
        var copyRt = (RectTransform)copy.Transform;
        Assert.Equal(new Vec2(10, -10), copyRt.anchoredPosition);
        // The holder's upper-left corner is (100, 700). The badge's upper-left pivot lands at
        // (110, 690), and its 80 × 40 size extends right and down to 190 and 650. The stretched
        // label must match it exactly.
        AssertCorners(copyRt, 110, 650, 190, 690);
        AssertCorners((RectTransform)copyRt.Find("Label")!, 110, 650, 190, 690);
    }

    [Fact]
    public void AddingARectangle_ToAPlainObject_KeepsItsPlaceInTheHierarchy()
    {
        using var host = new TestHost();
        var parent = new SceneObject("Parent");
        var obj = new SceneObject("Obj");
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = new Vec3(5, 6, 0);
        var child = new SceneObject("Child");
        child.Transform.SetParent(obj.Transform, false);

        // Of swaps the object's transform for a RectTransform, so parent, child and position all
        // have to be carried over. A second call must return the same instance rather than swap
        // again.
        RectTransform rt = RectTransform.Of(obj);
        Assert.Same(rt, obj.Transform);
        Assert.Same(parent.Transform, rt.Parent);
        Assert.Same(rt, child.Transform.Parent);
        Assert.Equal(new Vec2(5, 6), rt.anchoredPosition);
        Assert.Same(rt, RectTransform.Of(obj));
    }

    /// <summary>
    /// The canvas size is the screen size divided by the scale. At 720 × 960, matching width gives
    /// 720 / 1080 and a height of 1440, while matching height gives 960 / 1920 = 0.5 and a width of
    /// 1440. At 540 × 960 and 1080 × 1920 both ratios agree, so the match value makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 0.5f, 1f, 1080f, 1920f)]
    [InlineData(720, 960, 0f, 720f / 1080f, 1080f, 1440f)]
    [InlineData(720, 960, 1f, 0.5f, 1440f, 1920f)]
    public void CanvasScale_MatchesWidthOrHeight(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var host = new TestHost();
        Screen.SetSize(width, height);
        Canvas canvas = UIScene.Canvas();
        canvas.matchWidthOrHeight = match;
        // The match value changes after the canvas was created, so an update is forced before the
        // scale and size are read.
        Canvas.ForceUpdateCanvases();
        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.rectTransform.rect.width, 2);
        Assert.Equal(canvasHeight, canvas.rectTransform.rect.height, 2);
    }

    [Fact]
    public void AScreenSizeChange_ReachesTheCanvasAndItsStretchedChildren()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform fill = UIScene.Stretched("Fill", canvas.Transform);
        Screen.SetSize(540, 1080);
        // The new size is checked after one host step. The width ratio is still 540 / 1080 = 0.5,
        // so the canvas keeps its 1080 width and its height becomes 1080 / 0.5 = 2160.
        host.Step();
        Assert.Equal(2160f, fill.rect.height, 2);
        Assert.Equal(1080f, fill.rect.width, 2);
    }
}
