/*
 * Checks EmitAt, which adds particles at a given point without starting the effect. Emitter turns
 * off automatic play and the emission rate, so the particles present come from the EmitAt calls
 * alone. They still age and die as the host steps, although the effect is not playing.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Particles;

public sealed class ParticleEmitAtTests
{
    private static ParticleEffect Emitter(int maxParticles) => Effects.Make(e =>
    {
        e.playOnAwake = false;
        e.loop = false;
        e.emissionRate = 0f;
        e.maxParticles = maxParticles;
        e.startLifetime = 0.5f;
        e.startSpeed = 2f;
        e.startSize = 0.3f;
        e.shape = ParticleShape.Sphere;
        e.shapeRadius = 0.25f;
        e.simulationSpace = ParticleSimulationSpace.World;
    });

    [Fact]
    public void EmitAt_PutsTheParticlesAroundThePoint_ScaledInSizeAndSpread_WithoutPlaying()
    {
        using var host = new TestHost(0.02f);
        ParticleEffect e = Emitter(64);
        var at = new Vec3(10f, 1f, -4f);

        e.EmitAt(at, 12, 2f);

        Assert.Equal(12, e.ParticleCount);
        Assert.False(e.IsPlaying);
        foreach (Particle p in e.Particles)
        {
            // The scale of 2 applies to spread, size and speed: radius 0.25 becomes 0.5, size 0.3
            // becomes 0.6 and speed 2 becomes 4.
            Assert.InRange((p.position - at).Magnitude, 0f, 0.25f * 2f + 1e-4f);
            Assert.Equal(0.6f, p.size, 5);
            Assert.Equal(4f, p.velocity.Magnitude, 3);
        }
    }

    [Fact]
    public void EmitAt_StopsAtTheCap_AndTheParticlesDieAfterTheirLifetime()
    {
        using var host = new TestHost(0.02f);
        ParticleEffect e = Emitter(20);

        e.EmitAt(Vec3.Zero, 15);
        e.EmitAt(Vec3.One, 15);
        // The second call finds room for only 5 of its 15 particles.
        Assert.Equal(20, e.ParticleCount);

        // Just longer than the 0.5 s lifetime, so the cap is free again for the next call.
        host.StepSeconds(0.55f);
        Assert.Equal(0, e.ParticleCount);
        e.EmitAt(Vec3.Zero, 5);
        Assert.Equal(5, e.ParticleCount);
    }
}
