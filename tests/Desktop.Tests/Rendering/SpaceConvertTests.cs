using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

public sealed class SpaceConvertTests
{
    // The crowd renderer's yaw: 0 faces raylib's +z, 90 its +x; raylib's z is the engine's z negated.
    [Theory]
    [InlineData(0f, 0f, 1f, 180f)]     // up the track (engine +z) is raylib's -z
    [InlineData(0f, 0f, -1f, 0f)]      // towards the camera
    [InlineData(1f, 0f, 0f, 90f)]      // x is shared
    [InlineData(-1f, 0f, 0f, -90f)]
    public void CrowdYaw_FacesTheEngineForwardInRaylibSpace(float x, float y, float z, float expected)
    {
        float yaw = SpaceConvert.CrowdYawDegrees(new Vec3(x, y, z));
        Assert.Equal(expected, yaw, 3);
        float r = yaw * Mathf.Deg2Rad;
        var faced = new Vec3(MathF.Sin(r), 0f, MathF.Cos(r));
        System.Numerics.Vector3 mirrored = SpaceConvert.Direction(new Vec3(x, y, z));
        Assert.Equal(mirrored.X, faced.x, 4);
        Assert.Equal(mirrored.Z, faced.z, 4);
    }

    [Fact]
    public void Points_CrossWithZNegated()
    {
        Assert.Equal(new System.Numerics.Vector3(1, 2, -3), SpaceConvert.Point(new Vec3(1, 2, 3)));
    }
}
