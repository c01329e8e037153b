/*
 * Checks the conversions between world, screen and viewport points and the rays cast through
 * pixels, for perspective and orthographic cameras. MakeCamera places a camera in a TestHost world
 * whose screen starts at 540 by 960 pixels, and the expected pixel values are worked out from that
 * size. Screen points have their origin at the bottom left, and their z holds the distance along
 * the camera's forward axis, which is what lets a screen point be turned back into a world point.
 * The last tests cover the source of the pixel size, the default settings, the layer mask and the
 * choice of skybox.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    private static Camera MakeCamera(bool orthographic, Vec3 position, Vec3 euler)
    {
        var o = new SceneObject("camera");
        o.Transform.SetPositionAndRotation(position, Quat.Euler(euler));
        var camera = o.AddComponent<Camera>();
        camera.orthographic = orthographic;
        return camera;
    }

    /// <summary>
    /// The tolerance is an absolute length, so it means pixels for screen points and world units
    /// for world points.
    /// </summary>
    private static void AssertNear(Vec3 expected, Vec3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).Magnitude < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds the projection, camera position, camera angles and world point. The same
    /// three poses serve both projections, and each point must lie in front of its camera, because
    /// the test also asserts a positive depth.
    /// </summary>
    public static TheoryData<bool, Vec3, Vec3, Vec3> Poses => new()
    {
        { false, Vec3.Zero, Vec3.Zero, new Vec3(1f, 2f, 10f) },
        { false, new Vec3(0f, 10f, -10f), new Vec3(50f, 0f, 0f), new Vec3(-3f, 0f, 4f) },
        { false, new Vec3(5f, 3f, 1f), new Vec3(20f, 135f, 10f), new Vec3(-2f, 1f, -6f) },
        { true, Vec3.Zero, Vec3.Zero, new Vec3(1f, 2f, 10f) },
        { true, new Vec3(0f, 10f, -10f), new Vec3(50f, 0f, 0f), new Vec3(-3f, 0f, 4f) },
        { true, new Vec3(5f, 3f, 1f), new Vec3(20f, 135f, 10f), new Vec3(-2f, 1f, -6f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void WorldToScreenAndBack_ReturnsThePoint(bool orthographic, Vec3 position, Vec3 euler, Vec3 point)
    {
        using var host = new TestHost();
        Camera camera = MakeCamera(orthographic, position, euler);

        Vec3 screen = camera.WorldToScreenPoint(point);
        Vec3 back = camera.ScreenToWorldPoint(screen);
        // The viewport route is checked separately, since it goes through fractions of the view
        // instead of pixels.
        Vec3 viaViewport = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(point));

        Assert.True(screen.z > 0f);
        AssertNear(point, back);
        AssertNear(point, viaViewport);
    }

    [Fact]
    public void Perspective_PutsTheForwardAxisAtTheCentre_RightIsRight_UpIsUp()
    {
        using var host = new TestHost();
        Camera camera = MakeCamera(false, Vec3.Zero, Vec3.Zero);
        camera.fieldOfView = 90f;
        // Width over height, 0.5625, so at 10 units away the view reaches 10 units up but only
        // 5.625 units to the right.
        float aspect = 540f / 960f;

        AssertNear(new Vec3(270f, 480f, 10f), camera.WorldToScreenPoint(new Vec3(0f, 0f, 10f)));
        // With a 90° vertical view, the top edge at 10 units away is 10 units up.
        AssertNear(new Vec3(270f, 960f, 10f), camera.WorldToScreenPoint(new Vec3(0f, 10f, 10f)));
        AssertNear(new Vec3(540f, 480f, 10f), camera.WorldToScreenPoint(new Vec3(10f * aspect, 0f, 10f)));
        // At depth 5 the half height is 5 and the half width 2.8125, so this point falls on the
        // bottom left corner, pixel (0, 0).
        AssertNear(new Vec3(0f, 0f, 5f), camera.WorldToScreenPoint(new Vec3(-5f * aspect, -5f, 5f)));
    }

    [Fact]
    public void Orthographic_SizeIsHalfTheViewHeight_AndZIsTheDistance()
    {
        using var host = new TestHost();
        Camera camera = MakeCamera(true, new Vec3(0f, 0f, -10f), Vec3.Zero);
        camera.orthographicSize = 5f;

        // The camera stands at z = -10, so a point at z = 0 has depth 10, and 5 units up is the
        // top edge, pixel row 960.
        AssertNear(new Vec3(270f, 960f, 10f), camera.WorldToScreenPoint(new Vec3(0f, 5f, 0f)));
        // The half width is 5 × 540 / 960 = 2.8125 at any depth, so the point stays on the right
        // edge even 30 units away.
        AssertNear(new Vec3(540f, 480f, 30f), camera.WorldToScreenPoint(new Vec3(5f * 540f / 960f, 0f, 20f)));
        // The inverse adds the depth to the camera's position: -10 + 13 gives z = 3.
        AssertNear(new Vec3(0f, 5f, 3f), camera.ScreenToWorldPoint(new Vec3(270f, 960f, 13f)));
    }

    [Fact]
    public void TurnedCamera_LooksAlongItsForwardAxis()
    {
        using var host = new TestHost();
        // A yaw of 90° turns forward to +x, so the camera's right is world -z.
        Camera camera = MakeCamera(false, Vec3.Zero, new Vec3(0f, 90f, 0f));

        AssertNear(new Vec3(270f, 480f, 10f), camera.WorldToScreenPoint(new Vec3(10f, 0f, 0f)));
        Assert.True(camera.WorldToScreenPoint(new Vec3(10f, 0f, -1f)).x > 270f);
        // A point behind the camera is still converted and shows itself by a negative z, so
        // callers can test that sign.
        Assert.True(camera.WorldToScreenPoint(new Vec3(-10f, 0f, 0f)).z < 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RayThroughTheScreenCentre_GoesAlongForward_FromTheNearPlane(bool orthographic)
    {
        using var host = new TestHost();
        Camera camera = MakeCamera(orthographic, new Vec3(0f, 10f, -10f), new Vec3(50f, 30f, 0f));

        Ray ray = camera.ScreenPointToRay(new Vec3(270f, 480f, 0f));

        AssertNear(camera.Transform.Forward, ray.Direction);
        // The ray starts on the near plane, not at the camera's position, in both projections.
        AssertNear(camera.Transform.Position + camera.Transform.Forward * camera.nearClipPlane, ray.Origin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RayThroughAPixel_PassesThroughTheWorldPointsUnderThatPixel(bool orthographic)
    {
        using var host = new TestHost();
        Camera camera = MakeCamera(orthographic, new Vec3(1f, 4f, -3f), new Vec3(30f, -20f, 0f));
        var pixel = new Vec3(40f, 900f, 0f);

        Ray ray = camera.ScreenPointToRay(pixel);

        foreach (float distance in new[] { 2f, 15f })
        {
            Vec3 onPlane = camera.ScreenToWorldPoint(new Vec3(pixel.x, pixel.y, distance));
            // The distance above is depth along the camera's forward axis, while GetPoint measures
            // along the ray from the near plane. Projecting the point onto the ray finds the
            // matching length, and any sideways miss then shows as a difference.
            float along = Vec3.Dot(onPlane - ray.Origin, ray.Direction);
            AssertNear(onPlane, ray.GetPoint(along));
        }
        Ray viaViewport = camera.ViewportPointToRay(camera.ScreenToViewportPoint(pixel));
        AssertNear(ray.Direction, viaViewport.Direction);
    }

    [Fact]
    public void PixelSize_IsTheTargetTexturesElseTheScreens()
    {
        using var host = new TestHost();
        Camera camera = MakeCamera(false, Vec3.Zero, Vec3.Zero);
        Assert.Equal(540, camera.PixelWidth);
        Assert.Equal(960, camera.PixelHeight);

        // The camera made earlier picks up the new size, so pixel sizes must not be held from
        // before a resize. Pixel (540, 480) is now half of 1080 across and a quarter of 1920 up,
        // and z passes through unchanged.
        Screen.SetSize(1080, 1920);
        Assert.Equal(1080, camera.PixelWidth);
        AssertNear(new Vec3(0.5f, 0.25f, 3f), camera.ScreenToViewportPoint(new Vec3(540f, 480f, 3f)));
        AssertNear(new Vec3(540f, 480f, 3f), camera.ViewportToScreenPoint(new Vec3(0.5f, 0.25f, 3f)));

        // A target texture takes precedence over the screen, so the centre moves to pixel (256,
        // 256) and the aspect becomes 1.
        camera.targetTexture = new RenderTexture(512, 512);
        Assert.Equal(512, camera.PixelWidth);
        Assert.Equal(512, camera.PixelHeight);
        Assert.Equal(1f, camera.Aspect);
        AssertNear(new Vec3(256f, 256f, 4f), camera.WorldToScreenPoint(new Vec3(0f, 0f, 4f)));
    }

    [Fact]
    public void Defaults_AreThoseOfAnOrdinaryPerspectiveCamera()
    {
        using var host = new TestHost();
        Camera camera = MakeCamera(false, Vec3.Zero, Vec3.Zero);

        Assert.Equal(60f, camera.fieldOfView);
        Assert.Equal(CameraClearFlags.Skybox, camera.clearFlags);
        Assert.Equal(DepthTextureMode.None, camera.depthTextureMode);
        Assert.True(camera.SeesLayer(0) && camera.SeesLayer(31));
        // Only bit 5 is set, so layer 5 is seen and layer 0, visible under the default mask, drops
        // out.
        camera.cullingMask = 1 << 5;
        Assert.True(camera.SeesLayer(5));
        Assert.False(camera.SeesLayer(0));

        var sky = new Material("sky", ShaderKind.Sky);
        // The scene's skybox serves as the fallback until the camera is given a material of its
        // own.
        RenderSettings.Skybox = sky;
        Assert.Same(sky, camera.EffectiveSkybox);
        var own = new Material("own sky", ShaderKind.Sky);
        camera.skyboxMaterial = own;
        Assert.Same(own, camera.EffectiveSkybox);
    }
}
