/*
 * Covers components that arrange children or move their object, together with the helpers that
 * copy and store data. Layout tests build a parent through WithChildren and read the children's
 * positions straight after setting values, without stepping a frame. Motion tests let the host
 * advance by simulated seconds and compare positions before and after. The remaining tests convert
 * objects, dictionaries and grids in memory and need no frames.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class LayoutAndMotionTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.1f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The children are attached before the component is added, so a layout that looks for them
    /// when it starts finds them all.
    /// </summary>
    private static T WithChildren<T>(int children) where T : Behaviour, new()
    {
        var o = new SceneObject("layout");
        for (int i = 0; i < children; i++) new SceneObject("c" + i).Transform.SetParent(o.Transform);
        return o.AddComponent<T>();
    }

    /// <summary>
    /// Positions that come from angles carry small float errors, so an exact comparison would fail.
    /// </summary>
    private static void Near(Vec3 expected, Vec3 actual) =>
        Assert.True((expected - actual).Magnitude < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The count is held between 0 and the number of children, here 5, and the children beyond it
    /// are hidden rather than destroyed.
    /// </summary>
    [Theory]
    [InlineData(9, 5)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void LineLayout_ClampsItsCount_AndShowsThatMany(int asked, int shown)
    {
        var line = WithChildren<BhvLineLayout>(5);
        line.Count = asked;
        Assert.Equal(shown, line.Count);
        Assert.Equal(shown, line.Transform.Children.Count(c => c.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Child i sits at (i + 0.5 - pivot · count) grid steps from the parent. For four children and
    /// pivot 0.5 the first is at 0.5 - 2 = -1.5, which with a grid of 2 and a parent at 10 gives x
    /// = 7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, new[] { -1f, 0f, 1f })]
    [InlineData(0.5f, 4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(0f, 4, new[] { 0.5f, 1.5f, 2.5f, 3.5f })]
    public void LineLayout_PlacesAroundThePivot(float pivot, int count, float[] xs)
    {
        var line = WithChildren<BhvLineLayout>(count);
        line.pivot = pivot;
        line.gridSize = 2f;
        line.Transform.Position = new Vec3(10, 0, 0);
        // Set last, because no layout call or frame follows: the children must be placed with the
        // pivot, grid size and position already given.
        line.Count = count;
        Assert.Equal(xs.Select(x => 10f + 2f * x), line.Transform.Children.Select(c => c.Position.x));
    }

    [Fact]
    public void CircleLayouts()
    {
        var fixedStep = WithChildren<BhvCircleLayout>(4);
        fixedStep.mode = BhvCircleLayout.ModeEnum.FixedStep;
        fixedStep.spacing = 30f;
        fixedStep.radius = 2f;
        fixedStep.Layout();
        Near(new Vec3(0, 0, 2), fixedStep.Transform.GetChild(0).Position);
        // With a fixed step the angle is index times spacing, so child 3 stands at 3 · 30 = 90
        // degrees whatever the number of children.
        Near(Quat.AngleAxis(90, Vec3.Up) * new Vec3(0, 0, 2), fixedStep.Transform.GetChild(3).Position);

        var circle = WithChildren<BhvCircle2D>(4);
        circle.lookAtToPivot = true;
        circle.Layout();
        // Four children share the full circle in steps of 90 degrees, starting on the x axis and
        // going towards z, at a default radius of 5.
        Near(new Vec3(5, 0, 0), circle.Transform.GetChild(0).LocalPosition);
        Near(new Vec3(0, 0, 5), circle.Transform.GetChild(1).LocalPosition);
        Near(new Vec3(-5, 0, 0), circle.Transform.GetChild(2).LocalPosition);
        Near(new Vec3(0, 0, -5), circle.Transform.GetChild(3).LocalPosition);
        // With lookAtToPivot set, the child at x = 5 faces along +x, which is outwards from the
        // centre.
        Near(new Vec3(1, 0, 0), circle.Transform.GetChild(0).Forward);
    }

    [Fact]
    public void Bullet_SinksSteadily_AndShakeReturnsToItsOrigin()
    {
        var bullet = new SceneObject("b").AddComponent<BhvBullet>();
        bullet.acceleration = 0f;
        bullet.speed = 0f;
        host.StepSeconds(1f);
        // Speed and acceleration are 0, so only the sinking is left. This first check tells a
        // steady 9.8 a second from free fall, which would reach 4.9 here and the same 19.6 after
        // two seconds.
        Assert.Equal(-9.8f, bullet.Transform.Position.y, 3);
        host.StepSeconds(1f);
        Assert.Equal(-19.6f, bullet.Transform.Position.y, 3);

        var shake = new SceneObject("s").AddComponent<BhvShake>();
        shake.Transform.LocalPosition = new Vec3(1, 2, 3);
        shake.Shake(2f, 1f);
        host.StepSeconds(1f);
        Assert.True(shake.IsShaking);
        host.StepSeconds(1.1f);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vec3(1, 2, 3), shake.Transform.LocalPosition);
        // A duration of 0 does not mean no shake: it falls back to a default that ends between 0.4
        // s and 0.6 s.
        shake.Shake(0f, 1f);
        host.StepSeconds(0.4f);
        Assert.True(shake.IsShaking);
        host.StepSeconds(0.2f);
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void Pin_FollowsItsTarget()
    {
        var target = new SceneObject("t");
        var pin = new SceneObject("p").AddComponent<BhvPin>();
        pin.Pin(target);
        target.Transform.Position = new Vec3(4, 0, 4);
        host.Step();
        Assert.Equal(new Vec3(4, 0, 4), pin.Transform.Position);
        pin.UnPin();
        target.Transform.Position = Vec3.Zero;
        host.Step();
        // After UnPin the object keeps its last place; it neither follows the target nor jumps
        // back.
        Assert.Equal(new Vec3(4, 0, 4), pin.Transform.Position);
    }

    [Fact]
    public void SerializableDictionary_MirrorsIntoListsAndBack()
    {
        var d = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        d.OnBeforeSerialize();
        Assert.Equal(new[] { "a", "b" }, d.StoredKeys);
        Assert.Equal(new[] { 1, 2 }, d.StoredValues);
        // Three keys meet two values. Reading back pairs them only as far as the shorter list
        // goes, so "z" is dropped, and the earlier entries are replaced.
        d.SetStoredLists(new[] { "x", "y", "z" }, new[] { 7, 8 });
        d.OnAfterDeserialize();
        Assert.Equal(2, d.Count);
        Assert.Equal(8, d["y"]);
    }

    /// <summary>
    /// Shares one field and one property with To, and each class also has a field the other lacks,
    /// so copying by name can be told from copying by position.
    /// </summary>
    private sealed class From
    {
        public int shared = 5;
        public string onlyHere = "a";
        public int Prop { get; set; } = 9;
    }

    private sealed class To
    {
        public int shared = -1;
        public string other = "keep";
        public int Prop { get; set; }
    }

    [Fact]
    public void SerializeTool_CopiesByName_AndGridsRoundTrip()
    {
        var to = new To();
        SerializeTool.CopyObjectFields(new From(), to);
        Assert.Equal(5, to.shared);
        Assert.Equal("keep", to.other);
        Assert.Equal(9, SerializeTool.CloneObject<From, To>(new From()).Prop);

        // The rows differ in length on purpose: a round trip that assumed a rectangle would fail.
        // Commas divide cells and semicolons divide rows, and both calls must use the same pair.
        int[][] grid = { new[] { 1, 2 }, new[] { 3 } };
        string text = SerializeTool.Save2DToString(grid, null, ',', ';');
        Assert.Equal("1,2;3", text);
        int[][] back = SerializeTool.Load2DFromString(text, int.Parse, ',', ';');
        Assert.Equal(grid, back);
    }
}
