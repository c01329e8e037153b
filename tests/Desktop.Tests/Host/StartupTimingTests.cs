namespace CannonSquad.Desktop.Tests;

/// <summary>The start's timeline: its steps in the order they happened, each with its thread, then the first frame.</summary>
// With the runs of the game, which note their own steps in the same timeline.
[Collection("Engine")]
public sealed class StartupTimingTests
{
    [Fact]
    public void TheTimeline_ListsTheStepsInOrder_WithTheirThread_AndEndsWithTheFirstFrame()
    {
        StartupTiming.Begin();
        StartupTiming.Mark("timing test on the main thread");
        int worker = 0;
        var thread = new Thread(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            StartupTiming.Mark("timing test on a worker");
        });
        thread.Start();
        thread.Join();
        long presented = System.Diagnostics.Stopwatch.GetTimestamp();

        string[] lines = StartupTiming.Timeline(presented).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        StartupTiming.Mark("timing test after the timeline was read");

        string[] ours = lines.Where(l => l.Contains("timing test")).ToArray();
        Assert.Equal(2, ours.Length);
        Assert.Contains("main  timing test on the main thread  (jit: ", ours[0]);
        Assert.Contains($"t{worker}", ours[1]);
        Assert.Contains(lines, l => l.Contains("main  Main  (jit: "));
        Assert.EndsWith("main  first frame presented", lines[^1]);
        double[] times = lines.Select(l => double.Parse(l.Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(times.Order(), times);
    }
}
