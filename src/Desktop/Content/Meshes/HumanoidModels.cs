namespace CannonSquad.Desktop;

/// <summary>
/// The humanoid figures and their baked clips, built once on first use. Both figures bake the same clips at the
/// same rate, so one clip table (<see cref="Clips"/>) serves the near and the far figure.
/// </summary>
public static class HumanoidModels
{
    private static readonly Lazy<HumanoidFigure> near = new(() => HumanoidMeshBuilder.Build(HumanoidDetail.Near));
    private static readonly Lazy<HumanoidFigure> far = new(() => HumanoidMeshBuilder.Build(HumanoidDetail.Far));
    private static readonly Lazy<BakedAnimation> nearAnimation = new(() => VertexAnimationBaker.Bake(Near, HumanoidAnimations.All));
    private static readonly Lazy<BakedAnimation> farAnimation = new(() => VertexAnimationBaker.Bake(Far, HumanoidAnimations.All));

    public static HumanoidFigure Near => near.Value;
    public static HumanoidFigure Far => far.Value;
    public static BakedAnimation NearAnimation => nearAnimation.Value;
    public static BakedAnimation FarAnimation => farAnimation.Value;

    /// <summary>"idle", "walk", "run", "throw" and "ORZ" with their frame ranges.</summary>
    public static IReadOnlyList<BakedClip> Clips => NearAnimation.Clips;

    public static BakedClip Clip(string name) => NearAnimation.FindClip(name);
}
