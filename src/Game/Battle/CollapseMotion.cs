using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A stand-in of a castle part that falls down in its place: shown where the part stood, it shudders, leans over
/// and sinks into the ground, squashing as it goes, then hides and takes its rest pose back, ready to fall again.
/// </summary>
public sealed class CollapseMotion : Behaviour
{
    public float seconds = 0.9f;

    /// <summary>How far it sinks, in its own units (about its height).</summary>
    public float sinkDepth = 3f;

    /// <summary>How far it leans over by the end, in degrees.</summary>
    public float tiltDegrees = 16f;

    [NonSerialized] private bool running;
    [NonSerialized] private float elapsed;
    [NonSerialized] private Vec3 restPosition;
    [NonSerialized] private Quat restRotation;
    [NonSerialized] private Vec3 restScale;
    [NonSerialized] private Vec3 tiltAxis;

    public bool IsRunning => running;

    /// <summary>Starts the fall, leaning about <paramref name="axis"/> (local, horizontal).</summary>
    public void Play(Vec3 axis)
    {
        if (running) Restore();
        Transform t = Transform;
        restPosition = t.LocalPosition;
        restRotation = t.LocalRotation;
        restScale = t.LocalScale;
        tiltAxis = axis.SqrMagnitude > 1e-6f ? axis.Normalized : Vec3.Right;
        elapsed = 0f;
        running = true;
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.DeltaTime;
        float f = elapsed / MathF.Max(seconds, 1e-3f);
        if (f >= 1f)
        {
            Restore();
            SceneObject.SetActive(false);
            return;
        }
        Transform t = Transform;
        // A shudder first, then the lean and the sink gather pace.
        float shudder = 0.12f * (1f - f) * MathF.Sin(elapsed * 90f);
        float fall = f * f;
        t.LocalPosition = restPosition + new Vec3(shudder, -sinkDepth * fall, shudder * 0.6f);
        t.LocalRotation = restRotation * Quat.AngleAxis(tiltDegrees * MathF.Sqrt(f), tiltAxis);
        float squash = 1f - 0.35f * fall;
        t.LocalScale = new Vec3(restScale.x * (1f + 0.12f * fall), restScale.y * squash, restScale.z * (1f + 0.12f * fall));
    }

    protected override void OnDisable()
    {
        if (running) Restore();
    }

    private void Restore()
    {
        running = false;
        Transform t = Transform;
        t.LocalPosition = restPosition;
        t.LocalRotation = restRotation;
        t.LocalScale = restScale;
    }
}
