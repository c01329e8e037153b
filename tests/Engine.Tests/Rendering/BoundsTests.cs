/*
 * Checks the boxes that rendering works with: a mesh's own box, a renderer's world box, a sprite's
 * local box and the basic operations on Bounds. The tests that need scene objects open a TestHost
 * first and hold it until they end, while the pure mesh and box tests run without one. Expected
 * values are worked out by hand and compared through AssertNear where rounding can creep in, or
 * exactly otherwise.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Rendering;

public sealed class BoundsTests
{
    private static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True((expected - actual).Magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void MeshRendererBounds_AreTheMeshBoundsMovedScaledAndTurned()
    {
        using var host = new TestHost();
        var o = new SceneObject("join point");
        o.AddComponent<MeshFilter>().mesh = new Mesh("platform", new Bounds(new Vec3(0f, 1f, 0f), new Vec3(2f, 2f, 6f)));
        var r = o.AddComponent<MeshRenderer>();
        o.Transform.Position = new Vec3(5f, 0f, 0f);
        o.Transform.LocalScale = new Vec3(2f, 2f, 2f);

        // The mesh centre (0, 1, 0) doubles to (0, 2, 0) and then moves by 5 along x; the size (2,
        // 2, 6) only doubles.
        AssertNear(new Vec3(5f, 2f, 0f), r.Bounds.center);
        AssertNear(new Vec3(4f, 4f, 12f), r.Bounds.Size);

        // A quarter turn about y swaps the x and z extents, so (4, 4, 12) becomes (12, 4, 4).
        o.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        AssertNear(new Vec3(12f, 4f, 4f), r.Bounds.Size);
    }

    [Fact]
    public void MeshVertices_SetTheBounds_AndTrianglesComeInThrees()
    {
        var mesh = new Mesh("wedge") { Vertices = new[] { new Vec3(-1f, 0f, 0f), new Vec3(3f, 2f, 0f), new Vec3(0f, 0f, 4f) } };

        // The maximum takes each axis separately, so (3, 2, 4) is a corner that no single vertex
        // occupies.
        Assert.Equal(Bounds.MinMax(new Vec3(-1f, 0f, 0f), new Vec3(3f, 2f, 4f)), mesh.Bounds);
        int version = mesh.Version;
        mesh.Triangles = new[] { 0, 1, 2 };
        Assert.True(mesh.Version > version);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1 });
    }

    /// <summary>
    /// A simple sprite ignores the renderer's size: its 100 by 200 rect gives 1 by 2 units. A
    /// sliced one takes the 3 by 3 size. A pivot at the bottom edge lifts the centre by half the
    /// height, 1 or 1.5, and one at the left edge shifts it right by half the width, 0.5.
    /// </summary>
    [Theory]
    [InlineData(SpriteDrawMode.Simple, 0.5f, 0f, 0f, 1f, 1f, 2f)]
    [InlineData(SpriteDrawMode.Sliced, 0.5f, 0f, 0f, 1.5f, 3f, 3f)]
    [InlineData(SpriteDrawMode.Simple, 0f, 0.5f, 0.5f, 0f, 1f, 2f)]
    public void SpriteBounds_SitAroundThePivot(SpriteDrawMode mode, float pivotX, float pivotY, float centreX, float centreY, float width, float height)
    {
        using var host = new TestHost();
        var sprite = new Sprite("flash", null, new Rect(0f, 0f, 100f, 200f), new Vec2(pivotX, pivotY));
        var r = new SceneObject("flash").AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.drawMode = mode;
        r.size = new Vec2(3f, 3f);

        AssertNear(new Vec3(centreX, centreY, 0f), r.LocalBounds.center);
        AssertNear(new Vec3(width, height, 0f), r.LocalBounds.Size);
    }

    [Fact]
    public void Encapsulate_AndContains()
    {
        var b = new Bounds(Vec3.Zero, new Vec3(2f, 2f, 2f));
        b.Encapsulate(new Vec3(3f, 0f, 0f));

        Assert.Equal(new Vec3(-1f, -1f, -1f), b.Min);
        Assert.Equal(new Vec3(3f, 1f, 1f), b.Max);
        Assert.True(b.Contains(new Vec3(2.5f, 0f, 0f)));
        Assert.False(b.Contains(new Vec3(0f, 1.5f, 0f)));
        // This box spans x from 3 to 4 and b ends at 3, so boxes that merely touch count as
        // intersecting.
        Assert.True(b.Intersects(new Bounds(new Vec3(3.5f, 0f, 0f), Vec3.One)));
    }
}
