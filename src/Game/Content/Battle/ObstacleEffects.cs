/*
 * Builds looping particle effects as children of an obstacle's transform. Each public method gets
 * a configured child from the private Effect method, then sets the emitting shape, rate, lifetime
 * and colours for its own look. Sizes passed in are local to the parent, and where a rate or
 * lifetime depends on them, it is computed once at creation, so resizing an obstacle later does
 * not adjust its effect.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The obstacles' looping particle effects: the door's crackle and glowing orbs, the speed pad's streaks, the portal's swirl.</summary>
public static class ObstacleEffects
{
    private static readonly Rgba Spark = new(0.75f, 0.97f, 1f, 1f);
    private static readonly Rgba Orb = new(0.35f, 0.75f, 1f, 0.9f);
    private static readonly Rgba Streak = new(1f, 1f, 0.9f, 0.8f);
    private static readonly Rgba Swirl = new(0.75f, 0.5f, 1f, 0.9f);
    /// <summary>
    /// Used as an end multiplier, not as a colour: white leaves the start hue unchanged and the
    /// zero alpha fades the particle out completely.
    /// </summary>
    private static readonly Rgba FadeOut = new(1f, 1f, 1f, 0f);

    /// <summary>Short-lived sparks jumping all over a door's panel, <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static ParticleEffect Crackle(Transform parent, string name, float width, float height)
    {
        // Raised by half the height because the box is centred on the object: a height of 2.8 puts
        // the centre at 1.4, and the sparks cover 0 to 2.8 above the parent's origin.
        ParticleEffect fx = Effect(parent, name, new Vec3(0f, height * 0.5f, 0f));
        fx.shape = ParticleShape.Box;
        fx.shapeBoxSize = new Vec3(width, height, 0.1f);
        // Scaling with width keeps the sparks equally dense on any door. At width 6 this gives 84
        // a second, and with a life of 0.18 s about 15 are alive at once, well under the cap.
        fx.emissionRate = 14f * width;
        fx.startLifetime = 0.18f;
        fx.startSpeed = 3f;
        fx.startSize = 0.35f;
        fx.startColor = Spark;
        fx.endSizeMultiplier = 0.2f;
        fx.endColorMultiplier = FadeOut;
        fx.maxParticles = 200;
        return fx;
    }

    /// <summary>A throbbing ball of blue light, as on top of a door's posts.</summary>
    public static ParticleEffect GlowOrb(Transform parent, string name, Vec3 localPosition)
    {
        ParticleEffect fx = Effect(parent, name, localPosition);
        fx.shape = ParticleShape.Sphere;
        fx.shapeRadius = 0.15f;
        fx.emissionRate = 24f;
        fx.startLifetime = 0.35f;
        fx.startSpeed = 0.6f;
        fx.startSize = 0.9f;
        fx.startColor = Orb;
        fx.endSizeMultiplier = 0.4f;
        fx.endColorMultiplier = FadeOut;
        fx.maxParticles = 32;
        return fx;
    }

    /// <summary>Yellow streaks rushing forward over a pad of <paramref name="width"/> by <paramref name="length"/>.</summary>
    public static ParticleEffect Streaks(Transform parent, string name, float width, float length)
    {
        // Places the emitting box over the back fifth of the pad: for length 5 the centre is at z
        // = -2 and the box is 1 deep, covering -2.5 to -1.5.
        ParticleEffect fx = Effect(parent, name, new Vec3(0f, 0.25f, -length * 0.4f));
        fx.shape = ParticleShape.Box;
        fx.shapeBoxSize = new Vec3(width * 0.8f, 0.2f, length * 0.2f);
        fx.emissionRate = 5f * width;
        // Travel distance divided by speed, so the 7 must match startSpeed below. For length 5 a
        // streak lives 4 / 7, about 0.57 s, and covers 4 units; one born at the box's front edge,
        // -1.5, ends at 2.5, the pad's front edge.
        fx.startLifetime = length * 0.8f / 7f;
        fx.startSpeed = 7f;
        fx.startSize = 0.3f;
        fx.startColor = Streak;
        fx.endSizeMultiplier = 0.5f;
        fx.endColorMultiplier = FadeOut;
        fx.maxParticles = 120;
        return fx;
    }

    /// <summary>Violet motes drifting inside a portal's ring of <paramref name="radius"/>.</summary>
    public static ParticleEffect PortalSwirl(Transform parent, string name, Vec3 ringCenter, float radius)
    {
        ParticleEffect fx = Effect(parent, name, ringCenter);
        fx.shape = ParticleShape.Sphere;
        // Starting inside 0.8 of the radius leaves room for the drift of 0.4 * 0.7 = 0.28 units,
        // which keeps motes within the ring when its radius is at least 1.4.
        fx.shapeRadius = radius * 0.8f;
        fx.emissionRate = 30f;
        fx.startLifetime = 0.7f;
        fx.startSpeed = 0.4f;
        fx.startSize = 0.35f;
        fx.startColor = Swirl;
        fx.endSizeMultiplier = 0.2f;
        fx.endColorMultiplier = FadeOut;
        fx.maxParticles = 64;
        return fx;
    }

    /// <summary>
    /// Creates the child that carries an effect and sets it to loop and to play on awake, so
    /// callers need no separate start call. The position is in the parent's frame, and the parent's
    /// layer is copied explicitly onto the new object.
    /// </summary>
    private static ParticleEffect Effect(Transform parent, string name, Vec3 localPosition)
    {
        var o = new SceneObject(name) { Layer = parent.SceneObject.Layer };
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = localPosition;
        ParticleEffect fx = o.AddComponent<ParticleEffect>();
        fx.loop = true;
        fx.duration = 1f;
        fx.playOnAwake = true;
        return fx;
    }
}
