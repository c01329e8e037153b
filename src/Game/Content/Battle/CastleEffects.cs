using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The particle effects of the castle: the bursts when a spawner or the house falls, the smoke and sparks of a battered house.</summary>
public static class CastleEffects
{
    private static readonly Rgba Fire = new(1f, 0.55f, 0.15f, 1f);
    private static readonly Rgba Smoke = new(0.32f, 0.3f, 0.3f, 0.75f);
    private static readonly Rgba Spark = new(1f, 0.85f, 0.3f, 1f);
    private static readonly Rgba FadeOut = new(1f, 1f, 1f, 0f);

    /// <summary>A one-shot burst of fire and debris, played by code, silent until then.</summary>
    public static ParticleEffect Boom(Transform parent, string name, Vec3 localPosition, float size)
    {
        ParticleEffect fx = Effect(parent, name, localPosition);
        fx.loop = false;
        fx.playOnAwake = false;
        fx.duration = 0.5f;
        fx.emissionRate = 0f;
        fx.bursts = new[] { new ParticleBurst(0f, (int)(40 * size)) };
        fx.shape = ParticleShape.Sphere;
        fx.shapeRadius = size;
        fx.startLifetime = 0.9f;
        fx.startSpeed = 6f * size;
        fx.startSize = 0.9f * size;
        fx.startColor = Fire;
        fx.endSizeMultiplier = 0.3f;
        fx.endColorMultiplier = new Rgba(0.4f, 0.35f, 0.35f, 0f);
        fx.gravity = new Vec3(0f, -9f, 0f);
        fx.simulationSpace = ParticleSimulationSpace.World;
        fx.SceneObject.SetActive(true);
        return fx;
    }

    /// <summary>A column of dark smoke, rising for as long as it is shown; made hidden.</summary>
    public static ParticleEffect SmokeColumn(Transform parent, string name, Vec3 localPosition)
    {
        ParticleEffect fx = Effect(parent, name, localPosition);
        // The cone opens along the effect's forward axis, turned here to point up.
        fx.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        fx.shape = ParticleShape.Cone;
        fx.shapeAngle = 15f;
        fx.shapeRadius = 0.5f;
        fx.emissionRate = 12f;
        fx.startLifetime = 2f;
        fx.startSpeed = 1.5f;
        fx.startSize = 1.1f;
        fx.startColor = Smoke;
        fx.endSizeMultiplier = 2.5f;
        fx.endColorMultiplier = FadeOut;
        fx.gravity = new Vec3(0f, 0.8f, 0f);
        fx.simulationSpace = ParticleSimulationSpace.World;
        return fx;
    }

    /// <summary>Sparks spitting from a damaged spot, for as long as it is shown; made hidden.</summary>
    public static ParticleEffect Sparks(Transform parent, string name, Vec3 localPosition)
    {
        ParticleEffect fx = Effect(parent, name, localPosition);
        fx.shape = ParticleShape.Sphere;
        fx.shapeRadius = 0.6f;
        fx.emissionRate = 25f;
        fx.startLifetime = 0.6f;
        fx.startSpeed = 5f;
        fx.startSize = 0.25f;
        fx.startColor = Spark;
        fx.endSizeMultiplier = 0.4f;
        fx.endColorMultiplier = FadeOut;
        fx.gravity = new Vec3(0f, -9f, 0f);
        return fx;
    }

    /// <summary>Flames licking up from a burning roof, for as long as they are shown; made hidden.</summary>
    public static ParticleEffect Flames(Transform parent, string name, Vec3 localPosition)
    {
        ParticleEffect fx = Effect(parent, name, localPosition);
        fx.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        fx.shape = ParticleShape.Cone;
        fx.shapeAngle = 20f;
        fx.shapeRadius = 1.4f;
        fx.emissionRate = 36f;
        fx.startLifetime = 0.7f;
        fx.startSpeed = 3.2f;
        fx.startSize = 1.3f;
        fx.startColor = new Rgba(1f, 0.72f, 0.2f, 1f);
        fx.endSizeMultiplier = 0.3f;
        fx.endColorMultiplier = new Rgba(1f, 0.35f, 0.15f, 0f);
        fx.gravity = new Vec3(0f, 2f, 0f);
        fx.simulationSpace = ParticleSimulationSpace.World;
        return fx;
    }

    // Made hidden, so the effect does not start playing before it is set up.
    private static ParticleEffect Effect(Transform parent, string name, Vec3 localPosition)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = localPosition;
        return o.AddComponent<ParticleEffect>();
    }
}
