namespace CannonSquad.Engine;

/// <summary>An entry of the frame loop's scheduler: something that resumes when its wait is over.</summary>
public abstract class ScheduledWait
{
    private protected ScheduledWait() { }

    internal WaitKind kind;
    internal double until;
    internal IWaitCondition? condition;
    internal int frame;

    internal void SetWait(WaitKind waitKind, double untilTime = 0, IWaitCondition? waitCondition = null)
    {
        kind = waitKind;
        until = untilTime;
        condition = waitCondition;
        frame = Time.FrameCount;
    }

    /// <summary>True when the entry must be dropped without resuming.</summary>
    internal abstract bool IsCancelled { get; }

    internal abstract void Resume();

    /// <summary>Told when the entry is dropped because it was cancelled.</summary>
    internal virtual void OnDropped() { }

    internal bool IsReadyThisFrame()
    {
        if (Time.FrameCount <= frame) return false;
        return kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Seconds => TimeTolerance.HasReached(Time.GameTimeExact, until),
            WaitKind.RealSeconds => TimeTolerance.HasReached(Time.UnscaledTimeExact, until),
            WaitKind.Condition => condition == null || !condition.KeepWaiting,
            _ => true,
        };
    }
}
