using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The figures' clips by name, with where each lies in their baked animation (30 frames a second), and how a
/// renderer is told to loop one.
/// </summary>
public static class FigureClips
{
    public static readonly BakedClip Idle = HumanoidModels.Clip(HumanoidAnimations.Idle.Name);
    public static readonly BakedClip Walk = HumanoidModels.Clip(HumanoidAnimations.Walk.Name);
    public static readonly BakedClip Run = HumanoidModels.Clip(HumanoidAnimations.Run.Name);
    public static readonly BakedClip Throw = HumanoidModels.Clip(HumanoidAnimations.Throw.Name);
    public static readonly BakedClip Orz = HumanoidModels.Clip(HumanoidAnimations.Orz.Name);

    public static IReadOnlyList<BakedClip> All => HumanoidModels.Clips;

    /// <summary>Sets a renderer's per-unit properties so the figure loops the clip, shifted by an offset.</summary>
    public static void Play(MeshRenderer renderer, BakedClip clip, float offsetSeconds)
    {
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        block.SetFloat(FigureProperties.OffsetSeconds, offsetSeconds);
        block.SetFloat(FigureProperties.StartFrame, clip.StartFrame);
        block.SetFloat(FigureProperties.EndFrame, clip.EndFrame);
        block.SetFloat(FigureProperties.FrameCount, clip.FrameCount);
        renderer.SetPropertyBlock(block);
    }
}
