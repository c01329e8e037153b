namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>
/// A fixed crowd jammed in a corridor, past obstacles and through trigger gates, with units taken out and put
/// back as pools do. The callbacks (counts by kind and the order they came in) and the final positions were
/// written down from a plain, slower step; a faster step must reproduce them.
/// </summary>
public sealed class JammedCorridorFingerprintTests
{
    private const int Units = 320;
    private const int Steps = 300;

    // Trigger enter, stay, exit; collision enter, stay, exit: as the behaviours heard them, and as the world sent
    // them (more exits: a unit put back in the pool is told nothing).
    private static readonly long[] ExpectedHeard = { 12730, 996986, 8273, 8798, 245218, 7548 };
    private static readonly long[] ExpectedSent = { 12730, 996986, 9756, 8798, 245218, 7930 };
    private const ulong ExpectedOrderHash = 0x9bcf231d8bdf5cfdUL;
    private const ulong ExpectedPositionHash = 0x7191b3cfc0be205fUL;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void JammedCrowd_HearsTheSameCallbacks_AndEndsWhereItDid(bool searchedInChunksOnHelpers)
    {
        int parallelFrom = SpatialHash.ParallelFromEntries;
        if (searchedInChunksOnHelpers) SpatialHash.ParallelFromEntries = 0;
        try
        {
            RunAndCompare();
        }
        finally
        {
            SpatialHash.ParallelFromEntries = parallelFrom;
        }
    }

    private static void RunAndCompare()
    {
        using var host = Build.Host();
        CallbackTally.Reset();
        List<SceneObject> units = BuildScene();

        for (int step = 0; step < Steps; step++)
        {
            // Every 25 steps ten units go back to the pool and ten come out of it at the back of their crowd.
            if (step > 0 && step % 25 == 0) Recycle(units, step);
            host.Step();
        }

        ContactCallbackCounts c = Physics.CallbacksSent;
        long[] sent = { c.triggerEnter, c.triggerStay, c.triggerExit, c.collisionEnter, c.collisionStay, c.collisionExit };
        long[] heard = CallbackTally.counts;
        Assert.True(heard.All(n => n > 0), $"some kind was never heard: {string.Join(", ", heard)}");
        ulong positions = PositionHash(units);
        string found = $"heard {string.Join(", ", heard)}; sent {string.Join(", ", sent)}; " +
            $"order 0x{CallbackTally.orderHash:x16}; positions 0x{positions:x16}";
        Assert.True(ExpectedHeard.SequenceEqual(heard), found);
        Assert.True(ExpectedSent.SequenceEqual(sent), found);
        Assert.True(ExpectedOrderHash == CallbackTally.orderHash, found);
        Assert.True(ExpectedPositionHash == positions, found);
    }

    private static List<SceneObject> BuildScene()
    {
        Tag(Build.Box("Left", new Vec3(-5.5f, 0f, 0f), new Vec3(1f, 2f, 80f)));
        Tag(Build.Box("Right", new Vec3(5.5f, 0f, 0f), new Vec3(1f, 2f, 80f)));
        Tag(Build.Box("Rock", new Vec3(-2f, 0f, -3f), new Vec3(1f, 2f, 1f), yaw: 30f));
        Tag(Build.Box("Post", new Vec3(2.5f, 0f, 3f), new Vec3(0.8f, 2f, 0.8f)));
        foreach (float z in new[] { -6f, 6f })
        {
            SceneObject gate = Tag(Build.Box("Gate", new Vec3(0f, 0f, z), new Vec3(10f, 2f, 0.5f), trigger: true));
            gate.AddComponent<CallbackTally>();
        }

        var units = new List<SceneObject>();
        for (int i = 0; i < Units; i++)
        {
            // Even units are friends walking +z from below 0, odd ones enemies walking -z from above it.
            int k = i / 2, row = k / 13, column = k % 13;
            float side = i % 2 == 0 ? -1f : 1f;
            SceneObject unit = Tag(Build.Ball("Unit", new Vec3((column - 6) * 0.7f, 0f, side * (1f + row * 0.7f)), 0.3f));
            if (i % 17 == 0) unit.GetComponent<Rigidbody>()!.mass = 3f;
            SphereCollider trigger = unit.AddComponent<SphereCollider>();
            trigger.radius = 0.4f;
            trigger.isTrigger = true;
            Walker walker = unit.AddComponent<Walker>();
            walker.direction = new Vec3(0f, 0f, -side);
            unit.AddComponent<CallbackTally>();
            units.Add(unit);
        }
        return units;
    }

    private static SceneObject Tag(SceneObject o)
    {
        CallbackTally.ids[o] = CallbackTally.ids.Count;
        return o;
    }

    private static void Recycle(List<SceneObject> units, int step)
    {
        for (int n = 0; n < 10; n++)
        {
            int i = (step * 7 + n * 31) % Units;
            SceneObject unit = units[i];
            if (unit.ActiveSelf)
            {
                unit.SetActive(false);
                continue;
            }
            float side = i % 2 == 0 ? -1f : 1f;
            unit.Transform.Position = new Vec3((n - 4.5f) * 0.9f, 0f, side * 12f);
            unit.SetActive(true);
        }
    }

    private static ulong PositionHash(List<SceneObject> units)
    {
        ulong h = 14695981039346656037UL;
        foreach (SceneObject u in units)
        {
            Vec3 p = u.Transform.Position;
            h = (h ^ (uint)BitConverter.SingleToInt32Bits(p.x)) * 1099511628211UL;
            h = (h ^ (uint)BitConverter.SingleToInt32Bits(p.z)) * 1099511628211UL;
        }
        return h;
    }
}
