using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The deadly door: a dark metal frame on hazard-striped feet with glowing emitters on its posts and a warning lamp
/// on its bar, and the glowing panel of electric bands shown while the door is lit. Spans x in ±width/2 at z = 0.
/// </summary>
public static class DoorMeshes
{
    public static MeshData Frame(float width = 6f, float height = 2.8f)
    {
        var b = new MeshBuilder();
        float half = width * 0.5f;
        foreach (float x in new[] { -half, half })
        {
            // A tapered foot striped in hazard yellow and black, a bevelled post, glowing emitters and a cap.
            b.AddTaperedBox(new Vec3(x, 0f, 0f), new Vec2(0.8f, 0.8f), new Vec2(0.6f, 0.6f), 0.22f, MeshPalette.MetalDark, BoxFaces.NoBottom);
            for (int i = 0; i < 3; i++)
            {
                Rgba stripe = i % 2 == 0 ? MeshPalette.Yellow : MeshPalette.MetalDark;
                b.AddBox(new Vec3(x, 0.22f + 0.09f + i * 0.18f, 0f), new Vec3(0.52f, 0.18f, 0.52f), stripe, BoxFaces.Sides);
            }
            b.AddPrism(new Vec3(x, 0.22f, 0f), 0.3f, 0.3f, height - 0.22f, 8, MeshPalette.Metal, top: false, bottom: false, startAngle: MathF.PI / 8f);
            for (int i = 0; i < 3; i++)
            {
                float y = height * (0.35f + 0.22f * i);
                b.AddPrism(new Vec3(x, y - 0.07f, 0f), 0.36f, 0.36f, 0.14f, 8, MeshPalette.Glow, startAngle: MathF.PI / 8f);
            }
        }
        // The top bar: dark, bevelled, with a light trim and a red warning lamp in the middle.
        b.AddTaperedBox(new Vec3(0f, height, 0f), new Vec2(width + 0.6f, 0.5f), new Vec2(width + 0.3f, 0.36f), 0.36f, MeshPalette.MetalDark, BoxFaces.NoBottom);
        b.AddBox(new Vec3(0f, height + 0.12f, -0.26f), new Vec3(width + 0.2f, 0.08f, 0.04f), MeshPalette.Glow, BoxFaces.Back | BoxFaces.Top | BoxFaces.Bottom);
        b.AddDome(new Vec3(0f, height + 0.36f, 0f), 0.22f, 2, 8, MeshPalette.EnemyRed);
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
