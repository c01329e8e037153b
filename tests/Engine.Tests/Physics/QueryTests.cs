/*
 * Checks the Physics ray and overlap queries, and a collider's own Raycast and Bounds, against
 * scenes small enough to work out by hand. A test opens a host, places shapes through Build and
 * queries them straight away. No physics step is run here, so the answers have to come from the
 * transforms as they stand. Row supplies the scene that several ray tests share, and Names reduces
 * overlap results to names in the order found, so the expected arrays check order as well as
 * content.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

public sealed class QueryTests
{
    // Three targets in a row along +z, seen from a camera-like point above and behind.
    private static (SceneObject near, SceneObject middle, SceneObject far) Row()
    {
        // From the rays' start at z = -3 the front surfaces are 4.5, 7.5 and 11 away, for example
        // 2 - 0.5 + 3 for the near ball. Only the middle target has a body, so only its hit can
        // carry a Rigidbody.
        SceneObject near = Build.Ball("Near", new Vec3(0f, 0f, 2f), 0.5f, body: null);
        SceneObject middle = Build.Box("Middle", new Vec3(0f, 0f, 5f), new Vec3(2f, 2f, 1f), body: RigidbodyType.Kinematic);
        SceneObject far = Build.Ball("Far", new Vec3(0f, 0f, 9f), 1f, body: null);
        return (near, middle, far);
    }

    [Fact]
    public void Raycast_HitsTheNearestCollider_WithPointNormalDistanceAndBody()
    {
        using var host = Build.Host();
        var (near, middle, _) = Row();

        Assert.True(Physics.Raycast(new Ray(new Vec3(0f, 0f, -3f), Vec3.Forward), out RaycastHit hit));
        Assert.Same(near.GetComponent<SphereCollider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 4);
        VecAssert.Near(new Vec3(0f, 0f, 1.5f), hit.Point);
        VecAssert.Near(Vec3.Back, hit.Normal);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);

        // Switching the object off removes it from queries without a step, so the same ray reaches
        // the box behind.
        near.SetActive(false);
        Assert.True(Physics.Raycast(new Ray(new Vec3(0f, 0f, -3f), Vec3.Forward), out hit));
        Assert.Same(middle.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(7.5f, hit.Distance, 4);
        Assert.Same(middle.GetComponent<Rigidbody>(), hit.Rigidbody);
    }

    [Fact]
    public void Raycast_RespectsMaxDistanceAndLayerMask_AndSeesDisabledCollidersNot()
    {
        using var host = Build.Host();
        var (near, middle, far) = Row();
        near.Layer = 4;
        var ray = new Ray(new Vec3(0f, 0f, -3f), Vec3.Forward);

        // A reach of 4 stops short of the near ball's surface at 4.5. The masks after it clear bit
        // 4, the near ball's layer, and the last one asks for layer 7 alone, where none of the
        // targets is.
        Assert.False(Physics.Raycast(ray, out _, 4f));
        Assert.True(Physics.Raycast(ray, out RaycastHit hit, 100f, ~(1 << 4)));
        Assert.Same(middle.Transform, hit.Transform);
        middle.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(Physics.Raycast(ray, out hit, 100f, ~(1 << 4)));
        Assert.Same(far.Transform, hit.Transform);
        Assert.False(Physics.Raycast(ray, 100f, 1 << 7));
    }

    /// <summary>
    /// UseGlobal follows Physics.QueriesHitTriggers, while Ignore and Collide override it. The last
    /// two rows therefore set the global flag against the expected result.
    /// </summary>
    public static TheoryData<bool, QueryTriggerInteraction, bool> TriggerCases => new()
    {
        { true, QueryTriggerInteraction.UseGlobal, true },
        { false, QueryTriggerInteraction.UseGlobal, false },
        { true, QueryTriggerInteraction.Ignore, false },
        { false, QueryTriggerInteraction.Collide, true },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void Raycast_HitsTriggersAsTold(bool queriesHitTriggers, QueryTriggerInteraction asked, bool hitsTrigger)
    {
        using var host = Build.Host();
        Physics.QueriesHitTriggers = queriesHitTriggers;
        Build.Box("Gate", new Vec3(0f, 0f, 2f), new Vec3(4f, 2f, 0.5f), trigger: true);
        Build.Box("Wall", new Vec3(0f, 0f, 6f), new Vec3(4f, 2f, 0.5f));

        Assert.True(Physics.Raycast(new Ray(Vec3.Zero, Vec3.Forward), out RaycastHit hit, 100f, Physics.AllLayers, asked));

        Assert.Equal(hitsTrigger ? "Gate" : "Wall", hit.Collider.Name);
    }

    [Fact]
    public void Raycast_FromCameraAbove_HitsTurnedBoxTopFace_AndMissesBesideIt()
    {
        using var host = Build.Host();
        Build.Box("Ground", new Vec3(0f, -0.5f, 0f), new Vec3(4f, 1f, 8f), yaw: 45f);
        var camera = new Vec3(0f, 10f, -10f);

        // The direction (0, -10, 10) is not of unit length and must still work. The top face lies
        // at y = -0.5 + 0.5 = 0, and the miss aims at x = 20, well past the box's corners, about
        // 4.5 from its centre.
        Assert.True(Physics.Raycast(new Ray(camera, Vec3.Zero - camera), out RaycastHit hit));
        VecAssert.Near(Vec3.Zero, hit.Point, 1e-3f);
        VecAssert.Near(Vec3.Up, hit.Normal);
        Assert.False(Physics.Raycast(new Ray(camera, new Vec3(20f, 0f, 0f) - camera)));
    }

    [Fact]
    public void Raycast_StartingInsideACollider_DoesNotHitIt()
    {
        using var host = Build.Host();
        // The ray starts at the centre of this ball, so it could only meet the surface from
        // within; that must not count as a hit.
        Build.Ball("Around", Vec3.Zero, 2f, body: null);
        Build.Box("Beyond", new Vec3(0f, 0f, 5f), Vec3.One);

        Assert.True(Physics.Raycast(new Ray(Vec3.Zero, Vec3.Forward), out RaycastHit hit));
        Assert.Equal("Beyond", hit.Collider.Name);
    }

    [Fact]
    public void RaycastAll_IsNearestFirst_AndNonAllocKeepsTheNearest()
    {
        using var host = Build.Host();
        Row();
        var ray = new Ray(new Vec3(0f, 0f, -3f), Vec3.Forward);

        Assert.Equal(new[] { "Near", "Middle", "Far" }, Physics.RaycastAll(ray).Select(h => h.Collider.Name));
        // Three targets compete for two places: the buffer has to end up with the nearest two, in
        // order, and the returned count is what was written.
        var two = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(ray, two));
        Assert.Equal(new[] { "Near", "Middle" }, two.Select(h => h.Collider.Name));
    }

    [Fact]
    public void Queries_SeeAnObjectWhereItWasJustPut_BeforeAnyStep()
    {
        using var host = Build.Host();
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.5f);
        unit.Transform.Position = new Vec3(30f, 0f, 0f);

        Assert.True(Physics.Raycast(new Ray(new Vec3(30f, 5f, 0f), Vec3.Down), out RaycastHit hit));
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Empty(Physics.OverlapSphere(Vec3.Zero, 1f));
    }

    [Fact]
    public void OverlapSphere_And_OverlapBox_AreThreeDimensional()
    {
        using var host = Build.Host();
        Build.Ball("Low", new Vec3(0f, 0f, 0f), 0.5f, body: null);
        Build.Ball("High", new Vec3(0f, 5f, 0f), 0.5f, body: null);
        Build.Box("Turned", new Vec3(3f, 0f, 0f), new Vec3(4f, 1f, 0.2f), yaw: 90f);
        Build.Ball("Trigger", new Vec3(-3f, 0f, 0f), 0.5f, body: null, trigger: true);

        // The centres are 0.8 apart and the radii add up to 0.9, so Low is touched, while High,
        // 4.2 away, shows that height counts.
        Assert.Equal(new[] { "Low" }, Names(Physics.OverlapSphere(new Vec3(0f, 0.8f, 0f), 0.4f)));
        Assert.Equal(new[] { "Turned" }, Names(Physics.OverlapSphere(new Vec3(3f, 0f, 1.8f), 0.1f)));
        // Unturned, the box would reach x = 5 and be found; turned, it ends at x = 3.1.
        Assert.Empty(Physics.OverlapSphere(new Vec3(4.8f, 0f, 0f), 0.5f));
        Assert.Equal(new[] { "Low", "Turned", "Trigger" }, Names(Physics.OverlapBox(Vec3.Zero, new Vec3(3.2f, 0.5f, 0.5f))));
        Assert.Equal(new[] { "Low", "Turned" }, Names(Physics.OverlapBox(Vec3.Zero, new Vec3(3.2f, 0.5f, 0.5f), Quat.Identity, Physics.AllLayers, QueryTriggerInteraction.Ignore)));
        // A thin box turned a quarter round lies along z, to z = 2: a query box along x beyond its end misses it,
        // the same query box turned along z reaches it.
        Assert.Empty(Physics.OverlapBox(new Vec3(3f, 0f, 2.6f), new Vec3(1f, 0.5f, 0.2f), Quat.Identity));
        // Unturned the query covers z from 2.4 to 2.8; turned it covers 1.6 to 3.6 and so passes
        // the box's end at 2.
        Assert.Equal(new[] { "Turned" }, Names(Physics.OverlapBox(new Vec3(3f, 0f, 2.6f), new Vec3(1f, 0.5f, 0.2f), Quat.Euler(0f, 90f, 0f))));

        var buffer = new Collider[1];
        // Four colliders are in reach, but the count stops at the buffer's length.
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(Vec3.Zero, 10f, buffer));
    }

    private static string[] Names(Collider[] found) => found.Select(c => c.Name).ToArray();

    [Fact]
    public void ColliderBoundsAndOwnRaycast_FollowTheTransform()
    {
        using var host = Build.Host();
        SceneObject box = Build.Box("Box", new Vec3(1f, 2f, 3f), new Vec3(2f, 4f, 6f), yaw: 90f);
        box.Transform.LocalScale = new Vec3(2f, 1f, 1f);
        BoxCollider c = box.GetComponent<BoxCollider>()!;

        VecAssert.Near(new Vec3(1f, 2f, 3f), c.Bounds.center);
        // Scale applies along the box's own axes before the turn: (2, 4, 6) becomes (4, 4, 6), and
        // the quarter turn swaps x and z to give (6, 4, 4). The right face is then at x = 1 + 3 =
        // 4, 6 away from the ray's start.
        VecAssert.Near(new Vec3(6f, 4f, 4f), c.Bounds.Size, 1e-3f);
        Assert.True(c.Raycast(new Ray(new Vec3(10f, 2f, 3f), Vec3.Left), out RaycastHit hit, 100f));
        Assert.Equal(6f, hit.Distance, 3);
        Assert.False(c.Raycast(new Ray(new Vec3(10f, 2f, 3f), Vec3.Left), out _, 5f));
    }
}
