using CannonSquad.Content;
using CannonSquad.Content.Meshes;

namespace CannonSquad.Game.Tests.Meshes;

public sealed class FigureClipTableTests
{
    [Fact]
    public void BakedClips_MatchTheGamesClipTable()
    {
        // The game plays from a table worked out without baking; the textures must have been baked to it.
        foreach (BakedAnimation baked in new[] { HumanoidModels.NearAnimation, HumanoidModels.FarAnimation })
        {
            foreach (BakedClip clip in FigureClips.All) Assert.Equal(clip, baked.FindClip(clip.Name));
            Assert.Equal(FigureClips.All.Count, baked.Clips.Length);
        }
        Assert.Equal([FigureClips.Idle, FigureClips.Walk, FigureClips.Run, FigureClips.Throw, FigureClips.Orz], FigureClips.All);
    }
}
