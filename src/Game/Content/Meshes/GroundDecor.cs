using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The scenery beside the tracks, one mesh per style: bushes and trees on grass, rocks on sand, sandy islets on
/// water. It is laid out around the three track placements of every level and keeps clear of them, so nothing
/// stands on a road. Positions are relative to the first placement, where the level's ground is centred.
/// </summary>
public static class GroundDecor
{
    /// <summary>The area the ground covers around the first placement (x from −80 to 40, z from −60 to 180).</summary>
    private const float MinX = -80f, MaxX = 40f, MinZ = -60f, MaxZ = 180f;

    /// <summary>How far from a road's middle the scenery keeps: half the road and a margin for the cannon's travel.</summary>
    private const float ClearHalfWidth = 11f;

    private const int Candidates = 420;

    public static MeshData Build(TerrainStyle style)
    {
        var b = new MeshBuilder();
        for (int k = 0; k < Candidates; k++)
        {
            float x = MinX + StableHash.Unit(k, 3, 71) * (MaxX - MinX);
            float z = MinZ + StableHash.Unit(k, 5, 71) * (MaxZ - MinZ);
            if (NearATrack(x, z)) continue;
            var at = new Vec3(x, -TrackMeshes.SlabDepth, z);
            float r = StableHash.Unit(k, 7, 71);
            float turn = StableHash.Unit(k, 11, 71) * 3f;
            switch (style)
            {
                case TerrainStyle.Grass when k % 3 == 0:
                    Tree(b, at, 2.2f + r * 1.8f, turn);
                    break;
                case TerrainStyle.Grass when k % 3 == 1:
                    b.AddPrism(at, 0.6f + r * 0.8f, (0.6f + r * 0.8f) * 0.55f, (0.6f + r * 0.8f) * 0.9f, 6, MeshPalette.GrassDark, bottom: false, startAngle: turn);
                    break;
                case TerrainStyle.Sand when k % 2 == 0:
                    b.AddPrism(at, 0.5f + r * 1.2f, (0.5f + r * 1.2f) * 0.45f, (0.5f + r * 1.2f) * 0.8f, 5, k % 4 == 0 ? MeshPalette.Stone : MeshPalette.StoneDark, bottom: false, startAngle: turn);
                    break;
                case TerrainStyle.Water when k % 7 == 0:
                    Islet(b, at, 1.6f + r * 2.2f);
                    break;
            }
        }
        return b.Build();
    }

    private static void Tree(MeshBuilder b, Vec3 at, float height, float turn)
    {
        b.AddPrism(at, 0.25f, 0.2f, height * 0.45f, 6, MeshPalette.WoodDark, bottom: false);
        b.AddPrism(at + new Vec3(0f, height * 0.35f, 0f), height * 0.42f, 0f, height * 0.75f, 7, MeshPalette.GrassDark, startAngle: turn);
    }

    private static void Islet(MeshBuilder b, Vec3 at, float radius)
    {
        b.AddPrism(at, radius, radius * 0.8f, 0.25f, 9, MeshPalette.Sand, bottom: false);
        b.AddPrism(at + new Vec3(radius * 0.2f, 0.25f, 0f), radius * 0.35f, radius * 0.15f, radius * 0.4f, 5, MeshPalette.StoneDark, bottom: false);
    }

    // Every placement's road, from behind its cannon to past its big house, and the start platform.
    private static bool NearATrack(float x, float z)
    {
        Vec3 first = TbGameNodeInfo.Map1[0].position;
        foreach (NodePosInfo place in TbGameNodeInfo.Map1)
        {
            // The host draws a mesh's local x mirrored (its right-handed turn of our left-handed frame), so the point
            // drawn at local (x, z) stands at world (first.x − x, first.z + z).
            Vec3 d = new Vec3(first.x - x, 0f, first.z + z) - place.position;
            // Measured along the placement's own axes, as the segment is turned when it is built there.
            Quat turn = place.GetRotate();
            float across = Vec3.Dot(d, turn * Vec3.Right);
            float along = Vec3.Dot(d, turn * Vec3.Forward);
            if (MathF.Abs(across) < ClearHalfWidth && along > -30f && along < 52f) return true;
        }
        return false;
    }
}
