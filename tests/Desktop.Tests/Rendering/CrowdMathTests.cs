/*
 * Checks the arithmetic behind drawing a crowd, on plain numbers and without a window. A
 * CrowdInstance is packed into a row of floats, which Turn and UnpackColor read back.
 * VertexAnimationClock turns a time and a clip's range into the frame to show, and ViewFrustum
 * decides whether a sphere is in view. The packed order and the matrix layout are fixed
 * conventions here, so changing either breaks these tests.
 */
using System.Numerics;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

public class CrowdMathTests
{
    [Fact]
    public void Packing_lays_out_three_vec4_per_unit()
    {
        var unit = new CrowdInstance
        {
            Position = new Vec3(1f, 2f, 3f),
            YawDegrees = 90f,
            Scale = 1.2f,
            StartFrame = 60,
            EndFrame = 89,
            FrameCount = 30,
            OffsetSeconds = 2.5f,
            ColorScheme = 4,
            Tint = new Rgba(1f, 0.5f, 0f),
        };
        Span<float> packed = stackalloc float[CrowdInstancePacking.FloatsPerInstance];
        CrowdInstancePacking.Pack(unit, packed);
        // Position and scale fill the first vec4.
        Assert.Equal([1f, 2f, 3f, 1.2f], packed[..4].ToArray());
        // Slots 4 and 5 hold the yaw as its cosine and sine, 0 and 1 at 90 degrees.
        Assert.Equal(0f, packed[4], 5);
        Assert.Equal(1f, packed[5], 5);
        // The range stops before slot 11, where the whole tint is packed into one float.
        Assert.Equal([60f, 89f, 30f, 2.5f, 4f], packed[6..11].ToArray());
        Rgba tint = CrowdInstancePacking.UnpackColor(packed[11]);
        Assert.Equal(1f, tint.r, 3);
        // Half of 255 is 127.5, which is stored as 128.
        Assert.Equal(128f / 255f, tint.g, 3);
        Assert.Equal(0f, tint.b, 3);
    }

