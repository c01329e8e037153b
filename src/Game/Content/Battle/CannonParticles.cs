using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The cannon's particle effects: the charge glow at the muzzle, the full-charge light and the travel dust.</summary>
public static class CannonParticles
{
    /// <summary>Sparks round the muzzle; the cannon sets their rate and size from the charge, so they start at nothing.</summary>
    public static ParticleEffect ChargeGlow(SceneObject host)
    {
        ParticleEffect e = host.AddComponent<ParticleEffect>();
        e.playOnAwake = false;
        e.loop = true;
        e.duration = 1f;
        e.emissionRate = 1f;
        e.rateMultiplier = 0f;
        e.startSize = 0f;
        e.startLifetime = 0.45f;
        e.startSpeed = 1.2f;
        e.shape = ParticleShape.Sphere;
        e.shapeRadius = 0.25f;
        e.startColor = new Rgba(0.55f, 0.85f, 1f, 0.9f);
        e.endSizeMultiplier = 0.2f;
        e.endColorMultiplier = new Rgba(1f, 1f, 1f, 0f);
        e.maxParticles = 64;
        return e;
    }

    /// <summary>A warm, slow pulse of light over the muzzle while the charge is full.</summary>
    public static ParticleEffect FullChargeLight(SceneObject host)
    {
        ParticleEffect e = host.AddComponent<ParticleEffect>();
        e.playOnAwake = false;
        e.loop = true;
        e.duration = 1f;
        e.emissionRate = 5f;
        e.startLifetime = 0.6f;
        e.startSpeed = 0f;
        e.startSize = 2.4f;
        e.shape = ParticleShape.Point;
        e.startColor = new Rgba(1f, 0.92f, 0.55f, 0.5f);
        e.endSizeMultiplier = 1.4f;
        e.endColorMultiplier = new Rgba(1f, 1f, 1f, 0f);
        e.maxParticles = 8;
        return e;
    }

    /// <summary>Dust kicked up by the wheels; left behind in the world as the cannon rolls on.</summary>
    public static ParticleEffect Dust(SceneObject host)
    {
        ParticleEffect e = host.AddComponent<ParticleEffect>();
        e.playOnAwake = true;
        e.loop = true;
        e.duration = 1f;
        e.emissionRate = 30f;
        e.startLifetime = 0.7f;
        e.startSpeed = 1.2f;
        e.startSize = 0.5f;
        e.shape = ParticleShape.Sphere;
        e.shapeRadius = 0.6f;
        e.gravity = new Vec3(0f, 0.6f, 0f);
        e.startColor = new Rgba(0.78f, 0.68f, 0.5f, 0.8f);
        e.endSizeMultiplier = 2f;
        e.endColorMultiplier = new Rgba(1f, 1f, 1f, 0f);
        e.simulationSpace = ParticleSimulationSpace.World;
        e.maxParticles = 64;
        return e;
    }
}
