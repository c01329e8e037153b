using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The pushing and sinking obstacles: the push block, the sink line, the rotating lever and the speed platform.
/// Each stands on y = 0, centred on the origin; forward is +z.
/// </summary>
public static class ObstacleMeshes
{
    /// <summary>
    /// A light block, bevelled on every upright edge and on its top, with a darker band round its middle and metal
    /// corner plates, so the game's blue or red material colour shows on it in three tones.
    /// </summary>
    public static MeshData PushBlock(float width = 4f, float height = 1.6f, float depth = 1.6f)
    {
        var b = new MeshBuilder();
        const float bevel = 0.18f;
        Rgba face = MeshPalette.White;
        Rgba band = MeshPalette.Shade(MeshPalette.White, 0.68f);
        Rgba metal = MeshPalette.Stone;
        b.AddBox(new Vec3(0f, 0.1f, 0f), new Vec3(width + 0.1f, 0.2f, depth + 0.1f), MeshPalette.Shade(MeshPalette.White, 0.6f), BoxFaces.Sides | BoxFaces.Top);
        // The body is an octagonal prism in plan: its four upright edges cut off by the bevel.
        float hx = width * 0.5f, hz = depth * 0.5f, top = height - bevel;
        Span<float> levels = [0.2f, top * 0.42f, top * 0.62f, top];
        for (int k = 0; k + 1 < levels.Length; k++)
            Octagon(b, hx, hz, bevel, levels[k], levels[k + 1], k == 1 ? band : face);
        // The top: a bevelled rim rising to a flat face.
        Span<Vec3> low = stackalloc Vec3[8];
        Span<Vec3> high = stackalloc Vec3[8];
        OctagonRing(low, hx, hz, bevel, top);
        // The flat top sits a decal's height low, so the arrows on it end at the block's height.
        OctagonRing(high, hx - bevel, hz - bevel, bevel * 0.6f, height - TrackMeshes.DecalHeight);
        for (int i = 0; i < 8; i++)
        {
            int j = (i + 1) % 8;
            Vec3 mid = (low[i] + low[j]) * 0.5f;
            b.AddQuadFacing(low[i], low[j], high[j], high[i], new Vec3(mid.x, 0.6f, mid.z), MeshPalette.Shade(face, 0.95f));
        }
        b.AddPolygonFacing(high, Vec3.Up, face);
        // Arrows on its top, one each way along the track, as it is shoved forward or back.
        foreach (float dir in new[] { -1f, 1f })
        {
            float y = height;
            float tip = dir * (hz - bevel - 0.12f), back = dir * 0.12f, arm = MathF.Min(hx * 0.35f, 0.7f);
            b.AddPolygonFacing([new Vec3(0f, y, tip), new Vec3(arm, y, back), new Vec3(-arm, y, back)], Vec3.Up, band);
        }
        // Metal plates over the cut corners, bolted on.
        foreach (float sx in new[] { -1f, 1f })
        {
            foreach (float sz in new[] { -1f, 1f })
            {
                var c = new Vec3(sx * (hx - bevel * 0.5f), 0f, sz * (hz - bevel * 0.5f));
                var outward = new Vec3(sx, 0f, sz).Normalized;
                var along = new Vec3(-sz, 0f, sx).Normalized * (bevel * 0.75f);
                Vec3 o = outward * 0.02f;
                b.AddQuadFacing(c - along + o + new Vec3(0f, 0.25f, 0f), c + along + o + new Vec3(0f, 0.25f, 0f), c + along + o + new Vec3(0f, top - 0.05f, 0f),
                    c - along + o + new Vec3(0f, top - 0.05f, 0f), outward, metal);
            }
        }
        return b.Build();
    }

