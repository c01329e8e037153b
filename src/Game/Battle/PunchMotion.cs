using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The hit shake of a castle part: its local position swings out along the punch, back past its start by the
/// elasticity, and so on with fading swings, ending exactly where it started. It moves like a position punch
/// tween, but is one reusable component, so the hits of a whole crowd allocate nothing.
/// </summary>
public sealed class PunchMotion : Behaviour
{
    [NonSerialized] private Vec3 origin;
    [NonSerialized] private Vec3 punch;
    [NonSerialized] private float duration;
    [NonSerialized] private float elapsed;
    [NonSerialized] private float elasticity;
    [NonSerialized] private int swings;
    [NonSerialized] private bool running;

    public bool IsRunning => running;

    /// <summary>Starts a punch; <paramref name="vibrato"/> is swings per second. A running punch is ended first.</summary>
    public void Play(Vec3 punchBy, float seconds, int vibrato, float elasticityFactor)
    {
        if (running) Transform.LocalPosition = origin;
        origin = Transform.LocalPosition;
        punch = punchBy;
        duration = MathF.Max(seconds, 1e-4f);
        elasticity = Mathf.Clamp01(elasticityFactor);
        swings = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * duration));
        elapsed = 0f;
        running = true;
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.DeltaTime;
        if (elapsed >= duration)
        {
            Stop();
            return;
        }
        float t = EaseFunctions.Evaluate(Ease.OutQuad, elapsed / duration);
        Transform.LocalPosition = origin + Offset(t);
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        if (!running) return;
        running = false;
        Transform.LocalPosition = origin;
    }

    private Vec3 Offset(float t)
    {
        if (t <= 0f || t >= 1f) return Vec3.Zero;
        float x = t * (swings + 1);
        int i = (int)x;
        return Vec3.LerpUnclamped(Peak(i), Peak(i + 1), x - i);
    }

    // Peak 0 and peak swings + 1 are the start; odd peaks go with the punch, even ones against it.
    private Vec3 Peak(int k)
    {
        if (k <= 0 || k > swings) return Vec3.Zero;
        float side = (k & 1) == 1 ? 1f : -elasticity;
        float fade = (swings - k + 1f) / swings;
        return punch * (side * fade);
    }
}
