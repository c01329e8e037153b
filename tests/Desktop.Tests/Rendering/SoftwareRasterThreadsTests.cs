namespace CannonSquad.Desktop.Tests;

/// <summary>The software GL driver draws with half the processors, never fewer than two.</summary>
public sealed class SoftwareRasterThreadsTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(8, 4)]
    [InlineData(15, 7)]
    [InlineData(64, 32)]
    public void ThreadsFor_HalfTheProcessorsAtLeastTwo(int processors, int threads) =>
        Assert.Equal(threads, SoftwareRasterThreads.For(processors));
}
