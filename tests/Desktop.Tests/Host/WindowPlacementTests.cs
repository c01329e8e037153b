/*
 * Saves placements through the shared key-value store and loads them back, then checks positions
 * against a list of monitor rectangles. The tests that use the store create their TestHost before
 * they touch it.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>The window's size, place and fullscreen state kept in the store from one start to the next.</summary>
[Collection("Engine")]
public sealed class WindowPlacementTests
{
    /// <summary>
    /// Each entry is x, y, width, height; the second begins at the first's right edge and ends at x
    /// 3200.
    /// </summary>
    private static readonly (int, int, int, int)[] TwoMonitors = { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

    [Fact]
    public void APlacement_SavedAndLoaded_IsTheSame_AndAStoreWithoutOneHasNone()
    {
        using var host = new TestHost();
        Assert.Null(WindowPlacement.Load(KeyValueStore.Shared));
        var placement = new WindowPlacement(700, 900, 100, 50, true);
        placement.Save(KeyValueStore.Shared);
        Assert.Equal(placement, WindowPlacement.Load(KeyValueStore.Shared));
    }

    /// <summary>
    /// A 700 by 900 size loads in the test above, so one bad side is enough to refuse the whole
    /// placement.
    /// </summary>
    [Theory]
    [InlineData(100, 900)]
    [InlineData(700, 0)]
    [InlineData(-5, 900)]
    [InlineData(700, 100000)]
    public void ASavedSizeThatMakesNoSense_IsNotUsed(int width, int height)
    {
        using var host = new TestHost();
        new WindowPlacement(width, height, 10, 10, false).Save(KeyValueStore.Shared);
        Assert.Null(WindowPlacement.Load(KeyValueStore.Shared));
    }

    /// <summary>
    /// 2000 falls on the second monitor, 3300 is past its right edge, and 1100 is below both.
    /// </summary>
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(2000, 500, true)]
    [InlineData(3300, 100, false)]
    [InlineData(-40, 10, false)]
    [InlineData(100, 1100, false)]
    public void APosition_CountsWhenItLiesOnAConnectedMonitor(int x, int y, bool onOne)
    {
        Assert.Equal(onOne, new WindowPlacement(540, 960, x, y, false).IsOnAMonitor(TwoMonitors));
        Assert.False(new WindowPlacement(540, 960, x, y, false).IsOnAMonitor(Array.Empty<(int, int, int, int)>()));
    }
}
