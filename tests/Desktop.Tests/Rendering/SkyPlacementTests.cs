namespace CannonSquad.Desktop.Tests;

/// <summary>The sky's gradient ends where the camera's horizon lies on the picture.</summary>
public sealed class SkyPlacementTests
{
    [Theory]
    [InlineData(0f, 60f, 960, 480f)]    // a level camera sees the horizon across its middle
    [InlineData(30f, 60f, 960, 0f)]     // looking down by half its view: at the top edge
    [InlineData(-30f, 60f, 960, 960f)]  // looking up by half its view: at the bottom edge
    [InlineData(50f, 60f, 960, -510.8f)] // the battle's steep look down: above the picture, the sky out of sight
    public void TheHorizonRow_FollowsThePitchAndTheFieldOfView(float pitch, float fieldOfView, int height, float row)
    {
        Assert.Equal(row, SkyPlacement.HorizonRow(pitch, fieldOfView, height), 0.5f);
    }
}
