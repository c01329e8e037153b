using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The deadly door: a dark metal frame with emitters on its posts, and the glowing panel of electric bands
/// shown while the door is lit. Spans x in ±width/2 at z = 0.
/// </summary>
public static class DoorMeshes
{
    public static MeshData Frame(float width = 6f, float height = 2.8f)
    {
        var b = new MeshBuilder();
        float half = width * 0.5f;
        foreach (float x in new[] { -half, half })
        {
            b.AddBox(new Vec3(x, height * 0.5f, 0f), new Vec3(0.45f, height, 0.45f), MeshPalette.MetalDark, BoxFaces.NoBottom);
            for (int i = 0; i < 3; i++)
            {
                float y = height * (0.25f + 0.25f * i);
                b.AddBox(new Vec3(x, y, 0f), new Vec3(0.55f, 0.12f, 0.55f), MeshPalette.Glow, BoxFaces.Sides | BoxFaces.Top);
            }
        }
        b.AddBox(new Vec3(0f, height + 0.18f, 0f), new Vec3(width + 0.45f, 0.36f, 0.5f), MeshPalette.Metal);
        return b.Build();
    }

    /// <summary>Horizontal bands of cyan and white, half see-through; meant to be drawn unlit.</summary>
    public static MeshData Panel(float width = 6f, float height = 2.8f, int bands = 7)
    {
        var b = new MeshBuilder();
        float half = width * 0.5f - 0.22f;
        float step = height / bands;
        for (int i = 0; i < bands; i++)
        {
            float y0 = i * step;
            float y1 = y0 + step;
            Rgba color = i % 2 == 0 ? new Rgba(0.45f, 0.9f, 1f, 0.55f) : new Rgba(0.9f, 0.98f, 1f, 0.7f);
            b.AddDoubleSidedQuad(new Vec3(-half, y0, 0f), new Vec3(half, y0, 0f), new Vec3(half, y1, 0f), new Vec3(-half, y1, 0f), color);
        }
        return b.Build();
    }
}
