/*
 * Checks the quads that Image and RawImage produce for simple, filled, sliced and tiled drawing,
 * along with their texture coordinates and native sizes. Each test opens a TestHost first and
 * keeps it to the end, builds a graphic, sets its properties and asks for the geometry directly,
 * without stepping a frame. MakeImage and Quads do the setup and the reading, while AssertRect,
 * Area and Union reduce the result to something comparable. Positions are relative to the
 * graphic's pivot, with y growing upwards.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

public sealed class ImageGeometryTests
{
    /// <summary>
    /// Twice as wide as high, so 64 texels are 0.25 across but 0.5 up, and swapping the axes
    /// changes the expected coordinates.
    /// </summary>
    private static readonly Texture Atlas = new("atlas", 256, 128);

    /// <summary>
    /// With the pivot at the lower-left corner the local rectangle starts at (0, 0), so expected
    /// bounds follow straight from the size. Without a sprite the texture coordinates run from 0 to
    /// 1.
    /// </summary>
    private static Image MakeImage(float width, float height, Sprite? sprite = null)
    {
        Canvas canvas = UIScene.Canvas();
        Image image = UIScene.Image("Img", canvas.Transform, 0, 0, width, height);
        image.rectTransform.pivot = Vec2.Zero;
        image.sprite = sprite;
        return image;
    }

    private static List<UIQuad> Quads(Image image)
    {
        var quads = new List<UIQuad>();
        image.PopulateQuads(quads);
        return quads;
    }

    /// <summary>
    /// Adds the pieces without regard to overlap: a piece drawn twice raises the sum and a gap
    /// lowers it.
    /// </summary>
    private static float Area(List<UIQuad> quads) => quads.Sum(q => q.Area);

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Compares each component within 0.001, because the cuts are computed in floats. A NaN
        // fails too, as every comparison with it is false.
        bool near = MathF.Abs(expected.x - actual.x) < 1e-3f && MathF.Abs(expected.y - actual.y) < 1e-3f
            && MathF.Abs(expected.width - actual.width) < 1e-3f && MathF.Abs(expected.height - actual.height) < 1e-3f;
        Assert.True(near, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Aggregate has no seed here, so an empty sequence throws and fails the test instead of
    /// passing as an empty rectangle.
    /// </summary>
    private static Rect Union(IEnumerable<UIQuad> quads) =>
        quads.Select(q => q.Bounds).Aggregate((a, b) => Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));

    [Fact]
    public void Simple_IsOneQuadOverTheRectangle_WithTheSpritesPartOfTheTexture()
    {
        using var host = new TestHost();
        var sprite = new Sprite("s", Atlas, new Rect(64, 32, 64, 32), new Vec2(0.5f, 0.5f));
        List<UIQuad> quads = Quads(MakeImage(200, 100, sprite));
        UIQuad q = Assert.Single(quads);
        AssertRect(new Rect(0, 0, 200, 100), q.Bounds);
        // uv0 is the lower-left corner, 64/256 and 32/128; uv2 is the upper-right, 128/256 and
        // 64/128.
        Assert.Equal(new Vec2(0.25f, 0.25f), q.uv0);
        Assert.Equal(new Vec2(0.5f, 0.5f), q.uv2);
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right or the top. A quarter of
    /// 200 is 50 units, so from the right the piece starts at 150; 0.6 of 100 from the top starts
    /// at 40.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 150f, 0f, 200f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0f, 0f, 200f, 60f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0f, 40f, 200f, 100f)]
    public void LinearFill_CutsTheQuadAndItsTexture(FillMethod method, int origin, float amount, float xMin, float yMin, float xMax, float yMax)
    {
        using var host = new TestHost();
        Image image = MakeImage(200, 100);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        UIQuad q = Assert.Single(Quads(image));
        AssertRect(Rect.MinMax(xMin, yMin, xMax, yMax), q.Bounds);
        // The texture is cut by the same fraction as the quad, not squeezed into it: a piece
        // starting at 150 of 200 has a uv0.x of 0.75.
        Assert.Equal(xMin / 200f, q.uv0.x, 4);
        Assert.Equal(xMax / 200f, q.uv2.x, 4);
        Assert.Equal(yMax / 100f, q.uv2.y, 4);
    }

    [Fact]
    public void FillAmount_IsClamped_AndZeroDrawsNothing()
    {
        using var host = new TestHost();
        Image image = MakeImage(200, 100);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillAmount = 3f;
        // The property itself holds the clamped value, so reading it back gives 1 and not 3.
        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(200f, Assert.Single(Quads(image)).Bounds.width, 3);
        image.fillAmount = -1f;
        Assert.Equal(0f, image.fillAmount);
        // A fill of zero must give an empty list, not a quad of zero width.
        Assert.Empty(Quads(image));
    }

    /// <summary>
    /// A quarter of Radial180 is 45 degrees about the middle of an edge: a triangle with legs of 50
    /// and 50, or 1250 of 10000. A quarter of Radial90 is 22.5 degrees about a corner: 100 * 100 *
    /// tan(22.5°) / 2 = 2071.
    /// </summary>
    [Theory]
    // The fill is by angle, so the area is the sector's: exact fractions where the sweep ends at a corner or mid-edge.
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 1, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 3, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial180, 1, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 0, 0.25f, 0.125f)]
    [InlineData(FillMethod.Radial90, 3, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 0, 0.25f, 0.20711f)]
    public void RadialFill_CoversTheSwept(FillMethod method, int origin, float amount, float areaFraction)
    {
        using var host = new TestHost();
        Image image = MakeImage(100, 100);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        foreach (bool clockwise in new[] { true, false })
        {
            image.fillClockwise = clockwise;
            // Set again on each pass, because the full-fill check below leaves the amount at 1.
            image.fillAmount = amount;
            Assert.Equal(areaFraction, Area(Quads(image)) / 10000f, 3);
            image.fillAmount = 1f;
            Assert.Equal(1f, Area(Quads(image)) / 10000f, 4);
        }
    }

    [Fact]
    public void Radial360_FromTheBottom_ClockwiseQuarter_CoversTheLowerLeftQuarter()
    {
        using var host = new TestHost();
        Image image = MakeImage(100, 100);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 0;
        image.fillAmount = 0.25f;
        List<UIQuad> quads = Quads(image);
        // Area and bounds together pin the shape: 2500 is the whole of a 50 by 50 box, so the
        // pieces fill their bounds. The direction is not set before this, so the first half relies
        // on clockwise being the default; from the bottom that leads to the left.
        Assert.Equal(2500f, Area(quads), 1);
        AssertRect(Rect.MinMax(0, 0, 50, 50), Union(quads));

        image.fillClockwise = false;
        AssertRect(Rect.MinMax(50, 0, 100, 50), Union(Quads(image)));
    }

    [Fact]
    public void Sliced_GivesNineQuads_WhoseCornersKeepTheBorderSize()
    {
        using var host = new TestHost();
        // The border reads left, bottom, right, top, as the corner checks below show.
        var sprite = new Sprite("panel", Atlas, new Rect(0, 0, 64, 64), new Vec2(0.5f, 0.5f), new Vec4(10, 12, 14, 16));
        Image image = MakeImage(300, 200, sprite);
        image.type = ImageType.Sliced;
        List<UIQuad> quads = Quads(image);

        Assert.Equal(9, quads.Count);
        // Quads run row by row from the lower left, so 0 is the first corner, 4 the centre and 8
        // the upper-right corner. That one starts at 300 - 14 = 286 and 200 - 16 = 184.
        AssertRect(new Rect(0, 0, 10, 12), quads[0].Bounds);
        AssertRect(Rect.MinMax(286, 184, 300, 200), quads[8].Bounds);
        AssertRect(Rect.MinMax(10, 12, 286, 184), quads[4].Bounds);
        Assert.Equal(10f / 256f, quads[0].uv2.x, 5);
        Assert.Equal(12f / 128f, quads[0].uv2.y, 5);
        // 300 * 200, so the nine pieces together have exactly the area of the rectangle.
        Assert.Equal(60000f, Area(quads), 1);

        image.fillCenter = false;
        Assert.Equal(8, Quads(image).Count);
    }

    [Fact]
    public void Sliced_SmallerThanItsBorders_ShrinksThemEvenly_AndWithoutBordersIsSimple()
    {
        using var host = new TestHost();
        var sprite = new Sprite("panel", Atlas, new Rect(0, 0, 64, 64), new Vec2(0.5f, 0.5f), new Vec4(20, 20, 20, 20));
        Image image = MakeImage(20, 100, sprite);
        image.type = ImageType.Sliced;
        List<UIQuad> quads = Quads(image);
        // Left and right borders need 40 units but only 20 are there, so both are halved to 10.
        // The height of 100 has room for 40, so the vertical borders stay at 20: each axis shrinks
        // on its own.
        Assert.Equal(10f, quads[0].Bounds.width, 4);
        Assert.Equal(20f, quads[0].Bounds.height, 4);

        image.sprite = new Sprite("plain", Atlas, new Rect(0, 0, 64, 64), new Vec2(0.5f, 0.5f));
        Assert.Single(Quads(image));
    }

    [Fact]
    public void Tiled_RepeatsTheSpriteAtItsSize_CuttingTheLastRowAndColumn()
    {
        using var host = new TestHost();
        var sprite = new Sprite("tile", Atlas, new Rect(0, 0, 32, 32), new Vec2(0.5f, 0.5f));
        Image image = MakeImage(80, 40, sprite);
        image.type = ImageType.Tiled;
        List<UIQuad> quads = Quads(image);
        // 80 units hold columns of 32, 32 and 16, and 40 units hold rows of 32 and 8, which makes
        // 3 * 2 quads. The last one shows 16 of the sprite's 32 texels across.
        Assert.Equal(6, quads.Count);
        Assert.Equal(3200f, Area(quads), 1);
        UIQuad last = quads[^1];
        AssertRect(Rect.MinMax(64, 32, 80, 40), last.Bounds);
        Assert.Equal(16f / 256f, last.uv2.x, 5);
    }

    [Fact]
    public void PreserveAspect_AndSetNativeSize_FollowTheSprite()
    {
        using var host = new TestHost();
        var sprite = new Sprite("wide", Atlas, new Rect(0, 0, 100, 50), new Vec2(0.5f, 0.5f));
        Image image = MakeImage(100, 100, sprite);
        image.preserveAspect = true;
        // The 2:1 sprite fits the square at 100 by 50. The pivot decides where the spare height
        // goes: above the picture with a pivot at the bottom, split evenly with one in the middle.
        AssertRect(new Rect(0, 0, 100, 50), Assert.Single(Quads(image)).Bounds);

        image.rectTransform.pivot = new Vec2(0.5f, 0.5f);
        AssertRect(new Rect(-50, -25, 100, 50), Assert.Single(Quads(image)).Bounds);

        // Stretched anchors make the size depend on the parent, so SetNativeSize has to bring
        // anchorMax back to anchorMin for the size to hold.
        image.rectTransform.anchorMax = Vec2.One;
        image.SetNativeSize();
        Assert.Equal(new Vec2(100, 50), image.rectTransform.rect.Size);
        Assert.Equal(image.rectTransform.anchorMin, image.rectTransform.anchorMax);
    }

    [Fact]
    public void RawImage_ShowsItsUvRect_AndSizesToTheTexturePart()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RawImage raw = UIScene.Rect("Preview", canvas.Transform, 0, 0, 10, 10).SceneObject.AddComponent<RawImage>();
        raw.texture = new RenderTexture(512, 256);
        raw.uvRect = new Rect(0.5f, 0f, 0.5f, 1f);
        raw.SetNativeSize();
        // Half of 512 by the whole of 256: the native size follows the part shown, not the whole
        // texture.
        Assert.Equal(new Vec2(256, 256), raw.rectTransform.rect.Size);
        UIQuad q = raw.GetQuad();
        Assert.Equal(new Vec2(0.5f, 0f), q.uv0);
        Assert.Equal(new Vec2(1f, 1f), q.uv2);
    }
}
