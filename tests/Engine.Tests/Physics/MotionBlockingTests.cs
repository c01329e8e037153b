/*
 * Checks where walking units end up when something is in their way: another unit, a wall or a
 * whole queue. Walker drives the units, the host is stepped, and the final positions are compared
 * with contact distances worked out from radii and wall faces. One test moves a unit by its
 * transform instead, which must not be blocked.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

public sealed class MotionBlockingTests
{
    [Fact]
    public void UnitWalkingIntoRestingUnit_StopsAgainstIt_WithoutShovingItAlong()
    {
        using var host = Build.Host();
        SceneObject resting = Build.Ball("Resting", new Vec3(0f, 0f, 2f), 0.3f);
        SceneObject walker = Build.Ball("Walker", Vec3.Zero, 0.3f);
        walker.AddComponent<Walker>().direction = Vec3.Forward;

        host.Step(60);

        // Two radii of 0.3 make 0.6 the touching distance, so the gap is near 0 in contact.
        float gap = Vec3.Distance(walker.Transform.Position, resting.Transform.Position) - 0.6f;
        Assert.InRange(gap, -0.01f, 0.01f);
        Assert.InRange(resting.Transform.Position.z, 2f, 2.05f);
    }

    [Fact]
    public void UnitWalkingAtAnAngleIntoWall_SlidesAlongIt_AtItsSpeedAlongTheWall()
    {
        using var host = Build.Host();
        Build.Box("Wall", new Vec3(0f, 0f, 1f), new Vec3(40f, 2f, 1f));
        SceneObject walker = Build.Ball("Walker", Vec3.Zero, 0.3f);
        Walker w = walker.AddComponent<Walker>();
        w.direction = new Vec3(1f, 0f, 1f).Normalized;
        w.speed = 2f;

        host.Step(100);

        Vec3 p = walker.Transform.Position;
        // The wall's face is at z = 0.5 and the radius 0.3, so the centre stops at 0.2. Along x, 2
        // s at speed 2 times 0.7071 give about 2.83.
        Assert.Equal(0.2f, p.z, 2);
        Assert.Equal(2f * 2f * 0.7071f, p.x, 1);
    }

    [Fact]
    public void UnitRestingAgainstWall_TeleportedByTransformBehindIt_LandsThere()
    {
        using var host = Build.Host();
        Build.Box("Wall", new Vec3(0f, 0f, 1f), new Vec3(40f, 2f, 1f));
        SceneObject unit = Build.Ball("Unit", new Vec3(0f, 0f, 0.2f), 0.3f);
        host.Step(5);

        // The unit was touching the wall, whose far face is at 1.5, so the jump crosses all of it.
        unit.Transform.Position = new Vec3(0f, 0f, 3f);
        host.Step(2);

        VecAssert.Near(new Vec3(0f, 0f, 3f), unit.Transform.Position);
    }

    [Fact]
    public void ColumnPressedIntoWallEveryStep_StaysUnsqueezed()
    {
        using var host = Build.Host();
        Build.Box("Wall", new Vec3(0f, 0f, 10.5f), new Vec3(4f, 2f, 1f));
        var column = new List<SceneObject>();
        for (int i = 0; i < 30; i++)
        {
            // The first unit starts in contact with the face at z = 10; the rest follow with gaps
            // of 0.1 that close as they walk.
            SceneObject unit = Build.Ball("U" + i, new Vec3(0f, 0f, 9.7f - i * 0.7f), 0.3f);
            unit.AddComponent<Walker>().direction = Vec3.Forward;
            column.Add(unit);
        }

        host.Step(200);

        for (int i = 0; i + 1 < column.Count; i++)
        {
            float gap = column[i].Transform.Position.z - column[i + 1].Transform.Position.z - 0.6f;
            Assert.True(gap > -0.02f, $"units {i} and {i + 1} overlap by {-gap}");
        }
        Assert.True(column[0].Transform.Position.z <= 9.7f + 0.01f);
    }
}
