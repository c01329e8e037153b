using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// A soft round shadow on the ground, radius 1: three stacked translucent discs, so it is darkest in the middle and
/// fades out toward its rim, the look of the units' blob shadows.
/// </summary>
public static class ShadowMesh
{
    private static readonly Rgba Shade = new(0.10f, 0.14f, 0.28f, 0.16f);

    public static MeshData Build()
    {
        var b = new MeshBuilder();
        b.AddDisc(new Vec3(0f, 0f, 0f), 1f, 24, Shade);
        b.AddDisc(new Vec3(0f, 0.004f, 0f), 0.8f, 24, Shade);
        b.AddDisc(new Vec3(0f, 0.008f, 0f), 0.58f, 24, Shade);
        return b.Build();
    }
}
