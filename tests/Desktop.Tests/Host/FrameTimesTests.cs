/*
 * Feeds FrameTimes known series and compares its percentiles with figures worked out by hand. The
 * tolerances are about one percent of the expected value, since the answers come from buckets and
 * not from the stored times.
 */
namespace CannonSquad.Desktop.Tests;

/// <summary>The frame times of a run: percentiles from a histogram of fixed size, the opening frames left out.</summary>
public sealed class FrameTimesTests
{
    [Theory]
    [InlineData(0.5, 50.0)]
    [InlineData(0.99, 99.0)]
    [InlineData(1.0, 100.0)]
    [InlineData(0.0, 1.0)]
    public void APercentile_IsWithinOnePercentOfTheExactOne(double fraction, double exact)
    {
        var times = new FrameTimes();
        // Were these counted, the top percentile would be 5000 and not 100.
        for (int i = 0; i < 10; i++) times.Add(5000); // loading frames, left out
        for (int i = 1; i <= 100; i++) times.Add(i);
        Assert.Equal(exact, times.Percentile(fraction), exact * 0.01);
    }

    [Fact]
    public void AShortRun_LeavesOutOnlyItsFirstHalf_AndNoFramesGiveZero()
    {
        var times = new FrameTimes();
        Assert.Equal(0, times.Percentile(0.5));
        times.Add(1000);
        Assert.Equal(1000, times.Percentile(0.5));
        // Six times in all: the first three, each 1000, are left out, so the median comes from 2,
        // 2, 2. Count still includes the ones left out.
        foreach (double ms in new[] { 1000.0, 1000, 2, 2, 2 }) times.Add(ms);
        Assert.Equal(2, times.Percentile(0.5), 0.02);
        Assert.Equal(6, times.Count);
    }

    [Fact]
    public void AMillionFrames_KeepTheirFigures()
    {
        var times = new FrameTimes();
        // A tenth of the frames take 40 ms, so the median falls among the 16.7s and the 99th
        // percentile among the 40s.
        for (int i = 0; i < 1_000_000; i++) times.Add(i % 10 == 0 ? 40 : 16.7);
        Assert.Equal(16.7, times.Percentile(0.5), 0.17);
        Assert.Equal(40, times.Percentile(0.99), 0.4);
        Assert.Equal(1_000_000, times.Count);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-3.0)]
    [InlineData(1e12)]
    public void AnOddTime_FallsInTheEndBuckets(double ms)
    {
        var times = new FrameTimes();
        for (int i = 0; i < 30; i++) times.Add(ms);
        Assert.Equal(ms, times.Percentile(0.5));
    }
}
