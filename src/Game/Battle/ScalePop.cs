using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A quick swell of an object's scale and back, for a gate's number as units pass: up by <see cref="amount"/> and
/// down again over <see cref="seconds"/>, ending exactly at its rest scale. A pop asked for while one runs is
/// taken up once the swell has peaked, so a crowd pouring through keeps it beating instead of pinned large. One
/// reusable component: a crowd's passes allocate nothing.
/// </summary>
public sealed class ScalePop : Behaviour
{
    public float amount = 0.3f;
    public float seconds = 0.25f;

    [NonSerialized] private Vec3 rest;
    [NonSerialized] private float elapsed;
    [NonSerialized] private bool running;
    [NonSerialized] private bool restSet;

    public bool IsRunning => running;

    public void Pop()
    {
        if (!restSet)
        {
            rest = Transform.LocalScale;
            restSet = true;
        }
        // A pop during the swell's way up would only hold it at the top; from its peak on, it starts afresh.
        if (running && elapsed < seconds * 0.5f) return;
        elapsed = 0f;
        running = true;
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.DeltaTime;
        if (elapsed >= seconds)
        {
            running = false;
            Transform.LocalScale = rest;
            return;
        }
        Transform.LocalScale = rest * (1f + amount * MathF.Sin(MathF.PI * elapsed / seconds));
    }

    protected override void OnDisable()
    {
        if (!running) return;
        running = false;
        Transform.LocalScale = rest;
    }
}
