/*
 * Records per-pass frame times and reports them as a JSON fragment. EndFrame drops frames until
 * StartMeasuring is called, then copies the current ticks once per frame, and ToJsonField
 * summarises what was kept.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using CannonSquad.Desktop;

namespace CannonSquad.Bench;

/// <summary>Keeps each measured frame's <see cref="FrameProfile"/> ticks and tells the median of every pass.</summary>
internal sealed class FrameBreakdown
{
    /// <summary>
    /// Indexed by pass, then by frame; only the first "frames" entries of each row hold data.
    /// </summary>
    private readonly double[][] passMs;
    private int frames;
    private bool measuring;

    public FrameBreakdown(int capacity)
    {
        passMs = new double[FrameProfile.Ticks.Length][];
        for (int i = 0; i < passMs.Length; i++) passMs[i] = new double[capacity];
    }

    /// <summary>From the next frame on, frames are kept.</summary>
    public void StartMeasuring() => measuring = true;

    public void EndFrame()
    {
        // Frames past the capacity are dropped, so the arrays never overflow.
        if (!measuring || frames == passMs[0].Length) return;
        ReadOnlySpan<long> ticks = FrameProfile.Ticks;
        for (int i = 0; i < ticks.Length; i++) passMs[i][frames] = ticks[i] * 1000.0 / Stopwatch.Frequency;
        frames++;
    }

    /// <summary>",\"profile\":{...}" with each pass's median in milliseconds.</summary>
    public string ToJsonField()
    {
        var json = new StringBuilder(",\"profile\":{");
        json.Append(CultureInfo.InvariantCulture, $"\"wait_for_gpu\":{(FrameProfile.WaitForGpu ? "true" : "false")}");
        FramePass[] passes = Enum.GetValues<FramePass>();
        for (int i = 0; i < passes.Length; i++)
        {
            // The range makes a copy, so sorting leaves the recorded order intact.
            double[] sorted = passMs[i][..frames];
            Array.Sort(sorted);
            // With an even count this takes the upper middle value: of 4 frames, the third
            // smallest. With no frames it gives 0.
            double median = frames == 0 ? 0 : sorted[frames / 2];
            json.Append(CultureInfo.InvariantCulture, $",\"{passes[i].ToString().ToLowerInvariant()}\":{median:0.###}");
        }
        return json.Append('}').ToString();
    }
}