    [Fact]
    public void Yaw_turns_forward_towards_plus_x()
    {
        Span<float> packed = stackalloc float[CrowdInstancePacking.FloatsPerInstance];
        CrowdInstancePacking.Pack(new CrowdInstance { YawDegrees = 90f, Scale = 1f }, packed);
        // Turn reads the yaw from the packed floats, so this covers packing and turning together.
        // Forward is +z at yaw 0, +x at 90 and -z at 180.
        Vec3 forward = CrowdInstancePacking.Turn(packed, Vec3.Forward);
        Assert.Equal(1f, forward.x, 5);
        Assert.Equal(0f, forward.z, 5);
        CrowdInstancePacking.Pack(new CrowdInstance { YawDegrees = 180f, Scale = 1f }, packed);
        Assert.Equal(-1f, CrowdInstancePacking.Turn(packed, Vec3.Forward).z, 5);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.2f, 0.4f, 0.6f)]
    [InlineData(1f, 0f, 0.5f)]
    public void Colour_packing_round_trips_to_eight_bits(float r, float g, float b)
    {
        Rgba back = CrowdInstancePacking.UnpackColor(CrowdInstancePacking.PackColor(new Rgba(r, g, b)));
        // Rounding to the nearest of 255 steps may move a channel by half a step at most.
        Assert.InRange(back.r, r - 0.5f / 255f, r + 0.5f / 255f);
        Assert.InRange(back.g, g - 0.5f / 255f, g + 0.5f / 255f);
        Assert.InRange(back.b, b - 0.5f / 255f, b + 0.5f / 255f);
    }

    /// <summary>
    /// The glow is the part above 1, kept in eight bits: 0.004 rounds to one step of 255, and a
    /// level of 3 has a glow of 2 that is capped at 1, so it unpacks as 2.
    /// </summary>
    [Theory]
    [InlineData(1.85f, 0.85f)]
    [InlineData(1.004f, 1f / 255f)]
    [InlineData(3f, 1f)]
    public void An_over_bright_tint_packs_as_its_glow_above_white(float level, float glow)
    {
        float packed = CrowdInstancePacking.PackColor(new Rgba(level, level, level));
        // The sign tells a glow from an ordinary colour, so UnpackColor knows to add white back.
        Assert.True(packed < 0f);
        Rgba back = CrowdInstancePacking.UnpackColor(packed);
        Assert.InRange(back.r - 1f, glow - 0.5f / 255f, glow + 0.5f / 255f);
        Assert.Equal(back.r, back.b);
    }

    [Fact]
    public void A_leaping_figure_is_drawn_raised_while_its_place_stays()
    {
        Span<float> packed = stackalloc float[CrowdInstancePacking.FloatsPerInstance];
        CrowdInstancePacking.Pack(new CrowdInstance { Position = new Vec3(1f, 0.5f, 2f), Lift = 1.5f, Scale = 2.4f }, packed);
        // The lift is added to the height, 0.5 + 1.5, and is not multiplied by the scale.
        Assert.Equal(2f, packed[1]);
    }

    [Fact]
    public void Clock_loops_the_clip_frames()
    {
        // Frames 60..89 at 30 frames a second: one second per loop.
        Assert.Equal(60, VertexAnimationClock.FrameAt(0f, 30f, 60, 89, 30, 0f));
        // 0.51 s is 15.3 steps, cut down to 15, so frame 75; at 1.001 s step 30 wraps to 0, and at
        // 10.11 s step 303 wraps to 3.
        Assert.Equal(75, VertexAnimationClock.FrameAt(0.51f, 30f, 60, 89, 30, 0f));
        Assert.Equal(89, VertexAnimationClock.FrameAt(0.999f, 30f, 60, 89, 30, 0f));
        Assert.Equal(60, VertexAnimationClock.FrameAt(1.001f, 30f, 60, 89, 30, 0f));
        Assert.Equal(63, VertexAnimationClock.FrameAt(10.11f, 30f, 60, 89, 30, 0f));
    }

    [Fact]
    public void Clock_offset_shifts_the_phase()
    {
        // The offset is added to the time, so a quarter second gives the same frame from either
        // argument.
        Assert.Equal(VertexAnimationClock.FrameAt(0.25f, 30f, 0, 29, 30, 0f), VertexAnimationClock.FrameAt(0f, 30f, 0, 29, 30, 0.25f));
        Assert.NotEqual(VertexAnimationClock.FrameAt(0f, 30f, 0, 29, 30, 0f), VertexAnimationClock.FrameAt(0f, 30f, 0, 29, 30, 0.5f));
    }

    [Fact]
    public void A_stopped_renderer_holds_frame_zero()
    {
        // With a frame count of 1 each step wraps to 0, whatever the time or offset.
        for (float t = 0f; t < 3f; t += 0.37f) Assert.Equal(0, VertexAnimationClock.FrameAt(t, 30f, 0, 0, 1, 1.5f));
    }

    [Fact]
    public void Steps_past_the_end_frame_hold_it()
    {
        // A frame count beyond the clip's length plays it once and then holds its last frame.
        Assert.Equal(120, VertexAnimationClock.FrameAt(0f, 30f, 120, 209, 100000, 0f));
        // Five seconds are 150 steps, which would reach frame 270; the end frame caps it at 209.
        Assert.Equal(209, VertexAnimationClock.FrameAt(5f, 30f, 120, 209, 100000, 0f));
    }

    [Fact]
    public void Frustum_from_identity_is_the_unit_cube()
    {
        ViewFrustum view = ViewFrustum.FromRaylibMatrix(Matrix4x4.Identity);
        Assert.True(view.Intersects(Vector3.Zero, 0.1f));
        // The centre lies outside the face at 1, but the radius reaches back to 0.95, so the
        // sphere still counts as visible.
        Assert.True(view.Intersects(new Vector3(1.05f, 0f, 0f), 0.1f));
        Assert.False(view.Intersects(new Vector3(1.5f, 0f, 0f), 0.1f));
        Assert.False(view.Intersects(new Vector3(0f, -2f, 0f), 0.5f));
        Assert.False(view.Intersects(new Vector3(0f, 0f, 3f), 0.5f));
    }

    [Fact]
    public void Frustum_of_a_perspective_culls_behind_and_beside_the_camera()
    {
        // A camera at the origin looking down -z with a 90° field of view, near 1, far 100, in raylib's layout.
        var m = new Matrix4x4
        {
            M11 = 1f,
            M22 = 1f,
            M33 = -101f / 99f,
            M34 = -200f / 99f,
            M43 = -1f,
        };
        ViewFrustum view = ViewFrustum.FromRaylibMatrix(m);
        Assert.True(view.Intersects(new Vector3(0f, 0f, -10f), 0.5f));
        Assert.False(view.Intersects(new Vector3(0f, 0f, 10f), 0.5f));
        // At a depth of 10 the view is 10 wide to each side, so 20 is well out, while 10.5 with a
        // radius of 1 still crosses the edge.
        Assert.False(view.Intersects(new Vector3(20f, 0f, -10f), 0.5f));
        Assert.True(view.Intersects(new Vector3(10.5f, 0f, -10f), 1f));
        Assert.False(view.Intersects(new Vector3(0f, 0f, -150f), 1f));
    }

    [Fact]
    public void Playing_a_clip_fills_the_clip_fields()
    {
        BakedClip run = HumanoidModels.Clip("run");
        CrowdInstance unit = CrowdInstance.Playing(run, new Vec3(1f, 0f, 2f), 45f, 2.4f, 1.5f, FigureColorSchemes.Enemy);
        Assert.Equal(run.StartFrame, unit.StartFrame);
        Assert.Equal(run.EndFrame, unit.EndFrame);
        Assert.Equal(run.FrameCount, unit.FrameCount);
        Assert.Equal(1.5f, unit.OffsetSeconds);
        // No tint is passed to Playing, and the unit must still come out white.
        Assert.Equal(Rgba.White, unit.Tint);
    }
}
