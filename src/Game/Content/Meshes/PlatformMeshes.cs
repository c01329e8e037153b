using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The cannon's platform at the track's near end: a paved plaza behind the road's start and two wings beside the
/// road up to the end line, with a rim, bollards and blue flags, so the bottom of the battle view is a place and
/// not bare ground. Over water it is a wooden pier on posts. The road starts at z = 0 and runs along +z between the
/// wings; the platform's top is at the road's top (y = 0).
/// </summary>
public static class PlatformMeshes
{
    /// <summary>How far the plaza reaches behind the road's start, and the wings beside it.</summary>
    public const float BackLength = 12f;
    public const float WingLength = 9f;

    /// <summary>Half the platform's width, and where its wings begin: just outside a road 15 wide.</summary>
    public const float HalfWidth = 13f;
    public const float WingInner = 7.6f;

    private const float Tile = 2f;
    private const float RimWidth = 0.6f;
    private const float RimHeight = 0.25f;

    public static MeshData Plaza() => Build(pier: false);

    public static MeshData Pier() => Build(pier: true);

    private static MeshData Build(bool pier)
    {
        var b = new MeshBuilder();
        Rgba light = pier ? MeshPalette.Wood : MeshPalette.Paving;
        Rgba dark = pier ? MeshPalette.Shade(MeshPalette.Wood, 0.88f) : MeshPalette.PavingDark;
        Rgba rim = pier ? MeshPalette.WoodDark : MeshPalette.StoneDark;
        Paving(b, -HalfWidth, HalfWidth, -BackLength, 0f, light, dark, pier);
        foreach (float side in new[] { -1f, 1f })
        {
            float x0 = side < 0f ? -HalfWidth : WingInner;
            float x1 = side < 0f ? -WingInner : HalfWidth;
            Paving(b, x0, x1, 0f, WingLength, light, dark, pier);
            // The slab's sides down to the ground, and a raised rim along the outer edge.
            float outer = side * HalfWidth;
            b.AddBox(new Vec3(outer - side * RimWidth * 0.5f, RimHeight * 0.5f - TrackMeshes.SlabDepth * 0.5f, (WingLength - BackLength) * 0.5f),
                new Vec3(RimWidth, RimHeight + TrackMeshes.SlabDepth, WingLength + BackLength), rim, BoxFaces.NoBottom);
            b.AddBox(new Vec3(side * (WingInner + HalfWidth) * 0.5f, RimHeight * 0.5f - TrackMeshes.SlabDepth * 0.5f, WingLength - RimWidth * 0.5f),
                new Vec3(HalfWidth - WingInner, RimHeight + TrackMeshes.SlabDepth, RimWidth), rim, BoxFaces.NoBottom);
            for (float z = -BackLength + 1.5f; z < WingLength - 1f; z += 3f) Bollard(b, new Vec3(outer - side * RimWidth * 0.5f, RimHeight, z));
            // Bollards and a flag close by the road, where the battle view sees them.
            for (float z = 1f; z < WingLength - 2f; z += 2.5f) Bollard(b, new Vec3(side * (WingInner + 0.6f), 0f, z));
            Flag(b, new Vec3(side * (WingInner + 0.9f), 0f, WingLength - 1f), side);
            if (pier) Posts(b, side);
        }
        b.AddBox(new Vec3(0f, RimHeight * 0.5f - TrackMeshes.SlabDepth * 0.5f, -BackLength + RimWidth * 0.5f),
            new Vec3(HalfWidth * 2f, RimHeight + TrackMeshes.SlabDepth, RimWidth), rim, BoxFaces.NoBottom);
        Emblem(b, new Vec3(0f, TrackMeshes.DecalHeight, -BackLength * 0.45f));
        return b.Build();
    }

    // Square slabs in two tones; on the pier, planks across instead.
    private static void Paving(MeshBuilder b, float x0, float x1, float z0, float z1, Rgba light, Rgba dark, bool pier)
    {
        int across = Math.Max(1, (int)MathF.Round((x1 - x0) / Tile));
        int along = Math.Max(1, (int)MathF.Round((z1 - z0) / (pier ? Tile * 0.5f : Tile)));
        float dx = (x1 - x0) / across, dz = (z1 - z0) / along;
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < along; j++)
            {
                bool even = pier ? j % 2 == 0 : (i + j) % 2 == 0;
                Rgba c = MeshPalette.Shade(even ? light : dark, 0.97f + 0.04f * StableHash.Unit(i, j, 37));
                float ax = x0 + i * dx, az = z0 + j * dz;
                b.AddQuadFacing(new Vec3(ax, 0f, az), new Vec3(ax + dx, 0f, az), new Vec3(ax + dx, 0f, az + dz), new Vec3(ax, 0f, az + dz), Vec3.Up, c);
            }
        }
    }

    private static void Bollard(MeshBuilder b, Vec3 at)
    {
        b.AddPrism(at, 0.22f, 0.18f, 0.55f, 6, MeshPalette.White, bottom: false);
        b.AddPrism(at + new Vec3(0f, 0.55f, 0f), 0.2f, 0.08f, 0.16f, 6, MeshPalette.Gold, bottom: false);
    }

    // A pole with a blue pennant, the friendly side's colour.
    private static void Flag(MeshBuilder b, Vec3 at, float side)
    {
        b.AddPrism(at, 0.45f, 0.35f, 0.3f, 6, MeshPalette.StoneDark, bottom: false);
        b.AddPrism(at + new Vec3(0f, 0.3f, 0f), 0.08f, 0.07f, 3.2f, 6, MeshPalette.White, bottom: false);
        b.AddPrism(at + new Vec3(0f, 3.5f, 0f), 0.14f, 0f, 0.2f, 6, MeshPalette.Gold, bottom: false);
        float x = at.x - side * 0.08f;
        var top = new Vec3(x, at.y + 3.4f, at.z);
        var low = new Vec3(x, at.y + 2.5f, at.z);
        var tip = new Vec3(x - side * 1.5f, at.y + 3.0f, at.z + 0.15f);
        b.AddTriangle(top, low, tip, MeshPalette.FriendBlue);
        b.AddTriangle(top, tip, low, MeshPalette.Shade(MeshPalette.FriendBlue, 0.85f));
    }

    // A round blue badge with a white ring, in the middle of the plaza behind the road.
    private static void Emblem(MeshBuilder b, Vec3 at)
    {
        b.AddDisc(at, 2.4f, 20, MeshPalette.White);
        b.AddDisc(at + new Vec3(0f, 0.01f, 0f), 2f, 20, MeshPalette.FriendBlue);
        b.AddDisc(at + new Vec3(0f, 0.02f, 0f), 0.9f, 5, MeshPalette.Gold);
    }

    // Posts from the deck down into the water, along the pier's outer edge and its back.
    private static void Posts(MeshBuilder b, float side)
    {
        float depth = -TrackEdging.WaterLevel + 1f;
        for (float z = -BackLength + 1f; z < WingLength; z += 4f)
            b.AddBox(new Vec3(side * (HalfWidth - 0.5f), -TrackMeshes.SlabDepth - depth * 0.5f, z), new Vec3(0.5f, depth, 0.5f), MeshPalette.WoodDark, BoxFaces.Sides);
    }
}
