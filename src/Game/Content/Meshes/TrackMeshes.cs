using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The track under the battle: a raised road segment running along +z from z = 0, the terrain tiles around it
/// and the end line in front of the cannon. The road's top is at y = 0.
/// </summary>
public static class TrackMeshes
{
    public const float SlabDepth = 0.4f;
    public const float EdgeWidth = 0.5f;
    public const float EdgeHeight = 0.3f;

    /// <summary>How far markings float above the road: enough for the depth buffer to tell them apart at a distance.</summary>
    public const float DecalHeight = 0.03f;

    /// <summary>A road <paramref name="width"/> wide (kerbs included) and <paramref name="length"/> long.</summary>
    public static MeshData Segment(float width = 14f, float length = 20f, float bandLength = 2f)
    {
        var b = new MeshBuilder();
        float half = width * 0.5f;
        float inner = half - EdgeWidth;
        float strip = width * 0.14f;
        int bands = Math.Max(1, (int)MathF.Round(length / bandLength));
        float step = length / bands;
        for (int i = 0; i < bands; i++)
        {
            float z0 = i * step;
            float z1 = z0 + step;
            // Faint alternating bands give a sense of speed and distance without noise.
            Rgba side = i % 2 == 0 ? MeshPalette.TrackSurface : Shade(MeshPalette.TrackSurface, 0.965f);
            Rgba centre = i % 2 == 0 ? MeshPalette.TrackStrip : Shade(MeshPalette.TrackStrip, 0.965f);
            FlatQuad(b, -inner, -strip, z0, z1, 0f, side);
            FlatQuad(b, -strip, strip, z0, z1, 0f, centre);
            FlatQuad(b, strip, inner, z0, z1, 0f, side);
        }
        foreach (float sign in new[] { -1f, 1f })
        {
            float x = sign * (inner + EdgeWidth * 0.5f);
            b.AddBox(new Vec3(x, (EdgeHeight - SlabDepth) * 0.5f, length * 0.5f), new Vec3(EdgeWidth, EdgeHeight + SlabDepth, length),
                MeshPalette.TrackEdge, BoxFaces.Sides);
            b.AddBox(new Vec3(x, (EdgeHeight - SlabDepth) * 0.5f, length * 0.5f), new Vec3(EdgeWidth, EdgeHeight + SlabDepth, length),
                MeshPalette.TrackEdgeTop, BoxFaces.Top);
        }
        return b.Build();
    }

    /// <summary>A square of terrain centred on the origin, its top <see cref="SlabDepth"/> below the road.</summary>
    public static MeshData TerrainTile(TerrainStyle style = TerrainStyle.Grass, float size = 40f, int cells = 8, int seed = 1)
    {
        var b = new MeshBuilder();
        Rgba baseColor = style switch
        {
            TerrainStyle.Sand => MeshPalette.Sand,
            TerrainStyle.Water => MeshPalette.Water,
            _ => MeshPalette.Grass,
        };
        float cell = size / cells;
        float y = -SlabDepth;
        for (int i = 0; i < cells; i++)
        {
            for (int j = 0; j < cells; j++)
            {
                float shade = 0.94f + 0.06f * Hash(i, j, seed);
                float x0 = -size * 0.5f + i * cell;
                float z0 = -size * 0.5f + j * cell;
                FlatQuad(b, x0, x0 + cell, z0, z0 + cell, y, Shade(baseColor, shade));
            }
        }
        switch (style)
        {
            case TerrainStyle.Grass:
                AddBushes(b, size, seed);
                AddTrees(b, size, seed);
                break;
            case TerrainStyle.Sand:
                AddRocks(b, size, seed, count: 9, MeshPalette.Stone, MeshPalette.StoneDark);
                break;
            default:
                AddIslets(b, size, seed);
                break;
        }
        return b.Build();
    }

    /// <summary>The losing line across the road: red and white blocks a little above the surface.</summary>
    public static MeshData EndLine(float width = 13f, float depth = 0.6f, int blocks = 16)
    {
        var b = new MeshBuilder();
        float step = width / blocks;
        for (int i = 0; i < blocks; i++)
        {
            for (int row = 0; row < 2; row++)
            {
                float x0 = -width * 0.5f + i * step;
                float z0 = -depth * 0.5f + row * depth * 0.5f;
                Rgba color = (i + row) % 2 == 0 ? MeshPalette.EnemyRed : MeshPalette.White;
                FlatQuad(b, x0, x0 + step, z0, z0 + depth * 0.5f, DecalHeight, color);
            }
        }
        return b.Build();
    }

