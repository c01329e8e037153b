/*
 * Checks horizontal and vertical placement of a text block in a box for the nine anchors, then for
 * blocks larger than the box.
 */
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

public sealed class TextAlignmentTests
{
    /// <summary>
    /// Spans x 100 to 400 and y 200 to 600, with y running down.
    /// </summary>
    private static readonly Rectangle Box = new(100f, 200f, 300f, 400f);

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 200f)]
    [InlineData(TextAnchor.UpperCenter, 200f, 200f)]
    [InlineData(TextAnchor.UpperRight, 300f, 200f)]
    [InlineData(TextAnchor.MiddleLeft, 100f, 375f)]
    [InlineData(TextAnchor.MiddleCenter, 200f, 375f)]
    [InlineData(TextAnchor.MiddleRight, 300f, 375f)]
    [InlineData(TextAnchor.LowerLeft, 100f, 550f)]
    [InlineData(TextAnchor.LowerCenter, 200f, 550f)]
    [InlineData(TextAnchor.LowerRight, 300f, 550f)]
    public void PlacesABlockInItsBoxByAnchor(TextAnchor anchor, float expectedLeft, float expectedTop)
    {
        // The block is 100 by 50: centred it starts at 100 + (300 - 100) / 2 = 200, and in the
        // middle at 200 + (400 - 50) / 2 = 375.
        Assert.Equal(expectedLeft, TextAlignment.LineLeft(Box, 100f, anchor));
        Assert.Equal(expectedTop, TextAlignment.BlockTop(Box, 50f, anchor));
    }

    [Theory]
    [InlineData(TextAnchor.UpperCenter, 50f, 200f)]
    [InlineData(TextAnchor.MiddleCenter, 50f, 150f)]
    [InlineData(TextAnchor.LowerRight, 0f, 100f)]
    public void ABlockLargerThanItsBoxOverflowsAroundTheAnchor(TextAnchor anchor, float expectedLeft, float expectedTop)
    {
        // The same sums go negative instead of being clamped: 100 + (300 - 400) / 2 = 50, and 200
        // + (400 - 500) / 2 = 150.
        Assert.Equal(expectedLeft, TextAlignment.LineLeft(Box, 400f, anchor));
        Assert.Equal(expectedTop, TextAlignment.BlockTop(Box, 500f, anchor));
    }
}
