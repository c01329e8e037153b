/*
 * Checks how solid colliders push each other apart and report collisions, and how a Rigidbody's
 * type, mass, velocity, constraints and queued moves act in a step. A test opens a host, builds
 * its shapes, steps the host and compares the resulting positions with values worked out from
 * sizes and speeds. Solids are separated in the xz plane only, so y stays as it was set. A step
 * lasts 0.02 seconds, which the expected distances rely on.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

public sealed class SolidContactTests
{
    /// <summary>
    /// Wall shape, wall yaw in degrees and unit shape. The yaw is used for box walls only, so ball
    /// rows leave it at 0.
    /// </summary>
    public static TheoryData<string, float, string> Walls => new()
    {
        { "box", 0f, "ball" },
        { "box", 30f, "ball" },
        { "box", 90f, "ball" },
        { "ball", 0f, "ball" },
        { "box", 0f, "box" },
        { "box", 30f, "box" },
        { "ball", 0f, "box" },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void DynamicBodyTeleportedIntoStaticWall_EndsOutsideIt(string wallShape, float yaw, string unitShape)
    {
        using var host = Build.Host();
        SceneObject wall = wallShape == "box"
            ? Build.Box("Wall", Vec3.Zero, new Vec3(4f, 2f, 1f), yaw)
            : Build.Ball("Wall", Vec3.Zero, 1f, body: null);
        // At this height the unit's underside is at 1.2, above the wall's top at 1. It must be
        // pushed out all the same, because solids are separated by their outline on the plane, and
        // its y must come back unchanged.
        var start = new Vec3(0.2f, 1.5f, 0.3f);
        SceneObject unit = unitShape == "ball"
            ? Build.Ball("Unit", start, 0.3f)
            : Build.Box("Unit", start, new Vec3(0.6f, 0.6f, 0.4f), 10f, RigidbodyType.Dynamic);

        host.Step(1);

        Vec3 p = unit.Transform.Position;
        Assert.Equal(1.5f, p.y);
        Assert.False(Overlaps(unit, wall), $"unit at {p} still inside the wall");
        VecAssert.Near(Vec3.Zero, wall.Transform.Position, 0f);
    }

    private static bool Overlaps(SceneObject unit, SceneObject wall)
    {
        // The unit's shape, a hair smaller, brought down to the wall's height.
        Vec3 c = unit.Transform.Position;
        // The overlap queries do count height, so asked at the unit's own y of 1.5 they would miss
        // the wall even if the unit had not been pushed out.
        var centre = new Vec3(c.x, 0f, c.z);
        // The 0.005 taken off lets a unit that just touches the wall pass. OverlapBox takes half
        // extents, hence half the collider's size.
        Collider[] found = unit.GetComponent<SphereCollider>() is { } sphere
            ? Physics.OverlapSphere(centre, sphere.radius - 0.005f)
            : Physics.OverlapBox(centre, unit.GetComponent<BoxCollider>()!.size * 0.5f - new Vec3(0.005f, 0.005f, 0.005f), unit.Transform.Rotation);
        return found.Any(x => x.SceneObject == wall);
    }

    [Fact]
    public void BodyPressingAgainstWall_EntersOnce_StaysWhileResting_ExitsWhenLeaving_WithNormalAwayFromOther()
    {
        using var host = Build.Host();
        SceneObject wall = Build.Box("Wall", Vec3.Zero, new Vec3(10f, 2f, 1f));
        SceneObject unit = Build.Ball("Unit", new Vec3(0f, 0f, -2f), 0.3f);
        ContactRecorder onWall = Build.Recorder(wall), onUnit = Build.Recorder(unit);

        for (int i = 0; i < 30; i++)
        {
            // The unit is moved into the wall by its transform and each step puts it back. It
            // comes to rest at z = -0.8, the wall's face at -0.5 less the radius 0.3, after about
            // 12 of the 30 moves, which leaves enough steps for more than 10 stays.
            unit.Transform.Position += new Vec3(0f, 0f, 0.1f);
            host.Step();
        }
        Assert.InRange(unit.Transform.Position.z, -0.81f, -0.79f);
        Assert.Equal(1, onUnit.Count("CollisionEnter:Wall"));
        Assert.Equal(1, onWall.Count("CollisionEnter:Unit"));
        Assert.True(onUnit.Count("CollisionStay:Wall") > 10);
        // Each side gets the normal that points from the other object towards itself, so the two
        // are opposite.
        Assert.Equal(-1f, onUnit.lastNormal.z, 3);
        Assert.Equal(1f, onWall.lastNormal.z, 3);
        Assert.Equal(-0.5f, onUnit.lastCollision!.Point.z, 2);

        // Nothing presses now, yet a unit resting against the wall must keep its contact rather
        // than leave and enter again.
        host.Step(3);
        Assert.Equal(0, onUnit.Count("CollisionExit:Wall"));

        unit.Transform.Position = new Vec3(0f, 0f, -3f);
        host.Step(1);
        Assert.Equal(1, onUnit.Count("CollisionExit:Wall"));
        Assert.Equal(1, onWall.Count("CollisionExit:Unit"));
    }

    [Fact]
    public void KinematicBodyPushesDynamicOne_AndIsNeverMoved()
    {
        using var host = Build.Host();
        SceneObject block = Build.Box("Block", Vec3.Zero, new Vec3(2f, 1f, 1f), body: RigidbodyType.Kinematic);
        SceneObject unit = Build.Ball("Unit", new Vec3(0f, 0f, 0.9f), 0.5f);

        for (int i = 0; i < 20; i++)
        {
            // The block travels 20 * 0.05 = 1 in total, so its front face ends at 1.5 and the
            // unit's centre has to be at 2 or beyond.
            block.Transform.Position += new Vec3(0f, 0f, 0.05f);
            host.Step();
        }

        Assert.Equal(1f, block.Transform.Position.z, 4);
        Assert.True(unit.Transform.Position.z >= 1f + 0.5f + 0.5f - 1e-3f, $"unit at {unit.Transform.Position}");
    }

    /// <summary>
    /// Null means no Rigidbody at all. The balls overlap by 0.8 in each row, so a missing push or
    /// event comes from the body types and not from distance.
    /// </summary>
    public static TheoryData<RigidbodyType?, RigidbodyType?> NoPushPairs => new()
    {
        { null, null },
        { RigidbodyType.Kinematic, null },
        { RigidbodyType.Kinematic, RigidbodyType.Kinematic },
        { RigidbodyType.Static, RigidbodyType.Kinematic },
    };

    [Theory]
    [MemberData(nameof(NoPushPairs))]
    public void WithoutADynamicSide_SolidsNeitherMoveNorReportContacts(RigidbodyType? first, RigidbodyType? second)
    {
        using var host = Build.Host();
        SceneObject a = Build.Ball("A", Vec3.Zero, 0.5f, body: first);
        SceneObject b = Build.Ball("B", new Vec3(0.2f, 0f, 0f), 0.5f, body: second);
        ContactRecorder rec = Build.Recorder(a);

        host.Step(3);

        Assert.Empty(rec.events);
        VecAssert.Near(Vec3.Zero, a.Transform.Position, 0f);
        VecAssert.Near(new Vec3(0.2f, 0f, 0f), b.Transform.Position, 0f);
    }

    /// <summary>
    /// The overlap is 1 - 0.6 = 0.4 and a body's share is the other's mass over the sum: with
    /// masses 3 and 1, A takes 1 / 4, moving 0.1 while B moves 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(3f, 1f, 0.25f)]
    [InlineData(1f, 4f, 0.8f)]
    public void TwoDynamicBodies_SplitThePushByMass(float massA, float massB, float shareOfA)
    {
        using var host = Build.Host();
        SceneObject a = Build.Ball("A", Vec3.Zero, 0.5f);
        SceneObject b = Build.Ball("B", new Vec3(0.6f, 0f, 0f), 0.5f);
        a.GetComponent<Rigidbody>()!.mass = massA;
        b.GetComponent<Rigidbody>()!.mass = massB;

        host.Step(1);

        float moveA = -a.Transform.Position.x, moveB = b.Transform.Position.x - 0.6f;
        Assert.Equal(0.4f, moveA + moveB, 3);
        Assert.Equal(shareOfA, moveA / (moveA + moveB), 3);
    }

    /// <summary>
    /// Coinciding centres give no direction to push along, so the step has to find one itself.
    /// Separation takes several steps, and 0.59 allows a little slack under the full 0.6.
    /// </summary>
    [Fact]
    public void BodiesOnTheVerySameSpot_AreSpreadApart()
    {
        using var host = Build.Host();
        var clones = new List<SceneObject>();
        for (int i = 0; i < 6; i++) clones.Add(Build.Ball("Clone" + i, new Vec3(1f, 0f, 1f), 0.3f));

        host.Step(40);

        for (int i = 0; i < clones.Count; i++)
            for (int j = i + 1; j < clones.Count; j++)
                Assert.True(Vec3.Distance(clones[i].Transform.Position, clones[j].Transform.Position) >= 0.59f);
    }

    [Fact]
    public void VelocityMovesDynamicBodyOnThePlane_KeepsY_AndTheWallTakesThePartIntoIt()
    {
        using var host = Build.Host();
        Build.Box("Wall", new Vec3(0f, 0f, 2f), new Vec3(10f, 1f, 1f));
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.5f);
        Rigidbody body = unit.GetComponent<Rigidbody>()!;
        body.velocity = new Vec3(1f, 5f, 2f);

        host.Step(10);
        // Ten steps are 0.2 seconds, so x gains 0.2 and z gains 0.4, while the upward speed of 5
        // does not move the body.
        VecAssert.Near(new Vec3(0.2f, 0f, 0.4f), unit.Transform.Position);

        host.Step(40);
        // The wall's face at 1.5 less the radius 0.5 stops the unit at z = 1. Only the speed into
        // the wall is lost; the speed along it and the unused y part stay.
        Assert.Equal(1f, unit.Transform.Position.z, 3);
        VecAssert.Near(new Vec3(1f, 5f, 0f), body.velocity);
    }

    [Fact]
    public void KinematicBody_IgnoresItsVelocity_AndFrozenAxisStaysPut()
    {
        using var host = Build.Host();
        SceneObject kinematic = Build.Ball("Kinematic", Vec3.Zero, 0.5f, body: RigidbodyType.Kinematic);
        kinematic.GetComponent<Rigidbody>()!.velocity = new Vec3(1f, 0f, 1f);
        SceneObject rail = Build.Ball("Rail", new Vec3(5f, 0f, 0f), 0.5f);
        Rigidbody railBody = rail.GetComponent<Rigidbody>()!;
        // The frozen x axis drops the 3 from the movement, while z still gains 1 * 0.2.
        // FreezeRotation below is read back from these same flags.
        railBody.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        railBody.velocity = new Vec3(3f, 0f, 1f);
        Assert.True(railBody.FreezeRotation);

        host.Step(10);

        VecAssert.Near(Vec3.Zero, kinematic.Transform.Position, 0f);
        VecAssert.Near(new Vec3(5f, 0f, 0.2f), rail.Transform.Position);
    }

    [Fact]
    public void MovePositionAndAddForce_TakeEffectAtTheNextStep()
    {
        using var host = Build.Host();
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.5f);
        Rigidbody body = unit.GetComponent<Rigidbody>()!;
        body.mass = 2f;

        body.MovePosition(new Vec3(3f, 0f, 0f));
        body.AddForce(new Vec3(0f, 0f, 4f), ForceMode.Impulse);
        // Both calls only queue their effect. The step then turns the impulse into a speed of 4 /
        // 2 = 2 and adds 2 * 0.02 = 0.04 along z to the requested position.
        VecAssert.Near(Vec3.Zero, unit.Transform.Position, 0f);
        host.Step(1);

        VecAssert.Near(new Vec3(0f, 0f, 2f), body.velocity);
        VecAssert.Near(new Vec3(3f, 0f, 0.04f), unit.Transform.Position);
    }

    [Fact]
    public void IsKinematic_SwitchesTheBodyType()
    {
        using var host = Build.Host();
        Rigidbody body = new SceneObject("Body").AddComponent<Rigidbody>();
        Assert.False(body.IsKinematic);
        body.IsKinematic = true;
        Assert.Equal(RigidbodyType.Kinematic, body.bodyType);
        body.IsKinematic = false;
        Assert.Equal(RigidbodyType.Dynamic, body.bodyType);
    }

    [Fact]
    public void ColliderAddedBeforeItsBody_FindsTheBody()
    {
        using var host = Build.Host();
        SceneObject wall = Build.Box("Wall", Vec3.Zero, new Vec3(4f, 1f, 1f));
        var unit = new SceneObject("Unit");
        unit.Transform.Position = new Vec3(0f, 0f, 0.6f);
        unit.AddComponent<SphereCollider>().radius = 0.5f;
        // The collider has already been asked once and found no body, so that answer must not
        // stick. Without the body added next, the pair would have no dynamic side and the unit
        // would stay at 0.6 instead of 1.
        Assert.Null(unit.GetComponent<SphereCollider>()!.AttachedRigidbody);
        unit.AddComponent<Rigidbody>();

        host.Step(1);

        Assert.NotNull(unit.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.Equal(1f, unit.Transform.Position.z, 3);
        VecAssert.Near(Vec3.Zero, wall.Transform.Position, 0f);
    }
}
