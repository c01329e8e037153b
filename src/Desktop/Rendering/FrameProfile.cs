using System.Diagnostics;

namespace CannonSquad.Desktop;

/// <summary>
/// Where a drawn frame's time goes, for the benchmark: the time from one mark to the next is put on the pass
/// marked. With <see cref="WaitForGpu"/> each mark also waits until the GL driver has drawn everything sent so far,
/// so a pass is charged its rasterising as well as its sending (on a software driver the two run on different
/// threads, and without the wait the rasterising shows up where the driver next waits, usually the swap).
/// Off, a mark costs one test.
/// </summary>
public static class FrameProfile
{
    private static readonly long[] ticks = new long[Enum.GetValues<FramePass>().Length];
    private static long last;

    public static bool Enabled { get; set; }

    public static bool WaitForGpu { get; set; }

    /// <summary>Stopwatch ticks each pass took since <see cref="BeginFrame"/>, by <see cref="FramePass"/>.</summary>
    public static ReadOnlySpan<long> Ticks => ticks;

    public static void BeginFrame()
    {
        if (!Enabled) return;
        Array.Clear(ticks);
        last = Stopwatch.GetTimestamp();
    }

    public static void Mark(FramePass pass)
    {
        if (!Enabled) return;
        if (WaitForGpu) GlCommands.Finish();
        long now = Stopwatch.GetTimestamp();
        ticks[(int)pass] += now - last;
        last = now;
    }
}
