/*
 * Checks the baked humanoid animation: its clip table, its size, and whether the motion itself
 * looks right. The bake is one flat array of floats, addressed by vertex across and frame down,
 * with the clips stacked one after another along the frames. Position and Y read single vertices
 * from it, MaxMove compares two frames, and Travel turns that into a speed. The motion tests are
 * built on these helpers and read only the near figure.
 */
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Meshes;

public class VertexAnimationBakeTests
{
    /// <summary>
    /// Shared by all tests in the class, so they may only read it.
    /// </summary>
    private static readonly BakedAnimation Near = HumanoidModels.NearAnimation;

    [Fact]
    public void Clip_table_lists_the_five_clips_back_to_back()
    {
        string[] names = ["idle", "walk", "run", "throw", "ORZ"];
        Assert.Equal(names, Near.Clips.Select(c => c.Name));
        // Holds the frame at which the next clip must start. EndFrame is inclusive: idle with 60
        // frames covers 0 to 59, and walk starts at 60.
        int next = 0;
        foreach (BakedClip clip in Near.Clips)
        {
            Assert.Equal(next, clip.StartFrame);
            Assert.Equal(clip.EndFrame - clip.StartFrame + 1, clip.FrameCount);
            next = clip.EndFrame + 1;
        }
        // No frames are left over after the last clip: 60 + 30 + 18 + 24 + 90 = 222 rows.
        Assert.Equal(next, Near.Height);
        Assert.False(Near.FindClip("ORZ").Loops);
        Assert.True(Near.FindClip("run").Loops);
    }

    [Theory]
    [InlineData("idle", 60)]
    [InlineData("walk", 30)]
    [InlineData("run", 18)]
    [InlineData("throw", 24)]
    [InlineData("ORZ", 90)]
    public void Clips_are_baked_at_thirty_frames_a_second(string name, int frames)
    {
        Assert.Equal(30f, Near.FramesPerSecond);
        // At 30 frames a second these counts fix the lengths: 2 seconds for idle, 0.6 for run and
        // 3 for ORZ.
        Assert.Equal(frames, Near.FindClip(name).FrameCount);
    }

    [Fact]
    public void Near_and_far_figures_share_the_clip_table_and_have_their_own_width()
    {
        BakedAnimation far = HumanoidModels.FarAnimation;
        // With equal clip tables a frame number means the same moment in both bakes, so the clip
        // data need not depend on the detail level. Only the width differs, with one column per
        // vertex.
        Assert.Equal(Near.Clips, far.Clips);
        Assert.Equal(HumanoidModels.Near.Mesh.VertexCount, Near.Width);
        Assert.Equal(HumanoidModels.Far.Mesh.VertexCount, far.Width);
        // Each vertex takes four floats per frame, of which the helpers below read the first three
        // as x, y and z.
        Assert.Equal(Near.Width * Near.Height * 4, Near.Texels.Length);
    }

    [Fact]
    public void Baking_is_deterministic()
    {
        HumanoidFigure figure = HumanoidMeshBuilder.Build(HumanoidDetail.Far);
        BakedAnimation a = VertexAnimationBaker.Bake(figure, HumanoidAnimations.All);
        BakedAnimation b = VertexAnimationBaker.Bake(figure, HumanoidAnimations.All);
        Assert.Equal(a.Texels, b.Texels);
    }

    [Fact]
    public void Unknown_clips_are_a_fault()
    {
        Assert.Throws<KeyNotFoundException>(() => Near.FindClip("dance"));
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("walk")]
    [InlineData("run")]
    [InlineData("throw")]
    public void Looping_clips_close_without_a_jump(string name)
    {
        BakedClip clip = Near.FindClip(name);
        // The jump a viewer would see when playback wraps from the last frame to the first. It may
        // be at most 5 percent larger than the clip's largest ordinary step. ORZ is not among the
        // cases because it does not loop.
        float seam = MaxMove(clip.EndFrame, clip.StartFrame);
        float largestStep = 0f;
        for (int f = clip.StartFrame; f < clip.EndFrame; f++) largestStep = MathF.Max(largestStep, MaxMove(f, f + 1));
        Assert.True(seam <= largestStep * 1.05f + 1e-4f, $"{name}: the loop seam moves {seam}, more than any step ({largestStep})");
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("walk")]
    [InlineData("run")]
    [InlineData("throw")]
    public void Feet_stay_on_the_ground(string name)
    {
        BakedClip clip = Near.FindClip(name);
        for (int f = clip.StartFrame; f <= clip.EndFrame; f++)
        {
            float lowest = float.MaxValue;
            for (int v = 0; v < Near.Width; v++) lowest = MathF.Min(lowest, Y(v, f));
            // Takes the lowest vertex of the whole figure in each frame, so one foot may be lifted
            // as long as something stays near the ground.
            Assert.InRange(lowest, -0.04f, 0.08f);
        }
    }

    [Fact]
    public void Orz_ends_bowed_down_with_the_head_near_the_ground_and_holds()
    {
        BakedClip clip = Near.FindClip("ORZ");
        HumanoidPart[] parts = HumanoidModels.Near.VertexParts;
        float headTop = float.MinValue;
        for (int v = 0; v < Near.Width; v++)
        {
            // The part list and the bake use the same vertex numbers, so parts[v] labels column v.
            if (parts[v] == HumanoidPart.Head) headTop = MathF.Max(headTop, Y(v, clip.EndFrame));
        }
        Assert.True(headTop < 0.55f, $"the head still reaches {headTop}");
        Assert.True(MaxMove(clip.EndFrame - 1, clip.EndFrame) < 0.02f, "the last frames hold the bow");
        Assert.True(MaxMove(clip.StartFrame, clip.StartFrame + 1) < 0.05f, "the bow starts from standing");
    }

    [Fact]
    public void Run_moves_more_than_walk_and_walk_more_than_idle()
    {
        Assert.True(Travel("run") > Travel("walk"));
        Assert.True(Travel("walk") > Travel("idle") * 2f);
    }

    /// <summary>
    /// Averages the largest move per frame and multiplies by the frame rate, giving units per
    /// second, so clips of different lengths can be compared. Run's 18 frames make 17 steps; 0.1
    /// per step would give 3. A clip needs at least two frames, or the division is by zero.
    /// </summary>
    private static float Travel(string name)
    {
        BakedClip clip = Near.FindClip(name);
        float total = 0f;
        for (int f = clip.StartFrame; f < clip.EndFrame; f++) total += MaxMove(f, f + 1);
        return total / (clip.FrameCount - 1) * Near.FramesPerSecond;
    }

    /// <summary>
    /// Takes the vertex that moves farthest, not an average, so a jump in a single limb is not
    /// hidden by a still body.
    /// </summary>
    private static float MaxMove(int frameA, int frameB)
    {
        float max = 0f;
        for (int v = 0; v < Near.Width; v++) max = MathF.Max(max, Vec3.Distance(Position(v, frameA), Position(v, frameB)));
        return max;
    }

    private static Vec3 Position(int vertex, int frame)
    {
        // Index of the first of the vertex's four floats in that frame; y and z come right after
        // x.
        int t = Near.TexelIndex(vertex, frame);
        return new Vec3(Near.Texels[t], Near.Texels[t + 1], Near.Texels[t + 2]);
    }

    private static float Y(int vertex, int frame) => Near.Texels[Near.TexelIndex(vertex, frame) + 1];
}
