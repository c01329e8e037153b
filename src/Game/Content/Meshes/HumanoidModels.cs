namespace CannonSquad.Content.Meshes;

/// <summary>
/// The humanoid figures and their baked clips, built once on first use. Both figures bake the same clips at the
/// same rate, so one clip table (<see cref="Clips"/>) serves the near and the far figure; the table is worked out
/// without baking, so the game can play clips without paying for the textures only the host uploads.
/// </summary>
public static class HumanoidModels
{
    private static readonly Lazy<HumanoidFigure> near = new(() => HumanoidMeshBuilder.Build(HumanoidDetail.Near));
    private static readonly Lazy<HumanoidFigure> far = new(() => HumanoidMeshBuilder.Build(HumanoidDetail.Far));
    private static readonly Lazy<BakedAnimation> nearAnimation = new(() => VertexAnimationBaker.Bake(Near, HumanoidAnimations.All));
    private static readonly Lazy<BakedAnimation> farAnimation = new(() => VertexAnimationBaker.Bake(Far, HumanoidAnimations.All));
    private static readonly BakedClip[] clips = VertexAnimationBaker.LayOut(HumanoidAnimations.All);

    public static HumanoidFigure Near => near.Value;
    public static HumanoidFigure Far => far.Value;
    public static BakedAnimation NearAnimation => nearAnimation.Value;
    public static BakedAnimation FarAnimation => farAnimation.Value;

    /// <summary>"idle", "walk", "run", "throw" and "ORZ" with their frame ranges.</summary>
    public static IReadOnlyList<BakedClip> Clips => clips;

    /// <summary>The clip of that name; a name no clip has is a fault in the caller.</summary>
    public static BakedClip Clip(string name)
    {
        foreach (BakedClip clip in clips)
        {
            if (clip.Name == name) return clip;
        }
        throw new KeyNotFoundException($"No baked clip named {name}");
    }
}
