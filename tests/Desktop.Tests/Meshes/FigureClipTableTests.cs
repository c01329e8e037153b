/*
 * Looks up each clip of the game's table by name among the baked ones and compares their frame
 * ranges.
 */
using CannonSquad.Content;

namespace CannonSquad.Desktop.Tests;

public sealed class FigureClipTableTests
{
    [Fact]
    public void BakedClips_MatchTheGamesClipTable()
    {
        foreach (FigureClips.Clip clip in FigureClips.All)
        {
            BakedClip baked = HumanoidModels.Clip(clip.Name);
            Assert.Equal((clip.StartFrame, clip.EndFrame, clip.FrameCount), (baked.StartFrame, baked.EndFrame, baked.FrameCount));
        }
        // Equal counts catch a baked clip that the game's table lacks.
        Assert.Equal(FigureClips.All.Count, HumanoidModels.Clips.Count);
    }
}
