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
            b.AddTaperedBox(new Vec3(x, 0f, 0f), new Vec2(PostSize + 0.34f, PostSize + 0.34f), new Vec2(PostSize + 0.16f, PostSize + 0.16f), 0.26f,
                MeshPalette.StoneDark, BoxFaces.NoBottom);
            // A bevelled white post with a blue band near its foot.
            b.AddPrism(new Vec3(x, 0.26f, 0f), PostSize * 0.62f, PostSize * 0.62f, height - 0.26f, 8, MeshPalette.White, top: false, bottom: false, startAngle: MathF.PI / 8f);
            b.AddPrism(new Vec3(x, 0.45f, 0f), PostSize * 0.68f, PostSize * 0.68f, 0.22f, 8, MeshPalette.FriendBlue, top: false, bottom: false, startAngle: MathF.PI / 8f);
            b.AddPrism(new Vec3(x, height + BarHeight * 0.5f, 0f), 0.3f, 0.12f, 0.35f, 6, MeshPalette.Gold, bottom: false);
        }
        // The bar: blue, with a lighter top and a white trim line on both faces.
        float barY = height - BarHeight * 0.5f + 0.2f;
        float barDepth = PostSize + 0.06f;
        b.AddBox(new Vec3(0f, barY, 0f), new Vec3(width + PostSize, BarHeight, barDepth), MeshPalette.FriendBlue, BoxFaces.Sides | BoxFaces.Bottom);
        b.AddTaperedBox(new Vec3(0f, barY + BarHeight * 0.5f, 0f), new Vec2(width + PostSize, barDepth), new Vec2(width + PostSize - 0.12f, barDepth - 0.12f), 0.06f,
            MeshPalette.Shade(MeshPalette.FriendBlue, 1.3f), BoxFaces.NoBottom);
        foreach (float z in new[] { -1f, 1f })
        {
            float face = z * (barDepth * 0.5f + 0.01f);
            b.AddQuadFacing(new Vec3(-half, barY - 0.08f, face), new Vec3(half, barY - 0.08f, face), new Vec3(half, barY - 0.02f, face),
                new Vec3(-half, barY - 0.02f, face), new Vec3(0f, 0f, z), MeshPalette.White);
        }
        return b.Build();
    }

    /// <summary>The panel filling the gate below its bar: clearer towards the top, with a brighter strip along its
    /// foot; alpha in the vertex colour makes it see-through.</summary>
    public static MeshData Panel(float width = 6f, float height = 3.2f, Rgba? color = null)
    {
        var b = new MeshBuilder();
        Rgba tint = color ?? new Rgba(0.35f, 0.7f, 1f, 0.38f);
        Rgba clear = new(tint.r, tint.g, tint.b, tint.a * 0.55f);
        Rgba foot = new(MathF.Min(tint.r + 0.35f, 1f), MathF.Min(tint.g + 0.2f, 1f), 1f, MathF.Min(tint.a + 0.3f, 1f));
        float half = width * 0.5f - PostSize * 0.5f;
        float top = height - BarHeight + 0.2f;
        const float strip = 0.22f;
        float mid = 0.05f + strip + (top - 0.05f - strip) * 0.5f;
        b.AddDoubleSidedQuad(new Vec3(-half, 0.05f, 0f), new Vec3(half, 0.05f, 0f), new Vec3(half, 0.05f + strip, 0f), new Vec3(-half, 0.05f + strip, 0f), foot);
        b.AddDoubleSidedQuad(new Vec3(-half, 0.05f + strip, 0f), new Vec3(half, 0.05f + strip, 0f), new Vec3(half, mid, 0f), new Vec3(-half, mid, 0f), tint);
        b.AddDoubleSidedQuad(new Vec3(-half, mid, 0f), new Vec3(half, mid, 0f), new Vec3(half, top, 0f), new Vec3(-half, top, 0f), clear);
        return b.Build();
    }
}