    /// <summary>A strip across the road: hazard stripes in dark violet and yellow between two raised metal lips.</summary>
    public static MeshData SinkLine(float width = 13f, float depth = 0.5f, int stripes = 13)
    {
        var b = new MeshBuilder();
        float step = width / stripes;
        const float lip = 0.08f;
        float inner = depth * 0.5f - lip;
        for (int i = 0; i < stripes; i++)
        {
            float x0 = -width * 0.5f + i * step;
            Rgba color = i % 2 == 0 ? MeshPalette.Shade(MeshPalette.Purple, 0.7f) : MeshPalette.Yellow;
            // Slanted stripes, as on a warning line.
            float slant = step * 0.35f;
            b.AddQuadFacing(new Vec3(x0, TrackMeshes.DecalHeight, -inner), new Vec3(x0 + step, TrackMeshes.DecalHeight, -inner),
                new Vec3(x0 + step + slant, TrackMeshes.DecalHeight, inner), new Vec3(x0 + slant, TrackMeshes.DecalHeight, inner), Vec3.Up, color);
        }
        foreach (float z in new[] { -1f, 1f })
        {
            b.AddTaperedBox(new Vec3(0f, 0f, z * (depth * 0.5f - lip * 0.5f)), new Vec2(width + 0.4f, lip), new Vec2(width + 0.3f, lip * 0.6f), 0.07f,
                MeshPalette.MetalDark, BoxFaces.NoBottom);
        }
        return b.Build();
    }

