namespace CannonSquad.Engine;

/// <summary>A destruction waiting for its delay in game time.</summary>
internal sealed class DelayedDestroy : ScheduledWait
{
    private readonly EngineObject target;

    public DelayedDestroy(EngineObject target, float delay)
    {
        this.target = target;
        SetWait(WaitKind.Seconds, Time.GameTimeExact + delay);
    }

    internal override bool IsCancelled => target.destroyed;

    internal override void Resume() => EngineObject.Destroy(target);
}
