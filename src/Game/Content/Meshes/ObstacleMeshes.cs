using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The pushing and sinking obstacles: the push block, the sink line, the rotating lever and the speed platform.
/// Each stands on y = 0, centred on the origin; forward is +z.
/// </summary>
public static class ObstacleMeshes
{
    /// <summary>A light block with a bevelled top, so the game's blue or red material colour shows on it.</summary>
    public static MeshData PushBlock(float width = 4f, float height = 1.6f, float depth = 1.6f)
    {
        var b = new MeshBuilder();
        const float bevel = 0.18f;
        b.AddBox(new Vec3(0f, (height - bevel) * 0.5f, 0f), new Vec3(width, height - bevel, depth), MeshPalette.White, BoxFaces.Sides);
        b.AddTaperedBox(new Vec3(0f, height - bevel, 0f), new Vec2(width, depth), new Vec2(width - bevel * 2f, depth - bevel * 2f), bevel,
            MeshPalette.Shade(MeshPalette.White, 0.96f), BoxFaces.NoBottom);
        b.AddBox(new Vec3(0f, 0.1f, 0f), new Vec3(width + 0.1f, 0.2f, depth + 0.1f), MeshPalette.Shade(MeshPalette.White, 0.85f), BoxFaces.Sides | BoxFaces.Top);
        return b.Build();
    }

    /// <summary>A flat strip across the road in dark violet and yellow hazard stripes.</summary>
    public static MeshData SinkLine(float width = 13f, float depth = 0.5f, int stripes = 13)
    {
        var b = new MeshBuilder();
        float step = width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            float x0 = -width * 0.5f + i * step;
            Rgba color = i % 2 == 0 ? MeshPalette.Shade(MeshPalette.Purple, 0.7f) : MeshPalette.Yellow;
            b.AddQuadFacing(new Vec3(x0, TrackMeshes.DecalHeight, -depth * 0.5f), new Vec3(x0 + step, TrackMeshes.DecalHeight, -depth * 0.5f),
                new Vec3(x0 + step, TrackMeshes.DecalHeight, depth * 0.5f), new Vec3(x0, TrackMeshes.DecalHeight, depth * 0.5f), Vec3.Up, color);
        }
        return b.Build();
    }

    /// <summary>A round hub with a long bar across it, striped so that its turning reads at a glance.</summary>
    public static MeshData Lever(float length = 8f, float barHeight = 0.7f, int segments = 8)
    {
        var b = new MeshBuilder();
        b.AddPrism(Vec3.Zero, 0.75f, 0.6f, 0.5f, 8, MeshPalette.MetalDark, bottom: false);
        b.AddPrism(new Vec3(0f, 0.5f, 0f), 0.45f, 0.45f, barHeight + 0.35f - 0.5f, 8, MeshPalette.Metal, bottom: false);
        float step = length / segments;
        for (int i = 0; i < segments; i++)
        {
            float x = -length * 0.5f + (i + 0.5f) * step;
            Rgba color = i % 2 == 0 ? MeshPalette.Yellow : MeshPalette.MetalDark;
            BoxFaces faces = BoxFaces.Top | BoxFaces.Bottom | BoxFaces.Front | BoxFaces.Back;
            if (i == 0) faces |= BoxFaces.NegativeX;
            if (i == segments - 1) faces |= BoxFaces.PositiveX;
            b.AddBox(new Vec3(x, barHeight, 0f), new Vec3(step, 0.4f, 0.4f), color, faces);
        }
        return b.Build();
    }

    /// <summary>A flat orange pad with yellow chevrons pointing forward (+z).</summary>
    public static MeshData SpeedPlatform(float width = 4f, float length = 6f, int chevrons = 3)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vec3(0f, 0.05f, 0f), new Vec3(width, 0.1f, length), MeshPalette.Hex(0xFF8A1F), BoxFaces.NoBottom);
        float spacing = length / chevrons;
        float arm = width * 0.32f;
        const float thickness = 0.45f;
        for (int i = 0; i < chevrons; i++)
        {
            float tipZ = -length * 0.5f + spacing * (i + 0.85f);
            var tip = new Vec3(0f, 0.1f + TrackMeshes.DecalHeight, tipZ);
            var tipBack = new Vec3(0f, 0.1f + TrackMeshes.DecalHeight, tipZ - thickness);
            foreach (float side in new[] { -1f, 1f })
            {
                var end = new Vec3(side * arm, 0.1f + TrackMeshes.DecalHeight, tipZ - arm * 0.9f);
                var endBack = new Vec3(side * arm, 0.1f + TrackMeshes.DecalHeight, tipZ - arm * 0.9f - thickness);
                b.AddQuadFacing(tip, end, endBack, tipBack, Vec3.Up, MeshPalette.Yellow);
            }
        }
        return b.Build();
    }

    /// <summary>A standing ring on a low plinth with a swirling disc inside; the exit end looks the same.</summary>
    public static MeshData Portal(float radius = 1.6f)
    {
        var b = new MeshBuilder();
        float center = radius + 0.35f;
        b.AddBox(new Vec3(0f, 0.12f, 0f), new Vec3(radius * 1.6f, 0.24f, 0.9f), MeshPalette.StoneDark, BoxFaces.NoBottom);
        b.AddTorus(new Vec3(0f, center, 0f), radius, 0.22f, 16, 6, MeshPalette.Purple);
        const int rings = 3;
        const int sides = 16;
        for (int r = 0; r < rings; r++)
        {
            float inner = radius * 0.92f * r / rings;
            float outer = radius * 0.92f * (r + 1) / rings;
            Rgba color = Rgba.Lerp(MeshPalette.White, MeshPalette.Shade(MeshPalette.Purple, 1.25f), (r + 1f) / rings);
            for (int s = 0; s < sides; s++)
            {
                // A quarter-step twist per ring gives the disc its swirl.
                float a0 = (s + r * 0.25f) * MathF.Tau / sides;
                float a1 = (s + 1 + r * 0.25f) * MathF.Tau / sides;
                float b0 = (s + (r + 1) * 0.25f) * MathF.Tau / sides;
                float b1 = (s + 1 + (r + 1) * 0.25f) * MathF.Tau / sides;
                Vec3 p0 = Ring(center, inner, a0);
                Vec3 p1 = Ring(center, inner, a1);
                Vec3 p2 = Ring(center, outer, b1);
                Vec3 p3 = Ring(center, outer, b0);
                if (r == 0)
                {
                    b.AddTriangle(p0, p3, p2, color);
                    b.AddTriangle(p0, p2, p3, color);
                }
                else
                {
                    b.AddDoubleSidedQuad(p0, p3, p2, p1, color);
                }
            }
        }
        return b.Build();
    }

    private static Vec3 Ring(float center, float radius, float angle) =>
        new(MathF.Cos(angle) * radius, center + MathF.Sin(angle) * radius, 0f);
}
