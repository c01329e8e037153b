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
        foreach (float sign in new[] { -1f, 1f }) Kerb(b, sign, inner, length, bands, step);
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

    /// <summary>
    /// A round of road, its top at y = 0, to lay where two roads meet at an angle: it fills the wedge that opens on the
    /// outer side of the bend between one road's square end and the next road's.
    /// </summary>
    public static MeshData Bend(float radius = 7f, int sides = 24)
    {
        var b = new MeshBuilder();
        b.AddPrism(new Vec3(0f, -SlabDepth, 0f), radius, radius, SlabDepth, sides, MeshPalette.TrackEdge, top: false, bottom: false);
        b.AddDisc(Vec3.Zero, radius, sides, MeshPalette.TrackSurface);
        b.AddDisc(new Vec3(0f, DecalHeight * 0.5f, 0f), radius * 0.14f, sides, MeshPalette.TrackStrip);
        return b.Build();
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

    // A kerb with a bevel on its road side and alternating bands on its top, so the road's edge reads from afar.
    private static void Kerb(MeshBuilder b, float sign, float inner, float length, int bands, float step)
    {
        const float bevel = 0.14f;
        float outer = inner + EdgeWidth;
        b.AddQuadFacing(new Vec3(sign * outer, -SlabDepth, 0f), new Vec3(sign * outer, EdgeHeight, 0f), new Vec3(sign * outer, EdgeHeight, length),
            new Vec3(sign * outer, -SlabDepth, length), new Vec3(sign, 0f, 0f), MeshPalette.TrackEdge);
        b.AddQuadFacing(new Vec3(sign * inner, 0f, 0f), new Vec3(sign * inner, EdgeHeight - bevel, 0f), new Vec3(sign * inner, EdgeHeight - bevel, length),
            new Vec3(sign * inner, 0f, length), new Vec3(-sign, 0f, 0f), MeshPalette.TrackEdge);
        foreach (float z in new[] { 0f, length })
        {
            Vec3 facing = new(0f, 0f, z == 0f ? -1f : 1f);
            b.AddPolygonFacing([new Vec3(sign * inner, -SlabDepth, z), new Vec3(sign * outer, -SlabDepth, z), new Vec3(sign * outer, EdgeHeight, z),
                new Vec3(sign * (inner + bevel), EdgeHeight, z), new Vec3(sign * inner, EdgeHeight - bevel, z)], facing, MeshPalette.TrackEdge);
        }
        for (int i = 0; i < bands; i++)
        {
            float z0 = i * step, z1 = z0 + step;
            Rgba top = i % 2 == 0 ? MeshPalette.TrackEdgeTop : MeshPalette.White;
            b.AddQuadFacing(new Vec3(sign * (inner + bevel), EdgeHeight, z0), new Vec3(sign * outer, EdgeHeight, z0), new Vec3(sign * outer, EdgeHeight, z1),
                new Vec3(sign * (inner + bevel), EdgeHeight, z1), Vec3.Up, top);
            b.AddQuadFacing(new Vec3(sign * inner, EdgeHeight - bevel, z0), new Vec3(sign * (inner + bevel), EdgeHeight, z0),
                new Vec3(sign * (inner + bevel), EdgeHeight, z1), new Vec3(sign * inner, EdgeHeight - bevel, z1), new Vec3(-sign, 1f, 0f),
                MeshPalette.Shade(top, 0.92f));
        }
    }

    private static void FlatQuad(MeshBuilder b, float x0, float x1, float z0, float z1, float y, Rgba color) =>
        b.AddQuadFacing(new Vec3(x0, y, z0), new Vec3(x1, y, z0), new Vec3(x1, y, z1), new Vec3(x0, y, z1), Vec3.Up, color);

    private static Rgba Shade(Rgba c, float f) => MeshPalette.Shade(c, f);

    private static float Hash(int i, int j, int seed) => StableHash.Unit(i, j, seed);
}