    private static void AddBushes(MeshBuilder b, float size, int seed)
    {
        for (int k = 0; k < 10; k++)
        {
            float x = (Hash(k, 7, seed) - 0.5f) * size * 0.9f;
            float z = (Hash(k, 13, seed) - 0.5f) * size * 0.9f;
            float r = 0.6f + Hash(k, 3, seed) * 0.8f;
            var at = new Vec3(x, -SlabDepth, z);
            b.AddPrism(at, r, r * 0.55f, r * 0.9f, 6, MeshPalette.GrassDark, bottom: false, startAngle: Hash(k, 5, seed));
        }
    }

    // Low-poly trees, kept off the middle strip of the tile where the track runs over it.
    private static void AddTrees(MeshBuilder b, float size, int seed)
    {
        for (int k = 0; k < 6; k++)
        {
            float x = (Hash(k, 17, seed) - 0.5f) * size * 0.9f;
            float z = (Hash(k, 19, seed) - 0.5f) * size * 0.9f;
            if (MathF.Abs(x) < 9f) x += x < 0f ? -9f : 9f;
            float h = 2.2f + Hash(k, 23, seed) * 1.6f;
            var at = new Vec3(x, -SlabDepth, z);
            b.AddPrism(at, 0.25f, 0.2f, h * 0.45f, 6, MeshPalette.WoodDark, bottom: false);
            b.AddPrism(at + new Vec3(0f, h * 0.35f, 0f), h * 0.42f, 0f, h * 0.75f, 7, MeshPalette.GrassDark, startAngle: Hash(k, 29, seed));
        }
    }

    private static void AddRocks(MeshBuilder b, float size, int seed, int count, Rgba light, Rgba dark)
    {
        for (int k = 0; k < count; k++)
        {
            float x = (Hash(k, 31, seed) - 0.5f) * size * 0.9f;
            float z = (Hash(k, 37, seed) - 0.5f) * size * 0.9f;
            float r = 0.5f + Hash(k, 41, seed) * 1.1f;
            var at = new Vec3(x, -SlabDepth, z);
            b.AddPrism(at, r, r * 0.45f, r * 0.8f, 5, k % 2 == 0 ? light : dark, bottom: false, startAngle: Hash(k, 43, seed) * 3f);
        }
    }

    // Small sandy islands with a rock or two, so open water has something to look at.
    private static void AddIslets(MeshBuilder b, float size, int seed)
    {
        for (int k = 0; k < 3; k++)
        {
            float x = (Hash(k, 47, seed) - 0.5f) * size * 0.8f;
            float z = (Hash(k, 53, seed) - 0.5f) * size * 0.8f;
            if (MathF.Abs(x) < 11f) x += x < 0f ? -11f : 11f;
            float r = 1.6f + Hash(k, 59, seed) * 2f;
            var at = new Vec3(x, -SlabDepth, z);
            b.AddPrism(at, r, r * 0.8f, 0.25f, 9, MeshPalette.Sand, bottom: false);
            b.AddPrism(at + new Vec3(r * 0.2f, 0.25f, 0f), r * 0.35f, r * 0.15f, r * 0.4f, 5, MeshPalette.StoneDark, bottom: false);
        }
    }

    /// <summary>Posts under a road that crosses water, so it reads as a bridge: pairs every few units along +z.</summary>
    public static MeshData BridgePosts(float width = 14f, float length = 20f, float depth = 3f)
    {
        var b = new MeshBuilder();
        for (float z = 2f; z < length; z += 5f)
        {
            foreach (float x in new[] { -width * 0.5f + 0.4f, width * 0.5f - 0.4f })
                b.AddBox(new Vec3(x, -SlabDepth - depth * 0.5f, z), new Vec3(0.5f, depth, 0.5f), MeshPalette.WoodDark, BoxFaces.Sides);
        }
        return b.Build();
    }

    private static void FlatQuad(MeshBuilder b, float x0, float x1, float z0, float z1, float y, Rgba color) =>
        b.AddQuadFacing(new Vec3(x0, y, z0), new Vec3(x1, y, z0), new Vec3(x1, y, z1), new Vec3(x0, y, z1), Vec3.Up, color);

    private static Rgba Shade(Rgba c, float f) => MeshPalette.Shade(c, f);

    private static float Hash(int i, int j, int seed) => StableHash.Unit(i, j, seed);
}
