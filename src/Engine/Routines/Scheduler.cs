namespace CannonSquad.Engine;

/// <summary>
/// Holds what routines, tasks, delayed calls and delayed destructions wait for, and resumes them at their
/// stage of the frame: after each physics step, after the updates, or at the end of the frame.
/// </summary>
internal static class Scheduler
{
    private static List<ScheduledWait> frameWaits = new();
    private static List<ScheduledWait> fixedWaits = new();
    private static List<ScheduledWait> endWaits = new();
    private static List<ScheduledWait> spare = new();

    public static void Reset()
    {
        frameWaits.Clear();
        fixedWaits.Clear();
        endWaits.Clear();
        spare.Clear();
    }

    public static int PendingCount => frameWaits.Count + fixedWaits.Count + endWaits.Count;

    public static void Add(ScheduledWait w)
    {
        switch (w.kind)
        {
            case WaitKind.FixedUpdate: fixedWaits.Add(w); break;
            case WaitKind.EndOfFrame: endWaits.Add(w); break;
            default: frameWaits.Add(w); break;
        }
    }

    /// <summary>After the updates: next-frame, seconds and condition waits.</summary>
    public static void ResumeFrame()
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
    public static void ResumeFixed() => ResumeAll(ref fixedWaits);

    /// <summary>At the end of the frame, before destructions and the scene swap.</summary>
    public static void ResumeEndOfFrame() => ResumeAll(ref endWaits);

    private static void ResumeAll(ref List<ScheduledWait> list)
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
