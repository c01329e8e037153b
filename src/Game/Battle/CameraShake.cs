using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// Shakes the camera it sits on for a moment, on top of wherever the camera's flights and tweens put it: each late
/// update it takes the place the others left (or, when none moved it, the place it shook from) as its rest, and
/// shows the rest plus a fading wobble. When the wobble is over the camera is exactly at its rest again.
/// </summary>
public sealed class CameraShake : Behaviour
{
    [NonSerialized] private float amplitude;
    [NonSerialized] private float duration;
    [NonSerialized] private float elapsed;
    [NonSerialized] private bool shaking;
    [NonSerialized] private bool offsetShown;
    [NonSerialized] private Vec3 rest;
    [NonSerialized] private Vec3 shown;

    public bool IsShaking => shaking;

    /// <summary>The place the camera shakes about (where it is when not shaking).</summary>
    public Vec3 RestPosition => offsetShown ? rest : Transform.LocalPosition;

    /// <summary>The shake of the main camera, when it has one.</summary>
    public static CameraShake? Main => Camera.Main?.GetComponent<CameraShake>();

    /// <summary>
    /// A shake of <paramref name="strength"/> world units fading over <paramref name="seconds"/>; a stronger kick
    /// takes over a weaker one still running, a weaker one leaves it be.
    /// </summary>
    public void Kick(float strength, float seconds)
    {
        if (shaking && CurrentStrength() >= strength) return;
        amplitude = strength;
        duration = MathF.Max(seconds, 1e-3f);
        elapsed = 0f;
        shaking = true;
    }

    protected override void LateUpdate()
    {
        Transform t = Transform;
        Vec3 now = t.LocalPosition;
        // Moved by something else since the last shown wobble: that is where it rests now.
        if (!offsetShown || !Same(now, shown)) rest = now;
        if (!shaking)
        {
            if (offsetShown) t.LocalPosition = rest;
            offsetShown = false;
            return;
        }
        elapsed += Time.DeltaTime;
        if (elapsed >= duration)
        {
            shaking = false;
            t.LocalPosition = rest;
            offsetShown = false;
            return;
        }
        shown = rest + Wobble(CurrentStrength(), elapsed);
        t.LocalPosition = shown;
        offsetShown = true;
    }

    protected override void OnDisable()
    {
        if (offsetShown) Transform.LocalPosition = rest;
        offsetShown = false;
        shaking = false;
    }

    private static bool Same(Vec3 a, Vec3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    private float CurrentStrength()
    {
        float left = 1f - elapsed / duration;
        return amplitude * left * left;
    }

    // Three incommensurate sines per axis: a jolt that does not read as a regular swing, and the same every run.
    private static Vec3 Wobble(float strength, float time) => new(
        strength * (MathF.Sin(time * 71f) * 0.6f + MathF.Sin(time * 43f + 1.3f) * 0.4f),
        strength * 0.6f * (MathF.Sin(time * 59f + 0.7f) * 0.6f + MathF.Sin(time * 37f + 2.1f) * 0.4f),
        strength * 0.5f * MathF.Sin(time * 53f + 2.9f));
}
