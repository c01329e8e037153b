namespace CannonSquad.Desktop.Tests;

/// <summary>The start's timeline: its steps in the order they happened, each with its thread, then the first frame.</summary>
public sealed class StartupTimingTests
{
    [Fact]
    public void TheTimeline_ListsTheStepsInOrder_WithTheirThread_AndEndsWithTheFirstFrame()
    {
        StartupTiming.Begin();
        StartupTiming.Mark("on the main thread");
        int worker = 0;
        var thread = new Thread(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            StartupTiming.Mark("on a worker");
        });
        thread.Start();
        thread.Join();
        long presented = System.Diagnostics.Stopwatch.GetTimestamp();

        string[] lines = StartupTiming.Timeline(presented).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        StartupTiming.Mark("after the timeline was read");

        string[] ours = lines.Where(l => l.Contains("Main  (") || l.Contains("on the main thread") || l.Contains("on a worker")).ToArray();
        Assert.Equal(3, ours.Length);
        Assert.Contains("main  Main  (jit: ", ours[0]);
        Assert.Contains("main  on the main thread  (jit: ", ours[1]);
        Assert.Contains($"t{worker}", ours[2]);
        Assert.EndsWith("main  first frame presented", lines[^1]);
        Assert.DoesNotContain(lines, l => l.Contains("after the timeline"));
        double[] times = lines.Select(l => double.Parse(l.Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(times.Order(), times);
    }
}
