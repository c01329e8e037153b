using System.Diagnostics;

namespace CannonSquad.Desktop;

/// <summary>
/// How long each frame took: the whole frame in a window (so its median gives the frame rate), the engine's
/// step alone when headless. Kept without allocating per frame.
/// </summary>
public sealed class FrameTimes
{
    private readonly List<double> milliseconds = new(1 << 16);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long started;

    public int Count => milliseconds.Count;

    public void BeginFrame() => started = clock.ElapsedTicks;

    public void EndFrame() => milliseconds.Add((clock.ElapsedTicks - started) * 1000.0 / Stopwatch.Frequency);

    /// <summary>The time at the given fraction (0.5 the median) of the frames after the first few, which load content.</summary>
    public double Percentile(double fraction)
    {
        int skip = Math.Min(10, milliseconds.Count / 2);
        if (milliseconds.Count - skip <= 0) return 0;
        double[] sorted = milliseconds.Skip(skip).Order().ToArray();
        int index = (int)Math.Clamp(Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }
}
