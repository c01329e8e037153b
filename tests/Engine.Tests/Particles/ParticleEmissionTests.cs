/*
 * Checks how a ParticleEffect emits, moves, ages and ends its particles. Effects.Make applies the
 * settings while the object is inactive, so they are in place when it is activated, and emission
 * then happens as the host steps. Many tests use frames of 0.125 s, which binary floats hold
 * exactly, so times and counts can be compared without drift. ParticleCount covers live particles
 * only, so an expected total also relies on a lifetime and a cap large enough for it.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Particles;

[Collection("Alone")]
public sealed class ParticleEmissionTests
{
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(7f, 70)]
    [InlineData(0.5f, 5)]
    [InlineData(0f, 0)]
    public void RateMultiplier_ScalesTheParticlesPerSecond(float multiplier, int expected)
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.emissionRate = 10f;
            e.rateMultiplier = multiplier;
        });

        // Eight frames of 0.125 s make one second, so the count equals the rate: 10 * 7 = 70 for
        // the second row. This holds only while no particle has died yet.
        host.Step(8);

        Assert.Equal(expected, e.ParticleCount);
    }

    [Fact]
    public void RateMultiplier_ChangedWhilePlaying_AppliesFromThen()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e => e.emissionRate = 8f);
        host.Step(4);

        // The first half second at 8 a second gave 4 particles. The next half second runs at 8 * 4
        // = 32 a second and adds 16, with no correction for the time already played.
        e.rateMultiplier = 4f;
        host.Step(4);

        Assert.Equal(4 + 16, e.ParticleCount);
    }

    [Theory]
    // Cycle of 1 s with bursts of 5 at 0 and 3 at 0.5, frames of 0.125 s; the burst at 0 fires as each cycle starts.
    [InlineData(1, 5)]
    [InlineData(3, 5)]
    [InlineData(4, 8)]
    [InlineData(8, 13)]
    [InlineData(12, 16)]
    [InlineData(17, 21)]
    public void Bursts_FireOncePerCycle(int frames, int expected)
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.duration = 1f;
            e.emissionRate = 0f;
            // Outlives the longest run of 17 frames (2.125 s), so the count is the sum of the
            // bursts fired so far.
            e.startLifetime = 10f;
            e.bursts = new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3) };
        });

        host.Step(frames);

        // A burst fires in the frame that reaches its time: frame 4 ends at 0.5 s, giving 5 + 3 =
        // 8. Frame 8 ends at 1 s and already starts the next cycle, giving 13.
        Assert.Equal(expected, e.ParticleCount);
    }

    [Fact]
    public void OneLongFrame_RunsThroughSeveralCycles_AndFiresEachCyclesBursts()
    {
        using var host = new TestHost();
        ParticleEffect e = Effects.Make(e =>
        {
            e.duration = 0.1f;
            e.emissionRate = 0f;
            e.bursts = new[] { new ParticleBurst(0f, 2), new ParticleBurst(0.02f, 1) };
        });

        // Cycles start at 0, 0.1 and 0.2; the third is 0.05 s in.
        host.StepFrame(0.25);

        // Each of the three cycles reaches both of its bursts, since the last one falls due at
        // 0.22 s, before the frame ends at 0.25 s: 3 * (2 + 1) = 9.
        Assert.Equal(9, e.ParticleCount);
    }

    [Fact]
    public void SingleCycle_NeverFiresBurstsTimedAfterItsEnd()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.loop = false;
            e.duration = 0.5f;
            e.emissionRate = 0f;
            e.startLifetime = 10f;
            e.bursts = new[] { new ParticleBurst(0.25f, 2), new ParticleBurst(0.75f, 4) };
        });

        // Ten frames last 1.25 s, well past 0.75 s, but the only cycle ends at 0.5 s, so just the
        // burst of 2 comes out.
        host.Step(10);

        Assert.Equal(2, e.ParticleCount);
    }

    [Fact]
    public void MaxParticles_CapsTheLiveParticles()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.emissionRate = 1000f;
            e.maxParticles = 50;
        });

        host.Step(8);

        // One second at this rate would give 1000 particles; emission stops adding at 50, and
        // Particles has as many entries as the count.
        Assert.Equal(50, e.ParticleCount);
        Assert.Equal(50, e.Particles.Length);
    }

    [Fact]
    public void Particles_FallWithGravity_AndChangeSizeAndColourOverTheirLife()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.shape = ParticleShape.Box;
            // A box of zero size starts the particle exactly at the origin and sends it forward,
            // so its path can be worked out by hand.
            e.shapeBoxSize = Vec3.Zero;
            e.startSpeed = 2f;
            e.startSize = 0.8f;
            e.startLifetime = 1f;
            e.startColor = new Rgba(1f, 0.5f, 0f, 1f);
            e.endSizeMultiplier = 0f;
            e.endColorMultiplier = new Rgba(1f, 1f, 1f, 0f);
            e.gravity = new Vec3(0f, -10f, 0f);
            e.emissionRate = 0f;
            e.bursts = new[] { new ParticleBurst(0f, 1) };
        });
        // The burst comes out in this frame with age 0. The four frames that follow age the
        // particle by 4 * 0.125 = 0.5 s.
        host.Step();

        host.Step(4);

        Particle p = e.Particles[0];
        Assert.Equal(0.5f, p.age);
        Assert.Equal(0.5f, p.NormalizedAge);
        Assert.Equal(new Vec3(0f, -5f, 2f), p.velocity);
        Assert.Equal(1f, p.position.z, 5);
        // Gravity changes the velocity before the position in each frame. The speeds are -1.25,
        // -2.5, -3.75 and -5, and their sum times 0.125 is -1.5625; the exact fall would be -1.25,
        // so another update order breaks this value.
        Assert.Equal(-1.5625f, p.position.y, 5);
        // At half its life the size factor is halfway from 1 to 0, so 0.8 becomes 0.4; alpha falls
        // to 0.5 in the same way.
        Assert.Equal(0.4f, p.size, 5);
        Assert.Equal(new Rgba(1f, 0.5f, 0f, 0.5f), p.color);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World)]
    [InlineData(ParticleSimulationSpace.Local)]
    public void SimulationSpace_DecidesWhetherParticlesFollowTheEffect(ParticleSimulationSpace space)
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.simulationSpace = space;
            e.shape = ParticleShape.Box;
            e.shapeBoxSize = Vec3.Zero;
            e.startSpeed = 1f;
            e.emissionRate = 0f;
            e.bursts = new[] { new ParticleBurst(0f, 1) };
        });
        // Facing +x: the emission direction, forward, is world +x.
        e.Transform.SetPositionAndRotation(new Vec3(10f, 0f, 0f), Quat.Euler(0f, 90f, 0f));
        host.Step();
        // The effect moves after the particle is born. In world space the particle carries on from
        // x = 10 to 10.125; in local space it moves along and ends at 20.125.
        e.Transform.Position = new Vec3(20f, 0f, 0f);
        host.Step();

        Particle p = e.Particles[0];
        if (space == ParticleSimulationSpace.World)
        {
            AssertNear(new Vec3(10.125f, 0f, 0f), p.position);
            AssertNear(new Vec3(1f, 0f, 0f), p.velocity);
        }
        else
        {
            AssertNear(new Vec3(0f, 0f, 0.125f), p.position);
            AssertNear(new Vec3(20.125f, 0f, 0f), e.Transform.TransformPoint(p.position));
        }
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void Shapes_PlaceAndAimNewParticlesWithinTheirBounds(ParticleShape shape)
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.shape = shape;
            e.shapeRadius = 2f;
            e.shapeAngle = 30f;
            e.shapeBoxSize = new Vec3(2f, 4f, 6f);
            e.startSpeed = 1f;
            e.emissionRate = 0f;
            // A large burst gives the random placement and aim many samples to break the bounds
            // with.
            e.bursts = new[] { new ParticleBurst(0f, 300) };
        });

        // Only the birth frame is run, so the positions are still the starting ones: a Point
        // particle is exactly at zero although its speed is 1.
        host.Step();

        Assert.Equal(300, e.ParticleCount);
        bool anyBackwards = false;
        foreach (Particle p in e.Particles)
        {
            Assert.Equal(1f, p.velocity.Magnitude, 4);
            anyBackwards |= p.velocity.z < 0f;
            switch (shape)
            {
                case ParticleShape.Point:
                    Assert.Equal(Vec3.Zero, p.position);
                    break;
                case ParticleShape.Sphere:
                    Assert.True(p.position.Magnitude <= 2f + 1e-4f);
                    // A sphere sends particles straight out from its centre, so the direction of
                    // the velocity matches that of the position.
                    AssertNear(p.position.Normalized, p.velocity);
                    break;
                case ParticleShape.Cone:
                    // Cone particles start on a flat disc at z = 0 with the shape radius. The
                    // angle is measured from forward to the edge, so 30 allows 30 degrees to any
                    // side.
                    Assert.Equal(0f, p.position.z);
                    Assert.True(p.position.Magnitude <= 2f + 1e-4f);
                    Assert.True(Vec3.Angle(Vec3.Forward, p.velocity) <= 30.01f);
                    break;
                case ParticleShape.Box:
                    // The box is centred on the effect, so a size of (2, 4, 6) allows 1, 2 and 3
                    // either way.
                    Assert.True(MathF.Abs(p.position.x) <= 1f && MathF.Abs(p.position.y) <= 2f && MathF.Abs(p.position.z) <= 3f);
                    Assert.Equal(Vec3.Forward, p.velocity);
                    break;
            }
        }
        // Point and sphere emit all round; cone and box only forwards.
        Assert.Equal(shape is ParticleShape.Point or ParticleShape.Sphere, anyBackwards);
    }

    [Fact]
    public void Seed_MakesEveryPlayLookTheSame_AndEffectsWithoutOneDiffer_ButRepeatAcrossRuns()
    {
        // Runs in a host of its own and returns the starting velocities of the first effect, or of
        // the second one when twice is set. This lets the assertions compare effects by seed and
        // by order of creation.
        Vec3[] Run(uint seed, bool twice)
        {
            using var host = new TestHost(0.125f);
            ParticleEffect Make() => Effects.Make(e =>
            {
                e.randomSeed = seed;
                e.emissionRate = 0f;
                e.bursts = new[] { new ParticleBurst(0f, 4) };
            });
            ParticleEffect first = Make();
            ParticleEffect chosen = twice ? Make() : first;
            host.Step();
            return chosen.Particles.ToArray().Select(p => p.velocity).ToArray();
        }

        Assert.Equal(Run(42, false), Run(42, true));
        Assert.NotEqual(Run(42, false), Run(43, false));
        // Seed 0 means that no seed was chosen: the first and second effects in a host then
        // differ, yet the second one gives the same velocities in each new host, as the next line
        // checks.
        Assert.NotEqual(Run(0, false), Run(0, true));
        Assert.Equal(Run(0, true), Run(0, true));
    }

    [Fact]
    public void RunningEffect_AllocatesNothing_NorDoPlayAndStopWithChildren()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.emissionRate = 200f;
            e.startLifetime = 0.5f;
            e.bursts = new[] { new ParticleBurst(0.5f, 10) };
        });
        Effects.Make(e => e.emissionRate = 50f, "child", e.Transform);
        // One second of warm-up, twice the particle lifetime, keeps one-time allocations out of
        // the measurement and lets the first particles die.
        host.Step(8);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Updates the effect directly and not through the host, so whatever a host step
            // allocates is not counted.
            e.CallUpdate();
            if (i % 10 == 0)
            {
                e.Stop();
                e.Play();
            }
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // An idle effect would allocate nothing either, so this proves that particles were really
        // being emitted.
        Assert.True(e.ParticleCount > 50);
    }

    [Fact]
    public void CopiesOfATemplate_TakeItsSettings_AndSimulateOnTheirOwn()
    {
        using var host = new TestHost(0.125f);
        Resources.RegisterTemplate("FriendHurt", () =>
        {
            var root = new SceneObject("FriendHurt");
            var e = root.AddComponent<ParticleEffect>();
            e.loop = false;
            e.duration = 0.25f;
            e.emissionRate = 0f;
            e.startLifetime = 0.5f;
            e.bursts = new[] { new ParticleBurst(0f, 6) };
            e.stopAction = ParticleStopAction.Disable;
            return root;
        });
        // Loading gives the template itself, which must hold settings only: its own particle count
        // is still 0 after the copies have run.
        SceneObject template = Resources.Load<SceneObject>("FriendHurt")!;

        ParticleEffect first = EngineObject.Instantiate(template).GetComponent<ParticleEffect>()!;
        host.Step(2);
        ParticleEffect second = EngineObject.Instantiate(template).GetComponent<ParticleEffect>()!;
        host.Step();

        Assert.Equal(6, first.ParticleCount);
        Assert.Equal(6, second.ParticleCount);
        // The copies must not share the array, or a change to one effect's bursts would reach the
        // other.
        Assert.NotSame(first.bursts, second.bursts);
        Assert.Equal(0, template.GetComponent<ParticleEffect>()!.ParticleCount);
        // The first burst came out in frame 1 and lives four frames.
        host.Step(2);
        // After frame 5 the first copy's particles are 0.5 s old and gone, and its single cycle is
        // over, so the stop action switches its object off. The second copy's burst came out in
        // frame 3 and is only 0.25 s old.
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Registry_ListsEffectsWhileEnabled()
    {
        using var host = new TestHost();
        ParticleEffect e = Effects.Make(_ => { });
        Assert.Contains(e, RenderRegistry.ParticleEffects.ToArray());

        // Disabling takes the effect out of the registry at once; no frame is stepped in between.
        e.Enabled = false;
        Assert.DoesNotContain(e, RenderRegistry.ParticleEffects.ToArray());
    }

    private static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True((expected - actual).Magnitude < 1e-4f, $"expected {expected}, got {actual}");
}
