/*
 * Checks the shared impact effects, particle bursts and thrown debris, for steady memory use and
 * for cleaning up after themselves. The constructor sets up the layers, builds the effects and
 * runs one frame on a host with 0.02 s frames. The allocation test plays the same busy pattern
 * twice, first as a warm-up and then while measuring. Code that runs inside the measured loop, in
 * the test as well as in the effects, must not allocate on this thread.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Battle;

[Collection("Alone")]
public sealed class ImpactEffectsTests : IDisposable
{
    private readonly TestHost host = new(0.02f);
    private readonly ImpactEffects effects;

    public ImpactEffectsTests()
    {
        BattleLayers.Setup();
        effects = ImpactPieces.Build();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a new array on each read, so the measuring test fetches it once before it starts
    /// counting bytes.
    /// </summary>
    private ParticleEffect[] Emitters => new[] { effects.hitSparks!, effects.deathPuffs!, effects.dust!, effects.glints!, effects.flash!, effects.smoke! };

    // A crowd's worth of blows, deaths and falls in one frame.
    private void BusyFrame(int frame)
    {
        // Per frame this gives 40 hits, four of them at the larger size 2.4, and 10 puffs.
        for (int i = 0; i < 40; i++)
        {
            var at = new Vec3(i % 8, 0f, frame % 50);
            effects.Hit(at, i % 10 == 0 ? 2.4f : 1.2f);
            if (i % 4 == 0) effects.Puff(at, 1.2f);
        }
        if (frame % 25 == 0)
        {
            effects.Debris(Vec3.Zero, 18, Rgba.White, 9f);
            effects.Dust(Vec3.Zero, 24, 1.5f);
            effects.Glints(Vec3.Zero, 18);
        }
        if (frame % 100 == 0)
        {
            effects.Flash(Vec3.Zero, 3f);
            effects.Smoke(Vec3.Zero, 26, 2f);
        }
        host.Step();
    }

    [Fact]
    public void InSteadyPlay_TheBurstsAllocateNothing_AndNothingGrows()
    {
        Transform root = effects.Transform;
        // Taken before the warm-up, so objects added at any point of the 600 frames would show in
        // the final count.
        int objects = CountBelow(root);
        // The first 300 frames let one-time costs, such as compiling methods and growing buffers,
        // happen before the measurement.
        for (int frame = 0; frame < 300; frame++) BusyFrame(frame);

        ParticleEffect[] emitters = Emitters;
        var most = new int[emitters.Length];
        int mostChunks = 0;
        // This counter covers the current thread only, so allocations made on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 300; frame < 600; frame++)
        {
            BusyFrame(frame);
            for (int e = 0; e < emitters.Length; e++) most[e] = Math.Max(most[e], emitters[e].ParticleCount);
            mostChunks = Math.Max(mostChunks, effects.debris!.LiveCount);
        }
        // Read before the assertions, which may allocate themselves.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // The lower bound of 1 proves that the emitter was really in use, as an idle one would
        // also allocate nothing. The upper bound keeps it within its fixed capacity.
        for (int e = 0; e < emitters.Length; e++) Assert.InRange(most[e], 1, emitters[e].maxParticles);
        Assert.InRange(mostChunks, 1, ImpactPieces.DebrisChunks);
        Assert.Equal(objects, CountBelow(root));
        Assert.Equal(ImpactPieces.DebrisChunks, effects.debris!.chunks.Count);
    }

    [Fact]
    public void ThrownChunks_LandOnTheGround_AndAreAllPutAwayOnceTheirTimeIsUp()
    {
        var ground = new Vec3(3f, 0.5f, 40f);
        effects.Debris(ground, 20, Rgba.White, 12f);
        Assert.Equal(20, effects.debris!.LiveCount);

        // Stops 0.1 s before the chunks expire. The 0.2 s stepped afterwards carries them past the
        // end of their lifetime.
        for (float t = 0f; t < effects.debris.lifetime - 0.1f; t += 0.02f)
        {
            host.Step();
            // Only enabled chunks are in flight. The others wait for reuse and their height means
            // nothing.
            foreach (MeshRenderer chunk in effects.debris.chunks)
                if (chunk.Enabled) Assert.True(chunk.Transform.Position.y >= ground.y - 1e-4f);
        }
        host.StepSeconds(0.2f);

        Assert.Equal(0, effects.debris.LiveCount);
        Assert.All(effects.debris.chunks, c => Assert.False(c.Enabled));
    }

    /// <summary>
    /// Counts the given transform as well: a leaf gives 1, a root with two leaves gives 3.
    /// </summary>
    private static int CountBelow(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += CountBelow(t.GetChild(i));
        return n;
    }
}
