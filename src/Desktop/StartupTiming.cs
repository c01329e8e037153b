using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace CannonSquad.Desktop;

/// <summary>
/// How long start-up took: from the process start the operating system recorded to a moment of this run, and the
/// steps between (<see cref="Mark"/>), each with the thread it ran on and how much that thread had waited for the
/// JIT by then, so a timeline shows what the first frame waits for.
/// </summary>
public static class StartupTiming
{
    private static readonly object Gate = new();
    private static readonly List<Step> Steps = new(48);
    private static int mainThread = -1;
    private static volatile bool closed;

    private readonly record struct Step(long At, int Thread, string What, long Jitted, double JitMs);

    /// <summary>Notes that the program's own code begins, on its main thread.</summary>
    public static void Begin()
    {
        mainThread = Environment.CurrentManagedThreadId;
        Mark("Main");
    }

    /// <summary>Notes that a step of the start is done, on the calling thread; nothing is kept once the <see cref="Timeline"/> was read.</summary>
    public static void Mark(string what)
    {
        if (closed) return;
        var step = new Step(
            Stopwatch.GetTimestamp(),
            Environment.CurrentManagedThreadId,
            what,
            JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
        lock (Gate)
            if (!closed) Steps.Add(step);
    }

    /// <summary>
    /// The steps in the order they happened, one a line: milliseconds since the process start, the thread ("main"
    /// or its number), what was done, and the methods that thread had had compiled by the JIT (and the time that
    /// took). <paramref name="firstFrame"/>, a <see cref="Stopwatch"/> timestamp, is the last line when not 0.
    /// Ends the noting.
    /// </summary>
    public static string Timeline(long firstFrame = 0)
    {
        Step[] steps;
        lock (Gate)
        {
            closed = true;
            steps = Steps.OrderBy(s => s.At).ToArray();
        }
        DateTime started = ProcessStart();
        var text = new StringBuilder();
        foreach (Step s in steps)
        {
            string thread = s.Thread == mainThread ? "main" : $"t{s.Thread}";
            text.Append(CultureInfo.InvariantCulture, $"{Since(started, s.At),7:0.0} ms  {thread,-4}  {s.What}  (jit: {s.Jitted} methods, {s.JitMs:0.0} ms)\n");
        }
        if (firstFrame != 0) text.Append(CultureInfo.InvariantCulture, $"{Since(started, firstFrame),7:0.0} ms  main  first frame presented\n");
        return text.ToString();
    }

    /// <summary>
    /// Milliseconds from the process start to <paramref name="timestamp"/> (a <see cref="Stopwatch"/> timestamp).
    /// The start is the OS's own record (on Linux in 10 ms clock ticks), so it includes the runtime's start.
    /// </summary>
    public static double SinceProcessStart(long timestamp) => Since(ProcessStart(), timestamp);

    /// <summary>A <see cref="Stopwatch"/> timestamp in nanoseconds of the system's monotonic clock, which other processes read too.</summary>
    public static long ToNanoseconds(long timestamp) => (long)(timestamp * (1e9 / Stopwatch.Frequency));

    private static DateTime ProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }

    private static double Since(DateTime processStart, long timestamp) =>
        (DateTime.UtcNow - Stopwatch.GetElapsedTime(timestamp) - processStart).TotalMilliseconds;
}
