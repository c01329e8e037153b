using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// What lines a road on each side, one mesh per scenery style, for a road <see cref="RoadWidth"/> wide and
/// <see cref="Length"/> long from z = 0 (stretched to the road it lines): a verge of darker grass with tufts and
/// flowers, faceted sand dunes, or a ring of foam where the bridge meets the water. The dunes sink to the ground
/// and the tufts stop short of both ends, so where two roads meet at an angle nothing rises through the other road.
/// </summary>
public static class TrackEdging
{
    public const float RoadWidth = 14f;
    public const float Length = 60f;

    /// <summary>The water's surface under a bridge, from the road's top: the water ground lies 1.3 below the road.</summary>
    public const float WaterLevel = -1.3f;

    private const float Step = 2f;
    private const float DuneStep = 3f;
    private const float EndClear = 4f;

    public static MeshData Build(TerrainStyle style)
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            switch (style)
            {
                case TerrainStyle.Sand:
                    Dunes(b, side);
                    break;
                case TerrainStyle.Water:
                    Foam(b, side);
                    break;
                default:
                    Verge(b, side);
                    break;
            }
        }
        return b.Build();
    }

    // A low bank of lush grass against the slab, sloping to the ground, with tufts along it and a few flowers.
    private static void Verge(MeshBuilder b, float side)
    {
        float ground = -TrackMeshes.SlabDepth;
        float inner = RoadWidth * 0.5f - 0.05f;
        int seed = side < 0f ? 11 : 13;
        int steps = (int)(Length / Step);
        for (int i = 0; i < steps; i++)
        {
            float z0 = i * Step, z1 = z0 + Step;
            float w0 = 1.2f + 0.7f * StableHash.Unit(i, 1, seed);
            float w1 = 1.2f + 0.7f * StableHash.Unit(i + 1, 1, seed);
            const float bank = 0.2f, shelf = 0.45f;
            Rgba top = MeshPalette.Shade(MeshPalette.Grass, 1.06f + 0.05f * StableHash.Unit(i, 2, seed));
            Rgba slope = MeshPalette.Shade(MeshPalette.GrassDark, 1.04f);
            b.AddQuadFacing(new Vec3(side * inner, ground + bank, z0), new Vec3(side * (inner + shelf), ground + bank, z0),
                new Vec3(side * (inner + shelf), ground + bank, z1), new Vec3(side * inner, ground + bank, z1), Vec3.Up, top);
            b.AddQuadFacing(new Vec3(side * (inner + shelf), ground + bank, z0), new Vec3(side * (inner + w0), ground + 0.01f, z0),
                new Vec3(side * (inner + w1), ground + 0.01f, z1), new Vec3(side * (inner + shelf), ground + bank, z1), Vec3.Up, slope);
            // None near the ends, where the next road comes in at an angle and a tuft could stand through it.
            if (z0 < EndClear || z1 > Length - EndClear) continue;
            float tz = z0 + Step * StableHash.Unit(i, 3, seed);
            float tx = side * (inner + shelf + 0.3f + 0.5f * StableHash.Unit(i, 4, seed));
            float h = 0.3f + 0.25f * StableHash.Unit(i, 5, seed);
            b.AddPrism(new Vec3(tx, ground, tz), 0.24f, 0f, h + 0.15f, 4, MeshPalette.GrassDark, bottom: false, startAngle: i);
            b.AddPrism(new Vec3(tx + 0.22f, ground, tz + 0.15f), 0.18f, 0f, h, 4, MeshPalette.Shade(MeshPalette.Grass, 1.1f), bottom: false, startAngle: i + 0.5f);
            if (i % 3 == 1)
            {
                float fz = z0 + Step * StableHash.Unit(i, 6, seed);
                float fx = side * (inner + 0.15f + 0.2f * StableHash.Unit(i, 7, seed));
                Rgba petal = i % 2 == 0 ? MeshPalette.White : MeshPalette.Yellow;
                b.AddPrism(new Vec3(fx, ground + bank, fz), 0.03f, 0.03f, 0.18f, 3, MeshPalette.GrassDark, top: false, bottom: false);
                b.AddPrism(new Vec3(fx, ground + bank + 0.18f, fz), 0.14f, 0.08f, 0.08f, 5, petal, bottom: true);
            }
        }
    }

    // A faceted ridge along the road: low by the slab, a crest a little out, falling to the sand beyond.
    private static void Dunes(MeshBuilder b, float side)
    {
        float ground = -TrackMeshes.SlabDepth;
        float inner = RoadWidth * 0.5f - 0.1f;
        int seed = side < 0f ? 17 : 19;
        int steps = (int)(Length / DuneStep);
        Rgba lit = MeshPalette.Shade(MeshPalette.Sand, 1.05f);
        Rgba shaded = MeshPalette.Shade(MeshPalette.Sand, 0.9f);
        for (int i = 0; i < steps; i++)
        {
            float z0 = i * DuneStep, z1 = z0 + DuneStep;
            float h0 = DuneHeight(i, seed, steps), h1 = DuneHeight(i + 1, seed, steps);
            float c0 = inner + 1.5f + 0.4f * StableHash.Unit(i, 2, seed), c1 = inner + 1.5f + 0.4f * StableHash.Unit(i + 1, 2, seed);
            float o0 = c0 + 2.2f + 0.6f * StableHash.Unit(i, 3, seed), o1 = c1 + 2.2f + 0.6f * StableHash.Unit(i + 1, 3, seed);
            var in0 = new Vec3(side * inner, ground + h0 * 0.3f, z0);
            var in1 = new Vec3(side * inner, ground + h1 * 0.3f, z1);
            var crest0 = new Vec3(side * c0, ground + h0, z0);
            var crest1 = new Vec3(side * c1, ground + h1, z1);
            var out0 = new Vec3(side * o0, ground, z0);
            var out1 = new Vec3(side * o1, ground, z1);
            // Two triangles a face: the corners need not lie in one plane, and faceting is the look anyway.
            TriangleUp(b, in0, crest0, crest1, lit);
            TriangleUp(b, in0, crest1, in1, lit);
            TriangleUp(b, crest0, out0, out1, shaded);
            TriangleUp(b, crest0, out1, crest1, shaded);
        }
    }

    private static float DuneHeight(int i, int seed, int steps)
    {
        // Rolling crests, sinking to the ground at the mesh's two ends.
        float ends = MathF.Min(1f, MathF.Min(i, steps - i) / 1.5f);
        return ends * (0.3f + 0.4f * (0.5f + 0.5f * MathF.Sin(i * 1.3f + seed)) + 0.05f * StableHash.Unit(i, 1, seed));
    }

    // White foam hugging the bridge at the water's surface, a lighter fringe outside it.
    private static void Foam(MeshBuilder b, float side)
    {
        float y = WaterLevel + 0.02f;
        float inner = RoadWidth * 0.5f - 0.2f;
        int seed = side < 0f ? 23 : 29;
        int steps = (int)(Length / Step);
        var fringe = new Rgba(0.78f, 0.94f, 1f, 1f);
        for (int i = 0; i < steps; i++)
        {
            float z0 = i * Step, z1 = z0 + Step;
            float w0 = 0.45f + 0.35f * StableHash.Unit(i, 1, seed), w1 = 0.45f + 0.35f * StableHash.Unit(i + 1, 1, seed);
            float f0 = w0 + 0.4f + 0.5f * StableHash.Unit(i, 2, seed), f1 = w1 + 0.4f + 0.5f * StableHash.Unit(i + 1, 2, seed);
            b.AddQuadFacing(new Vec3(side * inner, y + 0.01f, z0), new Vec3(side * (inner + w0), y + 0.01f, z0),
                new Vec3(side * (inner + w1), y + 0.01f, z1), new Vec3(side * inner, y + 0.01f, z1), Vec3.Up, MeshPalette.White);
            b.AddQuadFacing(new Vec3(side * (inner + w0), y, z0), new Vec3(side * (inner + f0), y, z0),
                new Vec3(side * (inner + f1), y, z1), new Vec3(side * (inner + w1), y, z1), Vec3.Up, fringe);
            // A fleck of foam drifting a little off the bridge.
            if (i % 2 == 0)
            {
                float fz = z0 + Step * StableHash.Unit(i, 3, seed);
                float fx = side * (inner + f0 + 0.4f + 0.8f * StableHash.Unit(i, 4, seed));
                b.AddDisc(new Vec3(fx, y, fz), 0.18f + 0.12f * StableHash.Unit(i, 5, seed), 5, fringe);
            }
        }
    }

    private static void TriangleUp(MeshBuilder b, Vec3 a, Vec3 c, Vec3 d, Rgba color) => b.AddPolygonFacing([a, c, d], Vec3.Up, color);
}
