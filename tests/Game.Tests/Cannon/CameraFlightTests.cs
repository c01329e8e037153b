/*
 * Runs the camera's flight on fixed frames: a push towards the join point for one second, then a
 * glide to a pose behind and above the cannon point. Scene builds the rig and both points; a test
 * steps once, calls SetCircleTarget and compares the pose after a known number of frames. The
 * frame counts depend on the quarter-second Frame, so changing it shifts the expected positions.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Cannon;

public sealed class CameraFlightTests
{
    // Quarter-second frames keep the flight's clock exact: the push sees 0, 0.25, 0.5 and 0.75 s, the glide 0 to 1.25 s.
    private const float Frame = 0.25f;

    private static (CameraSetDepth Rig, Transform Join, Transform Point) Scene(Vec3 cameraAt, Vec3 joinAt, Vec3 pointAt, float pointYaw)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = cameraAt;
        cam.AddComponent<Camera>();
        // The rig shares the main camera's object, so rig.Transform is the camera's own position
        // and rotation.
        CameraSetDepth rig = cam.AddComponent<CameraSetDepth>();
        var join = new SceneObject("JoinPoint");
        join.Transform.Position = joinAt;
        var point = new SceneObject("CannonPoint");
        point.Transform.SetPositionAndRotation(pointAt, Quat.Euler(0f, pointYaw, 0f));
        return (rig, join.Transform, point.Transform);
    }

    [Fact]
    public void TheCamera_AsksForTheDepthTexture()
    {
        using var host = new TestHost(Frame);
        var (rig, _, _) = Scene(Vec3.Zero, Vec3.Zero, Vec3.Zero, 0f);
        host.Step();
        Assert.True((rig.GetComponent<Camera>()!.depthTextureMode & DepthTextureMode.Depth) != 0);
    }

    [Fact]
    public void AJoinPointStraightAbove_LeavesTheCameraStillForOneSecond()
    {
        using var host = new TestHost(Frame);
        var start = new Vec3(3f, 10f, -10f);
        // The join point has the same x and z as the start. Since the push ignores height, it has
        // nowhere to go.
        var (rig, join, point) = Scene(start, new Vec3(3f, 40f, -10f), new Vec3(0f, 0f, 30f), 0f);
        host.Step();
        rig.SetCircleTarget(join, point);
        // Four quarter-second steps make up the push; the fifth is the first on which the glide
        // moves the camera.
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(start, rig.Transform.Position);
            host.Step();
        }
        Assert.Equal(start, rig.Transform.Position);
        host.Step();
        Assert.NotEqual(start, rig.Transform.Position);
    }

    [Fact]
    public void ThePush_KeepsTheCameraHeight_AndEndsAtItsLastFrameBeforeOneSecond()
    {
        using var host = new TestHost(Frame);
        var (rig, join, point) = Scene(new Vec3(0f, 10f, -10f), new Vec3(0f, -3f, 90f), new Vec3(0f, 0f, 30f), 0f);
        host.Step();
        rig.SetCircleTarget(join, point);
        host.Step(2);
        // Two steps reach 0.5 s: -10 + 17.5 = 7.5 in z. The height stays 10 although the join
        // point lies at -3.
        Assert.Equal(new Vec3(0f, 10f, -10f + 35f * 0.5f), rig.Transform.Position);
        host.Step(2);
        // The third step reaches 0.75 s, z 16.25. The fourth reaches one second, where the push is
        // over and adds nothing.
        Assert.Equal(new Vec3(0f, 10f, -10f + 35f * 0.75f), rig.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 0, 10f, 10f, 0f, 10f, -10f, 0f)]
    [InlineData(0f, 0, 6f, 8f, 0f, 6f, -8f, 0f)]
    [InlineData(90f, 1, 10f, 10f, -10f, 10f, 0f, 308f)]
    public void TheGlide_EndsBehindAndAboveTheCannonPoint_PitchedDown_FacingTheNodesHeading(
        float pointYaw, int node, float up, float away, float x, float y, float z, float heading)
    {
        using var host = new TestHost(Frame);
        new SceneObject("Castle").AddComponent<CastleControl>().index = node;
        var (rig, join, point) = Scene(new Vec3(5f, 3f, 7f), new Vec3(20f, 0f, 40f), Vec3.Zero, pointYaw);
        // A tilted, turned start shows that the final angles come from the glide and are not left
        // over.
        rig.Transform.Rotation = Quat.Euler(10f, 120f, 0f);
        rig.distanceUp = up;
        rig.distanceAway = away;
        host.Step();
        rig.SetCircleTarget(join, point);
        // Outlasts the push and the glide together. At yaw 90 "behind" is -x, giving (-10, 10, 0),
        // yet the heading ends at 308 (-52 degrees), not 90.
        host.StepSeconds(3f);
        Assert.True(Vec3.Distance(new Vec3(x, y, z), rig.Transform.Position) < 1e-4f, $"ended at {rig.Transform.Position}");
        Vec3 angles = rig.Transform.EulerAngles;
        Assert.Equal(50f, angles.x, 3);
        Assert.Equal(heading, angles.y, 3);
        Assert.Equal(0f, angles.z, 3);
    }
}
