/*
 * Checks that playing a clip on a figure writes the frame range, time offset and colour scheme
 * into the renderer's own figure state, and that doing so over and over allocates no memory. Each
 * test opens a host first and then makes its renderers through Figure.
 */
using CannonSquad.Content;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Meshes;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with one another.
/// </summary>
[Collection("Alone")]
public sealed class FigureClipsTests
{
    private static MeshRenderer Figure()
    {
        var o = new SceneObject("Unit");
        o.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(MeshNames.Humanoid);
        return o.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void Play_SetsTheTypedClip_KeepsTheSchemeAndLeavesThePropertyBlockAlone()
    {
        using var host = new TestHost();
        MeshRenderer r = Figure();
        FigureClips.SetColorScheme(r, FigureColorSchemes.Enemy);
        FigureClips.Play(r, FigureClips.Run, 1.5f);
        // The second Play must replace the whole frame range and offset of the first, yet keep the
        // scheme set before either.
        FigureClips.Play(r, FigureClips.Throw, 0.25f);

        BakedClip clip = FigureClips.Throw;
        Assert.Equal(new FigureState
        {
            startFrame = clip.StartFrame,
            endFrame = clip.EndFrame,
            frameCount = clip.FrameCount,
            offsetSeconds = 0.25f,
            colorScheme = FigureColorSchemes.Enemy,
        }, r.figure);
        Assert.False(r.HasPropertyBlock);
    }

    [Fact]
    public void PlayingClipsOnFiguresRepeatedly_AllocatesNothing()
    {
        using var host = new TestHost();
        var units = new MeshRenderer[100];
        for (int i = 0; i < units.Length; i++) units[i] = Figure();
        // Built before the measurement starts, since the array itself is an allocation.
        BakedClip[] clips = [FigureClips.Idle, FigureClips.Walk, FigureClips.Run, FigureClips.Throw, FigureClips.Orz];
        // Warm up: the clip table and the calls are set up before measuring.
        for (int i = 0; i < 10; i++) FigureClips.Play(units[i], clips[i % clips.Length], i);

        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 50; round++)
        {
            for (int i = 0; i < units.Length; i++)
            {
                FigureClips.Play(units[i], clips[(i + round) % clips.Length], round * 0.1f);
                FigureClips.SetColorScheme(units[i], round & 1);
            }
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured calls took effect: the last unit in the last round gets (99 +
        // 49) % 5 = 3, the Throw clip.
        Assert.Equal(clips[(99 + 49) % clips.Length].StartFrame, units[99].figure.startFrame);
    }
}
