namespace CannonSquad.Engine;

/// <summary>
/// A clock that moves only when told (a frame at a time, say), on the thread that moves it, and fires its timers
/// there in the order they fall due: the login stand-in waits on it in a recorded run and its replay, so its answer
/// comes on the same frame in both, and tests move it by exact amounts.
/// </summary>
public sealed class FrameTimeProvider : TimeProvider
{
    private readonly List<FrameTimer> timers = new();
    private DateTimeOffset now = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (timers) return now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Timers that are waiting to fire.</summary>
    public int PendingTimers
    {
        get
        {
            lock (timers) return timers.Count;
        }
    }

    /// <summary>Moves the clock on and fires, in the order they fall due, the timers it passed.</summary>
    public void Advance(TimeSpan by)
    {
        List<FrameTimer> due;
        lock (timers)
        {
            now += by;
            if (timers.Count == 0) return;
            due = timers.Where(t => t.DueAt <= now).OrderBy(t => t.DueAt).ToList();
            foreach (FrameTimer t in due) timers.Remove(t);
        }
        foreach (FrameTimer t in due) t.Fire();
    }

    private sealed class FrameTimer(FrameTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset DueAt { get; private set; }

        // A timer fires once (what a delay needs); a period is not kept.
        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner.timers)
            {
                owner.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                DueAt = owner.now + dueTime;
                owner.timers.Add(this);
            }
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (owner.timers) owner.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
