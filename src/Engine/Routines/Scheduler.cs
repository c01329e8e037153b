namespace CannonSquad.Engine;

/// <summary>
/// Holds what routines, tasks, delayed calls and delayed destructions wait for, and resumes them at their
/// stage of the frame: after each physics step, after the updates, or at the end of the frame.
/// </summary>
internal sealed class Scheduler
{
    private List<ScheduledWait> frameWaits = new();
    private List<ScheduledWait> fixedWaits = new();
    private List<ScheduledWait> endWaits = new();
    private List<ScheduledWait> spare = new();

    /// <summary>Delayed calls by name not yet done (for cancelling and asking by name).</summary>
    public readonly List<InvokeWait> PendingInvokes = new();

    public int PendingCount => frameWaits.Count + fixedWaits.Count + endWaits.Count;

    public void Add(ScheduledWait w)
    {
        switch (w.kind)
        {
            case WaitKind.FixedUpdate: fixedWaits.Add(w); break;
            case WaitKind.EndOfFrame: endWaits.Add(w); break;
            default: frameWaits.Add(w); break;
        }
    }

    /// <summary>After the updates: next-frame, seconds and condition waits.</summary>
    public void ResumeFrame()
    {
        List<ScheduledWait> current = frameWaits;
        frameWaits = spare;
        foreach (ScheduledWait w in current)
        {
            if (w.IsCancelled)
            {
                w.OnDropped();
                continue;
            }
            bool ready;
            try { ready = w.IsReadyThisFrame(); }
            catch (Exception e)
            {
                Log.Exception(e, "wait condition");
                w.OnDropped();
                continue;
            }
            if (ready) w.Resume();
            else frameWaits.Add(w);
        }
        current.Clear();
        spare = current;
    }

    /// <summary>After a physics step: everything that waited for it until now.</summary>
    public void ResumeFixed() => ResumeAll(ref fixedWaits);

    /// <summary>At the end of the frame, before destructions and the scene swap.</summary>
    public void ResumeEndOfFrame() => ResumeAll(ref endWaits);

    private void ResumeAll(ref List<ScheduledWait> list)
    {
        if (list.Count == 0) return;
        List<ScheduledWait> current = list;
        list = spare;
        foreach (ScheduledWait w in current)
        {
            if (w.IsCancelled) w.OnDropped();
            else w.Resume();
        }
        current.Clear();
        spare = current;
    }
}
