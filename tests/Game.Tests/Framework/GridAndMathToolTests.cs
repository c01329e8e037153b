/*
 * Checks ArrayTool's grid operations and MathTool's number functions against small results worked
 * out by hand. These are plain static calls, so the class keeps no host; the one test that expects
 * a logged error creates its own. Edge inputs such as empty arrays, empty ranges and zero gaps
 * have their own expected results, which callers may depend on.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class GridAndMathToolTests
{
    /// <summary>
    /// Builds a new grid on each call, because Flip2D and Mirror2D change the array they are given.
    /// </summary>
    private static int[][] Grid2x3() => new[] { new[] { 1, 2, 3 }, new[] { 4, 5, 6 } };

    [Fact]
    public void Turns_OfATwoByThreeGrid()
    {
        // A quarter turn is clockwise: the left column 1, 4 read from the bottom becomes the first
        // row 4, 1.
        Assert.Equal(new[] { new[] { 4, 1 }, new[] { 5, 2 }, new[] { 6, 3 } }, ArrayTool.Turn90d(Grid2x3()));
        Assert.Equal(new[] { new[] { 6, 5, 4 }, new[] { 3, 2, 1 } }, ArrayTool.Turn180d(Grid2x3()));
        Assert.Equal(new[] { new[] { 3, 6 }, new[] { 2, 5 }, new[] { 1, 4 } }, ArrayTool.Turn270d(Grid2x3()));
        Assert.Equal(ArrayTool.Turn270d(Grid2x3()), ArrayTool.Rotate2D(Grid2x3(), -90));
        int[][] same = Grid2x3();
        // Two full turns return the very same array, not a copy, so a caller that edits the result
        // edits its input.
        Assert.Same(same, ArrayTool.Rotate2D(same, 720));
    }

    [Fact]
    public void Rotate2D_ByAnOddAngle_LogsAndReturnsTheInput()
    {
        using var host = new TestHost();
        int[][] g = Grid2x3();
        Assert.Same(g, ArrayTool.Rotate2D(g, 45));
        Assert.True(host.Logs.Contains("Invalid input; degrees must be a multiple of 90", LogLevel.Error));
    }

    [Fact]
    public void FlipMirrorExchangeDivide()
    {
        int[][] g = Grid2x3();
        ArrayTool.Flip2D(g);
        Assert.Equal(new[] { 4, 5, 6 }, g[0]);
        // Works on the grid already flipped above: the flip brought row 4, 5, 6 to the top, and
        // the mirror now reverses it to 6, 5, 4.
        ArrayTool.Mirror2D(g);
        Assert.Equal(new[] { 6, 5, 4 }, g[0]);
        int[] a = { 1, 2, 3, 4, 5 };
        ArrayTool.Exchange(a, 0, 4);
        Assert.Equal(new[] { 5, 2, 3, 4, 1 }, a);
        int[][] chunks = ArrayTool.DivideArray(new[] { 1, 2, 3, 4, 5 }, 2);
        Assert.Equal(3, chunks.Length);
        // Five items in chunks of two leave a last chunk of one; it is not padded.
        Assert.Equal(new[] { 5 }, chunks[2]);
    }

    /// <summary>
    /// The last row runs backwards: -5 lies half a range before the start, and half of the falling
    /// 100 is added, giving 150.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 0, 100, 50f)]
    [InlineData(15, 0, 10, 0, 100, 150f)]
    [InlineData(-5, 0, 10, 100, 0, 150f)]
    public void Map_IsUnclamped(float x, float a, float b, float c, float d, float expected) =>
        Assert.Equal(expected, MathTool.Map(x, a, b, c, d), 4);

    [Theory]
    [InlineData(1, 0, 4, 0, 10, 2)]   // 2.5 rounds to even
    [InlineData(3, 0, 4, 0, 10, 8)]   // 7.5 rounds to even
    public void MapInt_RoundsHalvesToEven(int x, int a, int b, int c, int d, int expected) =>
        Assert.Equal(expected, MathTool.Map(x, a, b, c, d));

    [Theory]
    [InlineData(0.5, 5.0)]
    [InlineData(1.5, 0.0)]
    [InlineData(-0.1, 0.0)]
    public void Lerp_OutsideZeroToOneCountsAsZero(double t, double expected) =>
        Assert.Equal(expected, MathTool.Lerp(0, 10, t), 6);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 8)]
    [InlineData(64, 64)]
    [InlineData(65, 128)]
    public void NextPowerOfTwo(int v, int expected) => Assert.Equal(expected, MathTool.GetNextPowerOfTwo(v));

    /// <summary>
    /// The upper bound is exclusive, so in 0 to 5 the value 7 becomes 2 and -1 becomes 4. An empty
    /// range gives 0 rather than dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 5, 2)]
    [InlineData(-1, 0, 5, 4)]
    [InlineData(12, 10, 13, 12)]
    [InlineData(3, 5, 5, 0)]
    public void Wrap(int v, int min, int max, int expected) => Assert.Equal(expected, MathTool.Wrap(v, min, max));

    /// <summary>
    /// Steps are counted from the start value: (7 - 1) / 5 = 1.2 rounds to 1, giving 1 + 5 = 6. A
    /// gap of 0 returns the input unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f, 0f, 2f)]
    [InlineData(3.5f, 1f, 0f, 4f)]
    [InlineData(7f, 0f, 0f, 7f)]
    [InlineData(7f, 5f, 1f, 6f)]
    public void SnapTo_RoundsHalvesToEven(float x, float gap, float start, float expected) =>
        Assert.Equal(expected, MathTool.SnapTo(x, gap, start));

    [Fact]
    public void SmallFunctions()
    {
        Assert.Equal(3f, MathTool.MapScaler(2f));
        // Negative input gives the reciprocal of its positive twin: 2 gives 1 + 2 = 3, so -2 gives
        // 1 / 3.
        Assert.Equal(1f / 3f, MathTool.MapScaler(-2f), 5);
        Assert.Equal(1f, MathTool.Percent(5, 4, 0));
        Assert.Equal(0f, MathTool.Percent(1, 10, 2));
        Assert.Equal(0.2f, MathTool.Percent(4, 10, 2), 5);
        Assert.Equal(0, MathTool.Average(Array.Empty<int>()));
        // The mean of 7 / 3 is cut to a whole number, and an empty array counts as 0.
        Assert.Equal(2, MathTool.Average(new[] { 1, 2, 4 }));
        Assert.Equal(2f, MathTool.SnapToFloor(2.9f, 1f));
        Assert.Equal(3f, MathTool.SnapToCeil(2.1f, 1f));
    }
}