    /// <summary>
    /// A round hub on a base plate with a gold cap, and a long bar across it, striped so that its turning reads at a
    /// glance, with red caps on its ends.
    /// </summary>
    public static MeshData Lever(float length = 8f, float barHeight = 0.7f, int segments = 8)
    {
        var b = new MeshBuilder();
        b.AddPrism(Vec3.Zero, 1.05f, 0.95f, 0.12f, 12, MeshPalette.StoneDark, bottom: false);
        b.AddPrism(new Vec3(0f, 0.12f, 0f), 0.75f, 0.6f, 0.38f, 8, MeshPalette.MetalDark, bottom: false);
        // The shaft ends in a gold cap at the hub's old height, which the lever's colliders are sized from.
        b.AddPrism(new Vec3(0f, 0.5f, 0f), 0.45f, 0.45f, barHeight + 0.23f - 0.5f, 8, MeshPalette.Metal, top: false, bottom: false);
        b.AddPrism(new Vec3(0f, barHeight + 0.23f, 0f), 0.45f, 0.25f, 0.12f, 8, MeshPalette.Gold, bottom: false);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            b.AddPrism(new Vec3(MathF.Cos(a) * 0.8f, 0.12f, MathF.Sin(a) * 0.8f), 0.07f, 0.06f, 0.06f, 5, MeshPalette.Gold, bottom: false);
        }
        const float cap = 0.3f;
        float striped = length - cap * 2f;
        float step = striped / segments;
        for (int i = 0; i < segments; i++)
        {
            float x = -striped * 0.5f + (i + 0.5f) * step;
            Rgba color = i % 2 == 0 ? MeshPalette.Yellow : MeshPalette.MetalDark;
            b.AddBox(new Vec3(x, barHeight, 0f), new Vec3(step, 0.4f, 0.4f), color, BoxFaces.Top | BoxFaces.Bottom | BoxFaces.Front | BoxFaces.Back);
        }
        Span<Vec3> c = stackalloc Vec3[8];
        foreach (float side in new[] { -1f, 1f })
        {
            // A rounded-off red end: a box tapering outward.
            for (int k = 0; k < 8; k++)
            {
                bool outer = ((k & 1) != 0) == (side > 0f);
                float sy = (k & 2) != 0 ? 1f : -1f, sz = (k & 4) != 0 ? 1f : -1f;
                float half = outer ? 0.14f : 0.2f;
                float x = side * (striped * 0.5f + (outer ? cap : 0f));
                c[k] = new Vec3(x, barHeight + sy * half, sz * half);
            }
            b.AddHexahedron(c, MeshPalette.EnemyRed);
        }
        return b.Build();
    }

    /// <summary>An orange pad in a raised darker frame; its chevrons are <see cref="SpeedArrow"/>s laid over it.</summary>
    public static MeshData SpeedPlatform(float width = 4f, float length = 6f)
    {
        var b = new MeshBuilder();
        const float rim = 0.3f;
        Rgba frame = MeshPalette.Hex(0xB8561A);
        b.AddBox(new Vec3(0f, 0.05f, 0f), new Vec3(width - rim * 2f, 0.1f, length - rim * 2f), MeshPalette.Hex(0xFF8A1F), BoxFaces.Top);
        foreach (float side in new[] { -1f, 1f })
        {
            b.AddTaperedBox(new Vec3(side * (width - rim) * 0.5f, 0f, 0f), new Vec2(rim, length), new Vec2(rim * 0.7f, length - rim * 0.6f), 0.16f, frame, BoxFaces.NoBottom);
            b.AddTaperedBox(new Vec3(0f, 0f, side * (length - rim) * 0.5f), new Vec2(width - rim * 2f, rim), new Vec2(width - rim * 2f, rim * 0.7f), 0.16f, frame, BoxFaces.NoBottom);
        }
        return b.Build();
    }

    /// <summary>Where the speed pad's chevrons lie along it, for a pad of <paramref name="length"/> with <paramref name="count"/> of them.</summary>
    public static float ArrowZ(int index, int count, float length) => -length * 0.5f + length / count * (index + 0.5f);

    /// <summary>One chevron pointing forward (+z), centred on the origin, for a pad of <paramref name="width"/>.</summary>
    public static MeshData SpeedArrow(float width = 4f)
    {
        var b = new MeshBuilder();
        float arm = width * 0.32f;
        const float thickness = 0.45f;
        float y = 0.1f + TrackMeshes.DecalHeight;
        float tipZ = arm * 0.45f;
        var tip = new Vec3(0f, y, tipZ);
        var tipBack = new Vec3(0f, y, tipZ - thickness);
        foreach (float side in new[] { -1f, 1f })
        {
            var end = new Vec3(side * arm, y, tipZ - arm * 0.9f);
            var endBack = new Vec3(side * arm, y, tipZ - arm * 0.9f - thickness);
            b.AddQuadFacing(tip, end, endBack, tipBack, Vec3.Up, MeshPalette.White);
        }
        return b.Build();
    }

    // The faces of an upright octagonal band from y0 to y1: a rectangle of half-size hx by hz with its corners cut by c.
    private static void Octagon(MeshBuilder b, float hx, float hz, float c, float y0, float y1, Rgba color)
    {
        Span<Vec3> ring = stackalloc Vec3[8];
        OctagonRing(ring, hx, hz, c, 0f);
        for (int i = 0; i < 8; i++)
        {
            int j = (i + 1) % 8;
            Vec3 a = ring[i], d = ring[j];
            b.AddQuadFacing(new Vec3(a.x, y0, a.z), new Vec3(d.x, y0, d.z), new Vec3(d.x, y1, d.z), new Vec3(a.x, y1, a.z),
                new Vec3((a.x + d.x) * 0.5f, 0f, (a.z + d.z) * 0.5f), color);
        }
    }

    private static void OctagonRing(Span<Vec3> ring, float hx, float hz, float c, float y)
    {
        ring[0] = new Vec3(hx, y, -hz + c);
        ring[1] = new Vec3(hx, y, hz - c);
        ring[2] = new Vec3(hx - c, y, hz);
        ring[3] = new Vec3(-hx + c, y, hz);
        ring[4] = new Vec3(-hx, y, hz - c);
        ring[5] = new Vec3(-hx, y, -hz + c);
        ring[6] = new Vec3(-hx + c, y, -hz);
        ring[7] = new Vec3(hx - c, y, -hz);
    }

    /// <summary>How high a portal's ring stands, from the road to its middle, for a ring of <paramref name="radius"/>.</summary>
    public static float PortalCenter(float radius = 1.6f) => radius + 0.35f;

    /// <summary>
    /// A portal's standing frame: a bevelled stone plinth, two pillars and a dark outer ring. Its turning inner ring
    /// (<see cref="PortalRing"/>) and swirl (<see cref="PortalSwirl"/>) are separate meshes, turned as they act.
    /// </summary>
    public static MeshData Portal(float radius = 1.6f)
    {
        var b = new MeshBuilder();
        float center = PortalCenter(radius);
        // Its bounds stay those the portal's trigger has always been sized from: the outer ring's, the plinth 0.9 deep.
        b.AddTaperedBox(Vec3.Zero, new Vec2(radius * 1.9f, 0.9f), new Vec2(radius * 1.7f, 0.75f), 0.24f, MeshPalette.StoneDark, BoxFaces.NoBottom);
        foreach (float side in new[] { -1f, 1f })
        {
            var foot = new Vec3(side * (radius - 0.05f), 0.24f, 0f);
            b.AddBox(foot + new Vec3(0f, center * 0.45f, 0f), new Vec3(0.42f, center * 0.9f, 0.5f), MeshPalette.Stone, BoxFaces.NoBottom);
            b.AddPrism(foot + new Vec3(0f, center * 0.9f, 0f), 0.22f, 0f, 0.3f, 4, MeshPalette.Gold, bottom: false, startAngle: MathF.PI * 0.25f);
        }
        b.AddTorus(new Vec3(0f, center, 0f), radius, 0.22f, 20, 6, MeshPalette.Shade(MeshPalette.Purple, 0.55f));
        return b.Build();
    }

    /// <summary>The inner ring of a portal, centred on the origin in the x-y plane: segments in two violets with four
    /// bright gems, so its turning shows.</summary>
    public static MeshData PortalRing(float radius = 1.6f)
    {
        var b = new MeshBuilder();
        const int segments = 16;
        float r = radius * 0.86f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Rgba color = i % 2 == 0 ? MeshPalette.Purple : MeshPalette.Shade(MeshPalette.Purple, 1.35f);
            Vec3 o0 = Ring(0f, r + 0.14f, a0), o1 = Ring(0f, r + 0.14f, a1), i0 = Ring(0f, r - 0.14f, a0), i1 = Ring(0f, r - 0.14f, a1);
            var front = new Vec3(0f, 0f, -0.12f);
            var back = new Vec3(0f, 0f, 0.12f);
            b.AddQuadFacing(i0 + front, o0 + front, o1 + front, i1 + front, new Vec3(0f, 0f, -1f), color);
            b.AddQuadFacing(i0 + back, o0 + back, o1 + back, i1 + back, new Vec3(0f, 0f, 1f), color);
            b.AddQuadFacing(o0 + front, o0 + back, o1 + back, o1 + front, (o0 + o1) * 0.5f, MeshPalette.Shade(color, 0.85f));
            b.AddQuadFacing(i0 + front, i0 + back, i1 + back, i1 + front, -(i0 + i1), MeshPalette.Shade(color, 0.85f));
            if (i % 4 == 0)
            {
                Vec3 gem = Ring(0f, r, (a0 + a1) * 0.5f);
                foreach (float z in new[] { -0.14f, 0.14f })
                {
                    Vec3 f = new(0f, 0f, z);
                    var up = new Vec3(0f, 0.16f, 0f);
                    var right = new Vec3(0.16f, 0f, 0f);
                    b.AddQuadFacing(gem + f - up, gem + f + right, gem + f + up, gem + f - right, f, MeshPalette.Glow);
                }
            }
        }
        return b.Build();
    }

    /// <summary>The swirling disc inside a portal, centred on the origin in the x-y plane, seen from both sides; meant to be drawn unlit.</summary>
    public static MeshData PortalSwirl(float radius = 1.6f)
    {
        var b = new MeshBuilder();
        const int rings = 3;
        const int sides = 16;
        for (int r = 0; r < rings; r++)
        {
            float inner = radius * 0.72f * r / rings;
            float outer = radius * 0.72f * (r + 1) / rings;
            for (int s = 0; s < sides; s++)
            {
                // A quarter-step twist per ring gives the disc its swirl; alternate arms in two tones so it reads turning.
                float a0 = (s + r * 0.25f) * MathF.Tau / sides;
                float a1 = (s + 1 + r * 0.25f) * MathF.Tau / sides;
                float b0 = (s + (r + 1) * 0.25f) * MathF.Tau / sides;
                float b1 = (s + 1 + (r + 1) * 0.25f) * MathF.Tau / sides;
                Rgba tone = Rgba.Lerp(MeshPalette.White, MeshPalette.Shade(MeshPalette.Purple, 1.25f), (r + 1f) / rings);
                Rgba color = s % 2 == 0 ? tone : Rgba.Lerp(tone, MeshPalette.Glow, 0.45f);
                Vec3 p0 = Ring(0f, inner, a0), p1 = Ring(0f, inner, a1), p2 = Ring(0f, outer, b1), p3 = Ring(0f, outer, b0);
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
