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
        swings = PunchCurve.Swings(vibrato, duration);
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
        Transform.LocalPosition = origin + PunchCurve.Offset(punch, elasticity, swings, t);
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        if (!running) return;
        running = false;
        Transform.LocalPosition = origin;
    }
}
