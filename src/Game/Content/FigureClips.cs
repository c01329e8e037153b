using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The figures' clips by name, with where each lies in their baked animation (30 frames a second), and how a
/// renderer is told to loop one. Both write the renderer's typed <see cref="MeshRenderer.figure"/>, which
/// allocates nothing, so units can switch clips every frame.
/// </summary>
public static class FigureClips
{
    public static readonly BakedClip Idle = HumanoidModels.Clip(HumanoidAnimations.Idle.Name);
    public static readonly BakedClip Walk = HumanoidModels.Clip(HumanoidAnimations.Walk.Name);
    public static readonly BakedClip Run = HumanoidModels.Clip(HumanoidAnimations.Run.Name);
    public static readonly BakedClip Throw = HumanoidModels.Clip(HumanoidAnimations.Throw.Name);
    public static readonly BakedClip Orz = HumanoidModels.Clip(HumanoidAnimations.Orz.Name);

    public static IReadOnlyList<BakedClip> All => HumanoidModels.Clips;

    /// <summary>Makes the figure loop the clip, shifted by an offset; its colour scheme stays.</summary>
    public static void Play(MeshRenderer renderer, BakedClip clip, float offsetSeconds)
    {
        ref FigureState figure = ref renderer.figure;
        figure.startFrame = clip.StartFrame;
        figure.endFrame = clip.EndFrame;
        figure.frameCount = clip.FrameCount;
        figure.offsetSeconds = offsetSeconds;
    }

    /// <summary>Dresses the figure in one of <see cref="FigureColorSchemes"/> (friendly, enemy, a skin).</summary>
    public static void SetColorScheme(MeshRenderer renderer, int scheme) => renderer.figure.colorScheme = scheme;
}
