/*
 * Assembles the object tree behind a battle's shared bursts and hands back the ImpactEffects
 * component that refers to its pieces. Build makes an inactive root, has Emitter create the
 * particle children and Debris create the chunk pool, stores them in the component's fields, and
 * activates the root last. Emitter sets what the particle effects have in common, then runs the
 * caller's callback for the look of that one. Nothing is cached here, so a second call to Build
 * makes a second complete tree.
 */
using CannonSquad.Battle;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The battle's shared bursts (<see cref="ImpactEffects"/>): the emitters and the masonry chunks, made once per battle.</summary>
public static class ImpactPieces
{
    /// <summary>Chunks that can be out at once: a house's break and a spawner's fall together.</summary>
    public const int DebrisChunks = 72;

    public static ImpactEffects Build()
    {
        var root = new SceneObject("Impacts");
        // Children attached under an inactive root stay inactive too, so their behaviours do not
        // start before the fields of ImpactEffects are filled. Activation therefore has to stay
        // after the last assignment.
        root.SetActive(false);
        ImpactEffects effects = root.AddComponent<ImpactEffects>();
        effects.hitSparks = Emitter(root.Transform, "HitSparks", 400, fx =>
        {
            fx.shapeRadius = 0.15f;
            fx.startSpeed = 4.5f;
            fx.startLifetime = 0.24f;
            fx.startSize = 0.65f;
            // Warm against the pale road and the blue crowd.
            fx.startColor = new Rgba(1f, 0.86f, 0.3f, 1f);
            fx.endSizeMultiplier = 0.3f;
            fx.endColorMultiplier = new Rgba(1f, 0.5f, 0.2f, 0f);
            fx.gravity = new Vec3(0f, -9f, 0f);
        });
        effects.deathPuffs = Emitter(root.Transform, "DeathPuffs", 320, fx =>
        {
            fx.shapeRadius = 0.25f;
            fx.startSpeed = 1.5f;
            fx.startLifetime = 0.6f;
            fx.startSize = 1f;
            // Grey enough to show on the white road.
            fx.startColor = new Rgba(0.7f, 0.73f, 0.82f, 0.9f);
            // The end multipliers scale the start values: a puff grows from 1 to 2.2 while its
            // alpha goes from 0.9 to 0. The colour factor of 1.2 brightens it, and the largest
            // channel ends at 0.82 * 1.2 = 0.984, still below 1.
            fx.endSizeMultiplier = 2.2f;
            fx.endColorMultiplier = new Rgba(1.2f, 1.2f, 1.2f, 0f);
            fx.gravity = new Vec3(0f, 1f, 0f);
        });
        effects.dust = Emitter(root.Transform, "Dust", 360, fx =>
        {
            fx.shapeRadius = 0.6f;
            fx.startSpeed = 4f;
            fx.startLifetime = 0.8f;
            fx.startSize = 1f;
            fx.startColor = new Rgba(0.8f, 0.72f, 0.6f, 0.85f);
            fx.endSizeMultiplier = 2.6f;
            fx.endColorMultiplier = new Rgba(1f, 1f, 1f, 0f);
            fx.gravity = new Vec3(0f, -3f, 0f);
        });
        effects.glints = Emitter(root.Transform, "Glints", 200, fx =>
        {
            fx.shapeRadius = 0.3f;
            fx.startSpeed = 6.5f;
            fx.startLifetime = 0.85f;
            fx.startSize = 0.4f;
            fx.startColor = new Rgba(1f, 0.86f, 0.22f, 1f);
            fx.endSizeMultiplier = 0.5f;
            fx.endColorMultiplier = new Rgba(1f, 1f, 0.7f, 0f);
            // The strong pull makes glints arc within their lifetime: one thrown straight up at
            // 6.5 peaks after 6.5 / 14, about 0.46 s, and is nearly back at its starting height
            // when it ends at 0.85 s.
            fx.gravity = new Vec3(0f, -14f, 0f);
        });
        effects.flash = Emitter(root.Transform, "Flash", 24, fx =>
        {
            fx.shapeRadius = 0.6f;
            fx.startSpeed = 1.5f;
            fx.startLifetime = 0.35f;
            fx.startSize = 6f;
            fx.startColor = new Rgba(1f, 1f, 0.92f, 1f);
            // Already the largest particle here, a flash swells from 6 to 10.8 in 0.35 s, so a
            // small particle cap is enough. No gravity is set, which leaves the component's own
            // value in force.
            fx.endSizeMultiplier = 1.8f;
            fx.endColorMultiplier = new Rgba(1f, 0.9f, 0.6f, 0f);
        });
        effects.smoke = Emitter(root.Transform, "Smoke", 120, fx =>
        {
            fx.shapeRadius = 1.2f;
            fx.startSpeed = 2.4f;
            fx.startLifetime = 2.4f;
            fx.startSize = 2.4f;
            fx.startColor = new Rgba(0.42f, 0.4f, 0.4f, 0.8f);
            fx.endSizeMultiplier = 2.4f;
            fx.endColorMultiplier = new Rgba(1f, 1f, 1f, 0f);
            // Positive y lifts the smoke, so it keeps climbing over its 2.4 s while it widens from
            // 2.4 to 5.76.
            fx.gravity = new Vec3(0f, 1.5f, 0f);
        });
        effects.debris = Debris(root.Transform);
        root.SetActive(true);
        return effects;
    }

    // A world-space effect that only emits where it is asked (EmitAt), never by itself.
    private static ParticleEffect Emitter(Transform parent, string name, int maxParticles, Action<ParticleEffect> look)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        ParticleEffect fx = o.AddComponent<ParticleEffect>();
        fx.loop = false;
        fx.playOnAwake = false;
        fx.emissionRate = 0f;
        fx.maxParticles = maxParticles;
        fx.shape = ParticleShape.Sphere;
        // In world space, particles already in flight stay where they are when the shared emitter
        // serves another spot; in local space they would be dragged along with it.
        fx.simulationSpace = ParticleSimulationSpace.World;
        // Runs after the shared settings, so a look can override any of them, and a value it does
        // not set keeps what was assigned above or the component's default.
        look(fx);
        return fx;
    }

    /// <summary>
    /// Builds the whole chunk pool up front, so a burst can take renderers from the field's list
    /// without creating objects during play.
    /// </summary>
    private static DebrisField Debris(Transform parent)
    {
        var o = new SceneObject("Debris");
        o.Transform.SetParent(parent, false);
        DebrisField field = o.AddComponent<DebrisField>();
        var shared = new Material("Debris");
        for (int i = 0; i < DebrisChunks; i++)
        {
            var chunk = new SceneObject("Chunk");
            chunk.Transform.SetParent(o.Transform, false);
            chunk.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(MeshNames.Debris);
            MeshRenderer renderer = chunk.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = shared;
            // Each chunk takes its own copy now, so colouring one in a burst never copies in play.
            _ = renderer.Material;
            renderer.castShadows = false;
            // Only the renderer is switched off: the chunk's object stays active, and it shows
            // once its renderer is enabled.
            renderer.Enabled = false;
            field.chunks.Add(renderer);
        }
        return field;
    }
}
