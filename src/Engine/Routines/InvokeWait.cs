/*
 * Keeps a timed call in two places: the scheduler's wait list, which resumes it, and
 * PendingInvokes, which CancelAll and IsPending search. The constructor fills only the second, so
 * the creator must also pass the object to Scheduler.Add. Cancelling sets a flag, and the
 * scheduler drops the entry when it next reaches it.
 */
namespace CannonSquad.Engine;

/// <summary>A delayed (and maybe repeating) call of a behaviour's method by name.</summary>
internal sealed class InvokeWait : ScheduledWait
{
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
        EngineWorld.Current.Scheduler.PendingInvokes.Add(this);
    }

    internal override bool IsCancelled => cancelled || owner.destroyed;

    internal override void OnDropped() => EngineWorld.Current.Scheduler.PendingInvokes.Remove(this);

    internal override void Resume()
    {
        if (repeatRate > 0f)
        {
            // Counting from the due time, not the current time, keeps late frames from adding
            // drift: due at 2.0 with rate 0.5 and resumed at 2.1, the next call is due at 2.5.
            double next = until + repeatRate;
            SetWait(WaitKind.Seconds, next);
            EngineWorld.Current.Scheduler.Add(this);
        }
        else
        {
            EngineWorld.Current.Scheduler.PendingInvokes.Remove(this);
        }
        // Called last, so the method can cancel its own repeat, and IsPending no longer reports a
        // finished single call.
        MessageDispatcher.Call(owner, methodName, null);
    }

    public static void CancelAll(Behaviour owner, string? methodName)
    {
        List<InvokeWait> pending = EngineWorld.Current.Scheduler.PendingInvokes;
        // Runs backwards because RemoveAt shifts the entries after it.
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            InvokeWait w = pending[i];
            if (w.owner != owner || (methodName != null && w.methodName != methodName)) continue;
            w.cancelled = true;
            pending.RemoveAt(i);
        }
    }

    public static bool IsPending(Behaviour owner, string methodName)
    {
        foreach (InvokeWait w in EngineWorld.Current.Scheduler.PendingInvokes)
            if (w.owner == owner && w.methodName == methodName) return true;
        return false;
    }

}
