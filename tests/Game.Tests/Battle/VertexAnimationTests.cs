/*
 * Checks that AnimatedMeshAnimator plays a clip by writing its offset and frame range into the
 * renderer's figure state, and that this stays apart from the renderer's property block. Each test
 * gets a newly built figure, plays clips by name and reads the result back through Written. The
 * later tests cover GPUAnimatorPlayer, which drives the same animator from an enum, and copies of
 * a figure.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Battle;

public sealed class VertexAnimationTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SceneObject figure;
    private readonly MeshRenderer renderer;
    private readonly AnimatedMeshAnimator animator;

    public VertexAnimationTests()
    {
        // The 3 is read back further down as the figure state's colorScheme, which playing a clip
        // must not disturb.
        figure = FigureModels.Build("Figure", 3);
        renderer = figure.GetComponent<MeshRenderer>()!;
        animator = figure.GetComponent<AnimatedMeshAnimator>()!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns the four values as a tuple, so a reading taken earlier keeps its numbers and can be
    /// compared whole after the next call.
    /// </summary>
    private (float Offset, float Start, float End, float Count) Written()
    {
        FigureState f = renderer.figure;
        return (f.offsetSeconds, f.startFrame, f.endFrame, f.frameCount);
    }

    public static TheoryData<string> ClipNames => new() { "idle", "walk", "run", "throw", "ORZ" };

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Play_WritesTheClipsFrameRangeAndOffsetIntoTheRenderersFigureState(string name)
    {
        BakedClip clip = FigureClips.All.First(c => c.Name == name);
        animator.Play(name, 1.25f);
        Assert.Equal((1.25f, (float)clip.StartFrame, (float)clip.EndFrame, (float)clip.FrameCount), Written());
        Assert.Equal(name, animator.CurAnimation);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void PlayingAgain_ChangesOnlyTheOffset_AndStopHoldsFrameZero()
    {
        animator.Play("run", 0.5f);
        var first = Written();
        animator.Play("run", 2.5f);
        // The frame range must stay as it was, so the expected value is the first reading with
        // only the offset replaced.
        Assert.Equal(first with { Offset = 2.5f }, Written());

        animator.Stop();
        // Stopping leaves the offset at 2.5 and narrows the range to the single frame 0, with a
        // count of 1 rather than 0.
        Assert.Equal((2.5f, 0f, 0f, 1f), Written());
        Assert.False(animator.IsPlaying);
        Assert.Equal("", animator.CurAnimation);
    }

    [Fact]
    public void AClipTheFigureLacks_IsReported_AndChangesNothing()
    {
        animator.Play("walk", 0f);
        var before = Written();
        // An unknown name is logged as an error instead of throwing, and the clip that was playing
        // carries on with its offset.
        animator.Play("dance", 1f);
        Assert.Equal(before, Written());
        Assert.Equal("walk", animator.CurAnimation);
        Assert.True(host.Logs.Contains("Figure has no clip named dance", LogLevel.Error));
    }

    [Fact]
    public void Clips_LeaveTheRenderersBlockAlone_WhileOtherValuesGoIntoIt_KeepingWhatItAlreadyOverrode()
    {
        // The block is given a value of its own first, so that the controller's Apply can be seen
        // to add _Dim without losing _Glow.
        var block = new PropertyBlock();
        block.SetFloat("_Glow", 5f);
        renderer.SetPropertyBlock(block);
        animator.Play("idle", 0f);
        Assert.False(renderer.PropertyOverrides.HasProperty(FigureProperties.StartFrame));
        Assert.Equal(3, renderer.figure.colorScheme);

        var controller = figure.GetComponent<MaterialPropertyBlockController>()!;
        controller.SetFloat("_Dim", 0.5f);
        controller.Apply();
        Assert.Equal(5f, renderer.PropertyOverrides.GetFloat("_Glow"));
        Assert.Equal(0.5f, renderer.PropertyOverrides.GetFloat("_Dim"));
        Assert.Equal(FigureClips.Idle.StartFrame, renderer.figure.startFrame);
    }

    [Theory]
    [InlineData(GPUAnimatorPlayer.AnimationNames.idle, "idle")]
    [InlineData(GPUAnimatorPlayer.AnimationNames.walk, "walk")]
    [InlineData(GPUAnimatorPlayer.AnimationNames.run, "run")]
    public void APlayer_StartsIdle_AndPlaysByItsShortList(GPUAnimatorPlayer.AnimationNames clip, string name)
    {
        GPUAnimatorPlayer player = figure.AddComponent<GPUAnimatorPlayer>();
        // Adding the component is enough to start the idle clip; no frame has been stepped yet.
        Assert.Equal("idle", animator.CurAnimation);
        Assert.Same(animator, player.meshAnimator);
        Assert.NotNull(player.controller);
        player.Play(clip);
        Assert.Equal(name, animator.CurAnimation);
        Assert.Equal(0f, Written().Offset);
    }

    [Fact]
    public void ACopyOfAFigure_KeepsItsOwnClip()
    {
        SceneObject copy = EngineObject.Instantiate(figure);
        copy.GetComponent<AnimatedMeshAnimator>()!.Play("throw", 1f);
        // Played after the copy's clip: if the two shared an animator or figure state, this would
        // overwrite the copy's throw range.
        animator.Play("run", 0f);
        Assert.Equal(FigureClips.Throw.StartFrame, copy.GetComponent<MeshRenderer>()!.figure.startFrame);
        Assert.Equal(FigureClips.Run.StartFrame, Written().Start);
    }
}
