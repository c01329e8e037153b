using System.Diagnostics;

namespace CannonSquad.Bench;

/// <summary>Times single steps after a warm-up: the median step and the bytes allocated per step.</summary>
internal static class StepTimer
{
    // Long enough for the runtime to have compiled the hot code fully optimised.
    private const double MinWarmUpSeconds = 1.5;

    /// <summary>
    /// Warms up for at least <paramref name="warmUp"/> steps and a second and a half, then measures
    /// <paramref name="steps"/> steps, or fewer (at least 20) once <paramref name="budgetSeconds"/> have passed.
    /// <paramref name="measuringStarts"/> runs between the two, to read counters over the measured steps alone.
    /// </summary>
    public static (double medianMs, double bytesPerStep, int measured) Measure(Action step, int warmUp, int steps, double budgetSeconds,
        Action? measuringStarts = null)
    {
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < warmUp || Stopwatch.GetElapsedTime(warmStart).TotalSeconds < MinWarmUpSeconds; i++) step();
        measuringStarts?.Invoke();

        var times = new double[steps];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long measureStart = Stopwatch.GetTimestamp();
        int measured = 0;
        while (measured < steps && (measured < 20 || Stopwatch.GetElapsedTime(measureStart).TotalSeconds < budgetSeconds))
        {
            long start = Stopwatch.GetTimestamp();
            step();
            times[measured++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(times, 0, measured);
        return (times[measured / 2], (double)bytes / measured, measured);
    }
}
