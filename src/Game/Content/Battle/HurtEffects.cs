using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The bursts a unit leaves when it dies: a short spray of sparks, the giant's twice as wide with bigger sparks.
/// A small unit's burst is scaled up by two where it is shown, which widens its spray.
/// </summary>
public static class HurtEffects
{
    public static SceneObject Small(string name) => Burst(name, count: 12, size: 0.2f, speed: 1.6f, lifetime: 0.35f, radius: 0.15f);

    public static SceneObject Big(string name) => Burst(name, count: 30, size: 0.45f, speed: 3.4f, lifetime: 0.45f, radius: 0.4f);

    private static SceneObject Burst(string name, int count, float size, float speed, float lifetime, float radius)
    {
        var effect = new SceneObject(name);
        ParticleEffect fx = effect.AddComponent<ParticleEffect>();
        fx.loop = false;
        fx.duration = 0.1f;
        fx.playOnAwake = true;
        fx.emissionRate = 0f;
        fx.bursts = new[] { new ParticleBurst(0f, count) };
        fx.maxParticles = count;
        fx.startLifetime = lifetime;
        fx.startSpeed = speed;
        fx.startSize = size;
        fx.startColor = new Rgba(1f, 0.92f, 0.55f, 1f);
        fx.endSizeMultiplier = 0.3f;
        fx.endColorMultiplier = new Rgba(1f, 0.55f, 0.3f, 0f);
        fx.gravity = new Vec3(0f, -6f, 0f);
        fx.shape = ParticleShape.Sphere;
        fx.shapeRadius = radius;
        fx.simulationSpace = ParticleSimulationSpace.Local;
        effect.AddComponent<HurtEffectTimer>();
        return effect;
    }
}
