/*
 * Keeps a clock value and a list of armed timers, both guarded by a lock on that list. CreateTimer
 * and Change put a timer in the list with its due time, and Advance moves the clock, takes out the
 * timers that are due and runs their callbacks. A timer leaves the list when it fires, is disarmed
 * or is disposed, so the list holds just those still waiting.
 */
namespace CannonSquad.Game.Tests.Sdk;

/// <summary>A time source that moves only when told; its timers fire, on the caller's thread, as it passes them.</summary>
public sealed class ManualTimeProvider : TimeProvider
{
    private readonly List<ManualTimer> timers = new();
    private DateTimeOffset now = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (timers) return now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        // A timer enters the list only through Change, so a due time of zero does not fire here
        // but waits for the next Advance.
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

    public void Advance(TimeSpan by)
    {
        List<ManualTimer> due;
        lock (timers)
        {
            now += by;
            // A timer due exactly at the new time counts as due. The copy keeps the order in which
            // timers were armed, and callbacks run in that order, not by due time.
            due = timers.Where(t => t.DueAt <= now).ToList();
            foreach (ManualTimer t in due) timers.Remove(t);
        }
        // Runs outside the lock, so a callback can wait for another thread that uses this clock. A
        // timer armed by a callback joins the list but not this round, and waits for the next
        // Advance.
        foreach (ManualTimer t in due) t.Fire();
    }

    private sealed class ManualTimer : ITimer
    {
        private readonly ManualTimeProvider owner;
        private readonly TimerCallback callback;
        private readonly object? state;

        public ManualTimer(ManualTimeProvider owner, TimerCallback callback, object? state)
        {
            this.owner = owner;
            this.callback = callback;
            this.state = state;
        }

        public DateTimeOffset DueAt { get; private set; }

        // Periods are not needed by the code under test: a timer fires once.
        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner.timers)
            {
                // Removing first keeps a timer that is armed again from being listed, and fired,
                // twice.
                owner.timers.Remove(this);
                // InfiniteTimeSpan is -1 ms, so without this check the due time would lie in the
                // past and the next Advance would fire a timer meant to be disarmed.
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
