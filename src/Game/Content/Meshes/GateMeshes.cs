using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The multiplier gate: two posts and a top bar standing on the road, and the translucent panel between them
/// that the large "x3" sits on. The gate spans x in ±width/2 at z = 0; the panel is seen from both sides.
/// </summary>
public static class GateMeshes
{
    public const float PostSize = 0.36f;
    public const float BarHeight = 0.4f;

    public static MeshData Frame(float width = 6f, float height = 3.2f)
    {
        var b = new MeshBuilder();
        float half = width * 0.5f;
        foreach (float x in new[] { -half, half })
        {
            b.AddBox(new Vec3(x, 0.12f, 0f), new Vec3(PostSize + 0.24f, 0.24f, PostSize + 0.24f), MeshPalette.StoneDark, BoxFaces.NoBottom);
            b.AddBox(new Vec3(x, height * 0.5f, 0f), new Vec3(PostSize, height, PostSize), MeshPalette.White, BoxFaces.Sides);
            b.AddPrism(new Vec3(x, height + BarHeight * 0.5f, 0f), 0.3f, 0.12f, 0.35f, 6, MeshPalette.Gold, bottom: false);
        }
        b.AddBox(new Vec3(0f, height - BarHeight * 0.5f + 0.2f, 0f), new Vec3(width + PostSize, BarHeight, PostSize + 0.06f), MeshPalette.FriendBlue);
        return b.Build();
    }

    /// <summary>The panel filling the gate below its bar; alpha in the vertex colour makes it see-through.</summary>
    public static MeshData Panel(float width = 6f, float height = 3.2f, Rgba? color = null)
    {
        var b = new MeshBuilder();
        Rgba tint = color ?? new Rgba(0.35f, 0.7f, 1f, 0.38f);
        float half = width * 0.5f - PostSize * 0.5f;
        float top = height - BarHeight + 0.2f;
        b.AddDoubleSidedQuad(new Vec3(-half, 0.05f, 0f), new Vec3(half, 0.05f, 0f), new Vec3(half, top, 0f), new Vec3(-half, top, 0f), tint);
        return b.Build();
    }
}
