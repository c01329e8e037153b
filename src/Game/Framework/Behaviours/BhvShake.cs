/*
 * Offsets the local position by a fresh random amount each update while shaking. Shake sets the
 * strength and duration, and Update ends the shake when the time runs out or, in decayMode, when
 * the strength is spent. Both ends go through StopShaking, which restores the origin unless
 * moveingMode is on.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Jitters its object around where it stood, for a time or until the shake decays.</summary>
public sealed class BhvShake : Behaviour
{
    public bool moveingMode;
    public bool decayMode;
    public float damping = 0.01f;
    public float shakeTime = 0.5f;
    public Vec3 intensity = new(0.05f, 0.05f, 0.05f);

    [NonSerialized] private Vec3 currentIntensity;
    [NonSerialized] private Vec3 origin;
    [NonSerialized] private bool shaking;
    [NonSerialized] private float timeLeft = 0.5f;

    public bool IsShaking => shaking;

    protected override void Awake()
    {
        origin = Transform.LocalPosition;
        currentIntensity = intensity;
    }

    public void Shake(float time, float intensityScale)
    {
        // A shake restarted midway keeps the old origin; sampling now would take a jittered
        // position as the resting place.
        if (!shaking) origin = Transform.LocalPosition;
        timeLeft = time > 0f ? time : shakeTime;
        currentIntensity = intensity * intensityScale;
        shaking = true;
    }

    public void OnEventShake() => Shake(0.5f, 1f);

    protected override void Update()
    {
        if (!shaking) return;
        float dt = Time.DeltaTime;
        timeLeft -= dt;
        if (timeLeft <= 0f)
        {
            StopShaking();
            return;
        }
        var factor = new Vec3(MyRandom.Range(-1f, 1f), MyRandom.Range(-1f, 1f), MyRandom.Range(-1f, 1f));
        // Taken before the decay, so this frame still uses the strength from before the reduction.
        Vec3 used = currentIntensity;
        if (decayMode)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                float c = currentIntensity[axis];
                // With damping 0.01 and dt 1/60, 0.05 becomes 0.0495. At 0.01 or below an axis
                // drops to zero, since a proportional decay alone would not reach it.
                currentIntensity[axis] = c > 0.01f ? c - c * damping * 60f * dt : 0f;
            }
            if (currentIntensity.x < 0.01f && currentIntensity.y < 0.01f && currentIntensity.z < 0.01f)
            {
                StopShaking();
                return;
            }
        }
        // In moveingMode each offset builds on the current position, so other movement is kept and
        // the jitter accumulates.
        Vec3 basePosition = moveingMode ? Transform.LocalPosition : origin;
        Transform.LocalPosition = basePosition + Vec3.Scale(factor, used);
    }

    private void StopShaking()
    {
        shaking = false;
        if (!moveingMode) Transform.LocalPosition = origin;
    }
}
