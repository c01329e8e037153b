using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// What lines a road on each side, one mesh per scenery style, for a road <see cref="RoadWidth"/> wide and
/// <see cref="Length"/> long from z = 0 (stretched to the road it lines): a verge of darker grass with tufts and
/// flowers, a sand bank with rounded dunes, or a ring of foam where the bridge meets the water. The banks sink to
/// the ground and the tufts and dunes stop short of both ends, so where two roads meet at an angle nothing rises
/// through the other road.
/// </summary>
public static class TrackEdging
{
    public const float RoadWidth = 14f;
    public const float Length = 60f;

    /// <summary>The water's surface under a bridge, from the road's top: the water ground lies 1.3 below the road.</summary>
    public const float WaterLevel = -1.3f;

    private const float Step = 2f;
    private const float EndClear = 4f;

    /// <summary>The edging the joins between segments use: short and plain (no tufts, dunes or flecks), as a join's
    /// length varies and stretching the full one would crowd its details together.</summary>
    public const float JoinLength = 10f;

    public static MeshData Build(TerrainStyle style, float length = Length, bool details = true)
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            switch (style)
            {
                case TerrainStyle.Sand:
                    Dunes(b, side, length, details);
                    break;
                case TerrainStyle.Water:
                    Foam(b, side, length, details);
                    break;
                default:
                    Verge(b, side, length, details);
                    break;
            }
        }
        return b.Build();
    }

    // A low bank of lush grass against the slab, sloping to the ground, with tufts along it and a few flowers.
    private static void Verge(MeshBuilder b, float side, float length, bool details)
    {
        float ground = -TrackMeshes.SlabDepth;
        float inner = RoadWidth * 0.5f - 0.05f;
        int seed = side < 0f ? 11 : 13;
        int steps = (int)(length / Step);
        for (int i = 0; i < steps; i++)
        {
            float z0 = i * Step, z1 = z0 + Step;
            float w0 = 1.2f + 0.7f * StableHash.Unit(i, 1, seed);
            float w1 = 1.2f + 0.7f * StableHash.Unit(i + 1, 1, seed);
            const float shelf = 0.45f;
            float b0 = BankHeight(z0, length), b1 = BankHeight(z1, length);
            Rgba top = MeshPalette.Shade(MeshPalette.Grass, 1.06f + 0.05f * StableHash.Unit(i, 2, seed));
            Rgba slope = MeshPalette.Shade(MeshPalette.GrassDark, 1.04f);
            b.AddQuadFacing(new Vec3(side * inner, ground + b0, z0), new Vec3(side * (inner + shelf), ground + b0, z0),
                new Vec3(side * (inner + shelf), ground + b1, z1), new Vec3(side * inner, ground + b1, z1), Vec3.Up, top);
            var crest0 = new Vec3(side * (inner + shelf), ground + b0, z0);
            var crest1 = new Vec3(side * (inner + shelf), ground + b1, z1);
            TriangleUp(b, crest0, new Vec3(side * (inner + w0), ground + 0.01f, z0), new Vec3(side * (inner + w1), ground + 0.01f, z1), slope);
            TriangleUp(b, crest0, new Vec3(side * (inner + w1), ground + 0.01f, z1), crest1, slope);
            // None near the ends, where the next road comes in at an angle and a tuft could stand through it.
            if (!details || z0 < EndClear || z1 > length - EndClear) continue;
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
                float bank = BankHeight(fz, length);
                b.AddPrism(new Vec3(fx, ground + bank, fz), 0.03f, 0.03f, 0.18f, 3, MeshPalette.GrassDark, top: false, bottom: false);
                b.AddPrism(new Vec3(fx, ground + bank + 0.18f, fz), 0.14f, 0.08f, 0.08f, 5, petal, bottom: true);
            }
        }
    }

    // A low sand bank against the slab and rounded dunes beside it, in two tones; the bank sinks to the ground at
    // both ends and the dunes keep off them.
    private static void Dunes(MeshBuilder b, float side, float length, bool details)
    {
        float ground = -TrackMeshes.SlabDepth;
        float inner = RoadWidth * 0.5f - 0.05f;
        int seed = side < 0f ? 17 : 19;
        int steps = (int)(length / Step);
        Rgba top = MeshPalette.Shade(MeshPalette.Sand, 1.05f);
        Rgba slope = MeshPalette.Shade(MeshPalette.Sand, 0.95f);
        const float shelf = 0.5f;
        for (int i = 0; i < steps; i++)
        {
            float z0 = i * Step, z1 = z0 + Step;
            float h0 = BankHeight(z0, length), h1 = BankHeight(z1, length);
            float w0 = 1.4f + 0.6f * StableHash.Unit(i, 1, seed), w1 = 1.4f + 0.6f * StableHash.Unit(i + 1, 1, seed);
            b.AddQuadFacing(new Vec3(side * inner, ground + h0, z0), new Vec3(side * (inner + shelf), ground + h0, z0),
                new Vec3(side * (inner + shelf), ground + h1, z1), new Vec3(side * inner, ground + h1, z1), Vec3.Up, top);
            if (h0 > 0f || h1 > 0f)
            {
                // Split along the slope so each triangle is flat however the bank's height changes.
                TriangleUp(b, new Vec3(side * (inner + shelf), ground + h0, z0), new Vec3(side * (inner + w0), ground, z0), new Vec3(side * (inner + w1), ground, z1), slope);
                TriangleUp(b, new Vec3(side * (inner + shelf), ground + h0, z0), new Vec3(side * (inner + w1), ground, z1), new Vec3(side * (inner + shelf), ground + h1, z1), slope);
            }
        }
        for (float z = EndClear + 1f; details && z < length - EndClear - 1f; z += 3.5f)
        {
            int k = (int)z;
            float r = 0.9f + 0.6f * StableHash.Unit(k, 2, seed);
            float x = side * (inner + 1.6f + r + 0.8f * StableHash.Unit(k, 3, seed));
            float dz = 1.2f * (StableHash.Unit(k, 4, seed) - 0.5f);
            Rgba tone = k % 2 == 0 ? MeshPalette.Shade(MeshPalette.Sand, 1.04f) : MeshPalette.Shade(MeshPalette.Sand, 0.97f);
            b.AddPrism(new Vec3(x, ground, z + dz), r, r * 0.4f, 0.3f + 0.3f * StableHash.Unit(k, 5, seed), 7, tone, bottom: false, startAngle: k);
        }
    }

    // The bank's height along the road: 0.2 in the middle, down to a hair over the ground at both ends.
    private static float BankHeight(float z, float length) =>
        MathF.Max(0.2f * Math.Clamp(MathF.Min(z, length - z) / MathF.Min(EndClear, length * 0.25f), 0f, 1f), 0.008f);

    // White foam hugging the bridge at the water's surface, a lighter fringe outside it.
    private static void Foam(MeshBuilder b, float side, float length, bool details)
    {
        float y = WaterLevel + 0.02f;
        float inner = RoadWidth * 0.5f - 0.2f;
        int seed = side < 0f ? 23 : 29;
        int steps = (int)(length / Step);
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
            if (details && i % 2 == 0)
            {
                float fz = z0 + Step * StableHash.Unit(i, 3, seed);
                float fx = side * (inner + f0 + 0.4f + 0.8f * StableHash.Unit(i, 4, seed));
                b.AddDisc(new Vec3(fx, y, fz), 0.18f + 0.12f * StableHash.Unit(i, 5, seed), 5, fringe);
            }
        }
    }

    private static void TriangleUp(MeshBuilder b, Vec3 a, Vec3 c, Vec3 d, Rgba color) => b.AddPolygonFacing([a, c, d], Vec3.Up, color);
}
