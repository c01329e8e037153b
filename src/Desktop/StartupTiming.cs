using System.Diagnostics;

namespace CannonSquad.Desktop;

/// <summary>How long start-up took: from the process start the operating system recorded to a moment of this run.</summary>
public static class StartupTiming
{
    /// <summary>
    /// Milliseconds from the process start to <paramref name="timestamp"/> (a <see cref="Stopwatch"/> timestamp).
    /// The start is the OS's own record (on Linux in 10 ms clock ticks), so it includes the runtime's start.
    /// </summary>
    public static double SinceProcessStart(long timestamp)
    {
        using var self = Process.GetCurrentProcess();
        DateTime started = self.StartTime.ToUniversalTime();
        DateTime at = DateTime.UtcNow - Stopwatch.GetElapsedTime(timestamp);
        return (at - started).TotalMilliseconds;
    }

    /// <summary>A <see cref="Stopwatch"/> timestamp in nanoseconds of the system's monotonic clock, which other processes read too.</summary>
    public static long ToNanoseconds(long timestamp) => (long)(timestamp * (1e9 / Stopwatch.Frequency));
}
