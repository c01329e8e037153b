using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

public sealed class TextAlignmentTests
{
    private static readonly Rectangle Box = new(100f, 200f, 300f, 400f);

    [Theory]
    [InlineData(BoxAnchor.UpperLeft, 100f, 200f)]
    [InlineData(BoxAnchor.UpperCenter, 200f, 200f)]
    [InlineData(BoxAnchor.UpperRight, 300f, 200f)]
    [InlineData(BoxAnchor.MiddleLeft, 100f, 375f)]
    [InlineData(BoxAnchor.MiddleCenter, 200f, 375f)]
    [InlineData(BoxAnchor.MiddleRight, 300f, 375f)]
    [InlineData(BoxAnchor.LowerLeft, 100f, 550f)]
    [InlineData(BoxAnchor.LowerCenter, 200f, 550f)]
    [InlineData(BoxAnchor.LowerRight, 300f, 550f)]
    public void PlacesABlockInItsBoxByAnchor(BoxAnchor anchor, float expectedLeft, float expectedTop)
    {
        Assert.Equal(expectedLeft, TextAlignment.LineLeft(Box, 100f, anchor));
        Assert.Equal(expectedTop, TextAlignment.BlockTop(Box, 50f, anchor));
    }

    [Theory]
    [InlineData(BoxAnchor.UpperCenter, 50f, 200f)]
    [InlineData(BoxAnchor.MiddleCenter, 50f, 150f)]
    [InlineData(BoxAnchor.LowerRight, 0f, 100f)]
    public void ABlockLargerThanItsBoxOverflowsAroundTheAnchor(BoxAnchor anchor, float expectedLeft, float expectedTop)
    {
        Assert.Equal(expectedLeft, TextAlignment.LineLeft(Box, 400f, anchor));
        Assert.Equal(expectedTop, TextAlignment.BlockTop(Box, 500f, anchor));
    }
}
