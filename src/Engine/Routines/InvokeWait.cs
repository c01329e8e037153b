namespace CannonSquad.Engine;

/// <summary>A delayed (and maybe repeating) call of a behaviour's method by name.</summary>
internal sealed class InvokeWait : ScheduledWait
{
    private static readonly List<InvokeWait> Pending = new();

    private readonly Behaviour owner;
    private readonly string methodName;
    private readonly float repeatRate;
    private bool cancelled;

    public InvokeWait(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        this.owner = owner;
        this.methodName = methodName;
        this.repeatRate = repeatRate;
        SetWait(WaitKind.Seconds, Time.GameTimeExact + MathF.Max(delay, 0f));
        Pending.Add(this);
    }

    internal override bool IsCancelled => cancelled || owner.destroyed;

    internal override void OnDropped() => Pending.Remove(this);

    internal override void Resume()
    {
        if (repeatRate > 0f)
        {
            double next = until + repeatRate;
            SetWait(WaitKind.Seconds, next);
            Scheduler.Add(this);
        }
        else
        {
            Pending.Remove(this);
        }
        MessageDispatcher.Call(owner, methodName, null);
    }

    public static void CancelAll(Behaviour owner, string? methodName)
    {
        for (int i = Pending.Count - 1; i >= 0; i--)
        {
            InvokeWait w = Pending[i];
            if (w.owner != owner || (methodName != null && w.methodName != methodName)) continue;
            w.cancelled = true;
            Pending.RemoveAt(i);
        }
    }

    public static bool IsPending(Behaviour owner, string methodName)
    {
        foreach (InvokeWait w in Pending)
            if (w.owner == owner && w.methodName == methodName) return true;
        return false;
    }

    public static void Reset() => Pending.Clear();
}
