namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>
/// A crowd at rest next to a pair that is squeezed together every step: the squeeze keeps the push-out passes
/// going, and the resting crowd's pairs are skipped in them. Skipping must not change a thing.
/// </summary>
public sealed class SettledBodiesTests
{
    [Fact]
    public void RestingCrowd_SkipsPushOutWork_AndEndsExactlyAsWithout()
    {
        var (positions, heard, order, skipped) = Run(lookAtEveryPair: false);
        var (positionsAll, heardAll, orderAll, skippedAll) = Run(lookAtEveryPair: true);

        Assert.Equal(0, skippedAll);
        // 100 resting units have about 180 touching pairs; three of the five passes a step skip them.
        Assert.True(skipped > 150 * 100 * 3, $"only {skipped} pair visits skipped");
        Assert.Equal(positionsAll, positions);
        Assert.Equal(heardAll, heard);
        Assert.Equal(orderAll, order);
    }

    private static (ulong positions, long[] heard, ulong order, long skipped) Run(bool lookAtEveryPair)
    {
        using var host = Build.Host();
        CallbackTally.Reset();
        PassBodies.LookAtEveryPair = lookAtEveryPair;
        var units = new List<SceneObject>();
        for (int r = 0; r < 10; r++)
        {
            for (int c = 0; c < 10; c++)
            {
                // Just apart, within the contact offset: touching, with nothing to push.
                SceneObject unit = Build.Ball("Unit", new Vec3(c * 0.605f, 0f, r * 0.605f), 0.3f);
                SphereCollider trigger = unit.AddComponent<SphereCollider>();
                trigger.radius = 0.4f;
                trigger.isTrigger = true;
                unit.AddComponent<CallbackTally>();
                units.Add(unit);
            }
        }
        Build.Box("Wall", new Vec3(20f, 0f, 1f), new Vec3(4f, 2f, 1f));
        SceneObject held = Build.Ball("Held", new Vec3(20f, 0f, 0.2f), 0.3f);
        SceneObject squeezer = Build.Ball("Squeezer", new Vec3(20f, 0f, -0.2f), 0.3f);
        squeezer.AddComponent<Squeezer>().spot = new Vec3(20f, 0f, 0.1f);
        held.AddComponent<CallbackTally>();
        squeezer.AddComponent<CallbackTally>();
        units.Add(held);
        units.Add(squeezer);
        foreach (SceneObject u in units) CallbackTally.ids[u] = CallbackTally.ids.Count;

        host.Step(120);

        ulong h = 14695981039346656037UL;
        foreach (SceneObject u in units)
        {
            Vec3 p = u.Transform.Position;
            h = (h ^ (uint)BitConverter.SingleToInt32Bits(p.x)) * 1099511628211UL;
            h = (h ^ (uint)BitConverter.SingleToInt32Bits(p.z)) * 1099511628211UL;
        }
        return (h, (long[])CallbackTally.counts.Clone(), CallbackTally.orderHash, Physics.World.SolverPairsSkipped);
    }
}
