/*
 * Presses dense crowds of balls against each other and against walls, and checks that nobody is
 * squeezed out or through. Crowd lays out walking units in a grid, Corridor adds the side walls,
 * and SmallestGap measures the worst overlap after the steps. Limits are looser while the units
 * push than after they have been left to settle.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

public sealed class CrowdTests
{
    private const float Radius = 0.3f;

    /// <summary>
    /// Columns are 0.7 apart and centred on x = 0, so neighbours of diameter 0.6 start 0.1 apart;
    /// 19 columns reach x = 6.6 at the outer edge, inside a half width of 7. The sign of dz decides
    /// on which side of the first row the others stand.
    /// </summary>
    private static List<SceneObject> Crowd(string name, int columns, int rows, float z0, float dz, Vec3 direction, float speed)
    {
        var crowd = new List<SceneObject>();
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                SceneObject unit = Build.Ball($"{name}{r}_{c}", new Vec3((c - (columns - 1) * 0.5f) * 0.7f, 0f, z0 + r * dz), Radius);
                Walker walker = unit.AddComponent<Walker>();
                walker.direction = direction;
                walker.speed = speed;
                crowd.Add(unit);
            }
        }
        return crowd;
    }

    /// <summary>
    /// The walls are 1 thick, so moving their centres out by 0.5 puts the inner faces exactly at
    /// the half width.
    /// </summary>
    private static void Corridor(float halfWidth)
    {
        Build.Box("Left", new Vec3(-halfWidth - 0.5f, 0f, 0f), new Vec3(1f, 2f, 200f));
        Build.Box("Right", new Vec3(halfWidth + 0.5f, 0f, 0f), new Vec3(1f, 2f, 200f));
    }

    /// <summary>
    /// Compares all pairs; a negative result is the depth of the worst overlap. Fewer than two
    /// units give positive infinity, which passes any lower limit.
    /// </summary>
    private static float SmallestGap(List<SceneObject> units)
    {
        float smallest = float.PositiveInfinity;
        for (int i = 0; i < units.Count; i++)
            for (int j = i + 1; j < units.Count; j++)
                smallest = MathF.Min(smallest, Vec3.Distance(units[i].Transform.Position, units[j].Transform.Position) - 2f * Radius);
        return smallest;
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(19, 20)]
    public void TwoCrowdsPushedIntoEachOther_StayInTheCorridor_AndEndSeparated(int columns, int rows)
    {
        using var host = Build.Host(); Physics.SolverIterations = 16;
        Corridor(7f);
        List<SceneObject> friends = Crowd("F", columns, rows, -1f, -0.7f, Vec3.Forward, 3f);
        List<SceneObject> enemies = Crowd("E", columns, rows, 1f, 0.7f, Vec3.Back, 3f);
        var everyone = friends.Concat(enemies).ToList();

        // Checked after each step, so a unit that leaves the corridor and comes back is caught as
        // well. In these 2 s a free unit would walk 6 units, far past the other front.
        for (int i = 0; i < 100; i++)
        {
            host.Step();
            foreach (SceneObject u in everyone)
            {
                Vec3 p = u.Transform.Position;
                Assert.True(float.IsFinite(p.x) && float.IsFinite(p.z), $"{u.Name} at {p}");
                Assert.InRange(p.x, -7f + Radius - 0.02f, 7f - Radius + 0.02f);
                Assert.InRange(p.z, -2f - rows, 2f + rows);
            }
        }
        Assert.True(SmallestGap(everyone) > -0.05f, $"crowds overlap by {-SmallestGap(everyone)} while pushing");
        Assert.All(friends, u => Assert.True(u.Transform.Position.z < 0.5f, $"{u.Name} went through, at {u.Transform.Position}"));

        // With the push gone, the bodies get 50 steps to work out what overlap is left, hence the
        // tighter limit of 0.01.
        foreach (SceneObject u in everyone) u.GetComponent<Walker>()!.Enabled = false;
        host.Step(50);

        Assert.True(SmallestGap(everyone) > -0.01f, $"crowds still overlap by {-SmallestGap(everyone)}");
        // The fronts met in the middle: neither crowd went through the other.
        Assert.All(friends, u => Assert.True(u.Transform.Position.z < 0.5f, $"{u.Name} at {u.Transform.Position}"));
        Assert.All(enemies, u => Assert.True(u.Transform.Position.z > -0.5f, $"{u.Name} at {u.Transform.Position}"));
    }

    [Fact]
    public void CrowdPressingIntoWall_StaysOutsideIt_WhilePushing()
    {
        using var host = Build.Host(); Physics.SolverIterations = 16;
        Corridor(3f);
        Build.Box("Wall", new Vec3(0f, 0f, 5.5f), new Vec3(6f, 2f, 1f));
        List<SceneObject> crowd = Crowd("U", 8, 10, -3f, -0.7f, Vec3.Forward, 4f);

        // Walking freely, even the last row would get from z = -9.3 to 6.7 in these 4 s, so the
        // whole crowd piles up against the wall face at z = 5.
        host.Step(200);

        foreach (SceneObject u in crowd)
        {
            Vec3 p = u.Transform.Position;
            Assert.True(p.z <= 5f - Radius + 0.01f, $"{u.Name} inside the wall at {p}");
            Assert.InRange(p.x, -3f + Radius - 0.02f, 3f - Radius + 0.02f);
        }
        Assert.True(SmallestGap(crowd) > -0.05f, $"crowd overlaps by {-SmallestGap(crowd)}");
    }
}
