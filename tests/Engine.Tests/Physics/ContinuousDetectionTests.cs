/*
 * Checks that fast bodies are stopped by thin walls when their detection mode is continuous, and
 * that deliberate jumps are not. Tests place a ball in front of a wall 0.2 thick, give it speed or
 * a new position, step the host and look at which side it is on. With steps of 0.02 s, a speed of
 * 50 covers 1 unit per step.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

public sealed class ContinuousDetectionTests
{
    /// <summary>
    /// Discrete gets two cases, without the 40 degree yaw; each other mode gets four. The modes are
    /// read from the enum, so an added one is tested too and is expected to stop at the wall.
    /// </summary>
    public static TheoryData<CollisionDetectionMode, bool, float> Cases()
    {
        var data = new TheoryData<CollisionDetectionMode, bool, float>();
        foreach (CollisionDetectionMode mode in Enum.GetValues<CollisionDetectionMode>())
            foreach (bool byVelocity in new[] { false, true })
                foreach (float yaw in new[] { 0f, 40f })
                    if (mode != CollisionDetectionMode.Discrete || yaw == 0f) data.Add(mode, byVelocity, yaw);
        return data;
    }

    // A body covering 1 unit per step (radius 0.3) runs at a wall 0.2 thick. Head-on, between two steps it jumps
    // clean over it, so a discrete body passes; at an angle a discrete body may or may not, so only continuous is checked.
    [Theory]
    [MemberData(nameof(Cases))]
    public void FastBody_PassesThinWallWhenDiscrete_StopsAtItWhenContinuous(CollisionDetectionMode mode, bool byVelocity, float yaw)
    {
        using var host = Build.Host();
        SceneObject wall = Build.Box("Wall", Vec3.Zero, new Vec3(20f, 2f, 0.2f), yaw);
        // The start is chosen so that no step ends in contact. The ball touches the wall while its
        // centre is within 0.4 of z = 0, and its centres run -1.45, -0.45, 0.55.
        SceneObject unit = Build.Ball("Unit", new Vec3(0f, 0f, -2.45f), 0.3f);
        Rigidbody body = unit.GetComponent<Rigidbody>()!;
        body.collisionDetectionMode = mode;
        if (byVelocity)
        {
            body.velocity = new Vec3(0f, 0f, 50f);
        }
        else
        {
            Walker walker = unit.AddComponent<Walker>();
            walker.direction = Vec3.Forward;
            walker.speed = 50f;
        }

        host.Step(5);

        // Distance of the centre from the wall's middle plane, measured along the wall's own
        // forward axis so that it holds for a turned wall. Negative is the side the ball came
        // from.
        float side = Vec3.Dot(unit.Transform.Position - wall.Transform.Position, wall.Transform.Forward);
        if (mode == CollisionDetectionMode.Discrete)
        {
            Assert.True(side > 0f, $"discrete body should have passed, is at {unit.Transform.Position}");
        }
        else
        {
            Assert.True(side < 0f, $"continuous body went through, is at {unit.Transform.Position}");
            // Half the wall plus the radius puts the centre at -0.4 on contact; 0.05 is tolerance.
            Assert.True(side > -0.1f - 0.3f - 0.05f, $"continuous body stopped short, is at {unit.Transform.Position}");
        }
    }

    [Fact]
    public void ContinuousBody_HittingWallAtAnAngle_SlidesAlongIt_AndLosesOnlyTheVelocityIntoIt()
    {
        using var host = Build.Host();
        Build.Box("Wall", Vec3.Zero, new Vec3(40f, 2f, 0.2f));
        SceneObject unit = Build.Ball("Unit", new Vec3(0f, 0f, -1f), 0.3f);
        Rigidbody body = unit.GetComponent<Rigidbody>()!;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        body.velocity = new Vec3(40f, 0f, 40f);

        // Each step covers 0.8 on both axes. z is held at -0.4 from the first step on, while x
        // gets its full 3 * 0.8 = 2.4, so the step with the hit loses no sideways motion.
        host.Step(3);

        Vec3 p = unit.Transform.Position;
        Assert.Equal(-0.4f, p.z, 2);
        Assert.Equal(2.4f, p.x, 1);
        VecAssert.Near(new Vec3(40f, 0f, 0f), body.velocity, 1e-3f);
    }

    [Fact]
    public void TeleportByRigidbodyPosition_OrReenabledFromPool_IsNotSwept()
    {
        using var host = Build.Host();
        Build.Box("Wall", Vec3.Zero, new Vec3(20f, 2f, 0.2f));
        SceneObject jumper = Build.Ball("Jumper", new Vec3(0f, 0f, -2f), 0.3f);
        SceneObject pooled = Build.Ball("Pooled", new Vec3(3f, 0f, -2f), 0.3f);
        foreach (SceneObject o in new[] { jumper, pooled })
            o.GetComponent<Rigidbody>()!.collisionDetectionMode = CollisionDetectionMode.Continuous;
        // Lets both bodies go through steps at z = -2 first, so that a sweep from there to z = 5
        // would meet the wall.
        host.Step(2);

        jumper.GetComponent<Rigidbody>()!.Position = new Vec3(0f, 0f, 5f);
        pooled.SetActive(false);
        pooled.Transform.Position = new Vec3(3f, 0f, 5f);
        pooled.SetActive(true);
        host.Step(2);

        VecAssert.Near(new Vec3(0f, 0f, 5f), jumper.Transform.Position);
        VecAssert.Near(new Vec3(3f, 0f, 5f), pooled.Transform.Position);
    }

    [Fact]
    public void FastBodyHittingWall_ReportsTheCollision()
    {
        using var host = Build.Host();
        SceneObject spawner = Build.Box("Spawner", Vec3.Zero, new Vec3(2f, 2f, 0.2f));
        // The recorder sits on the wall, which has no Rigidbody, and must hear one enter although
        // the ball arrives in mid-step.
        ContactRecorder onSpawner = Build.Recorder(spawner);
        SceneObject unit = Build.Ball("Unit", new Vec3(0f, 0f, -2.45f), 0.3f);
        Rigidbody body = unit.GetComponent<Rigidbody>()!;
        body.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        body.velocity = new Vec3(0f, 0f, 50f);

        host.Step(4);

        Assert.Equal(1, onSpawner.Count("CollisionEnter:Unit"));
    }
}
