/*
 * Assembles each building from simple solids in one MeshBuilder, from the ground upwards, and
 * returns the finished mesh. Spawner and BigHouse work out where each part sits and share the
 * helpers for doors and flags; the keep also gets battlements and windows. Heights are stacked by
 * hand, each part starting where the one below ends or slightly inside it, so moving one means
 * moving what rests on it.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The enemy's buildings: the spawner (a small round tower with a red roof and a flag) and the big house (a
/// keep with crenellations, corner turrets and a roof). Both stand on y = 0 with their doors facing -z,
/// towards the cannon.
/// </summary>
public static class CastleMeshes
{
    public static MeshData Spawner(float radius = 1.2f, float height = 1.8f)
    {
        var b = new MeshBuilder();
        // An eighth of pi is half of one side's turn, so a flat face, not a corner, points at -z,
        // where the door goes.
        b.AddPrism(Vec3.Zero, radius * 1.1f, radius * 1.05f, 0.3f, 8, MeshPalette.StoneDark, bottom: false, startAngle: MathF.PI / 8f);
        b.AddPrism(new Vec3(0f, 0.3f, 0f), radius, radius * 0.92f, height - 0.3f, 8, MeshPalette.Stone, top: false, bottom: false, startAngle: MathF.PI / 8f);
        b.AddPrism(new Vec3(0f, height, 0f), radius * 1.25f, 0f, radius * 1.2f, 8, MeshPalette.RoofRed, startAngle: MathF.PI / 8f);
        // An octagon's flat face lies at about 0.924 of its corner radius, so 0.93 puts the door
        // just in front of the wall: 1.116 against about 1.109 at the wall's foot for a radius of
        // 1.2.
        AddDoor(b, new Vec3(0f, 0.3f, -radius * 0.93f), radius * 0.7f, height * 0.55f);
        AddFlag(b, new Vec3(0f, height + radius * 1.1f, 0f), 1.1f, MeshPalette.EnemyRed);
        return b.Build();
    }

    public static MeshData BigHouse(float width = 6f, float height = 4.5f)
    {
        var b = new MeshBuilder();
        float half = width * 0.5f;
        b.AddBox(new Vec3(0f, 0.2f, 0f), new Vec3(width + 0.8f, 0.4f, width + 0.8f), MeshPalette.StoneDark, BoxFaces.NoBottom);
        b.AddBox(new Vec3(0f, 0.4f + height * 0.5f, 0f), new Vec3(width, height, width), MeshPalette.Stone, BoxFaces.Sides | BoxFaces.Top);
        float top = 0.4f + height;
        AddCrenellations(b, half, top, 0.5f);
        // The quarter-pi start lines the four-sided roof up with the walls. At the default width
        // its eaves are about 2.02 from the centre, inside the battlements' inner faces at 2.5.
        b.AddPrism(new Vec3(0f, top, 0f), half * 0.95f, 0f, width * 0.55f, 4, MeshPalette.RoofRed, startAngle: MathF.PI / 4f);
        foreach (float x in new[] { -half, half })
        {
            foreach (float z in new[] { -half, half })
            {
                // Rising height + 1 from 0.4, the turret ends at height + 1.4, where its roof
                // begins; change both together.
                b.AddPrism(new Vec3(x, 0.4f, z), 0.95f, 0.85f, height + 1f, 8, MeshPalette.Stone, top: false, bottom: false, startAngle: MathF.PI / 8f);
                b.AddPrism(new Vec3(x, height + 1.4f, z), 1.15f, 0f, 1.6f, 8, MeshPalette.RoofRed, startAngle: MathF.PI / 8f);
            }
        }
        AddDoor(b, new Vec3(0f, 0.4f, -half - 0.02f), width * 0.3f, height * 0.45f);
        foreach (float x in new[] { -half * 0.5f, half * 0.5f })
        {
            AddWindow(b, new Vec3(x, 0.4f + height * 0.68f, -half - 0.02f), 0.5f, 0.8f);
        }
        AddFlag(b, new Vec3(0f, top + width * 0.55f - 0.2f, 0f), 1.6f, MeshPalette.EnemyRed);
        return b.Build();
    }

    private static void AddCrenellations(MeshBuilder b, float half, float top, float size)
    {
        // The cast rounds down, so gaps are at least a block wide unless the minimum of two
        // applies. A side of 6 with size 0.5 gets 6 blocks, centred from -2.5 to 2.5.
        int perSide = Math.Max(2, (int)(half * 2f / (size * 2f)));
        float step = half * 2f / perSide;
        for (int i = 0; i < perSide; i++)
        {
            float t = -half + step * (i + 0.5f);
            b.AddBox(new Vec3(t, top + size * 0.5f, -half + size * 0.5f), new Vec3(size, size, size), MeshPalette.Stone, BoxFaces.NoBottom);
            b.AddBox(new Vec3(t, top + size * 0.5f, half - size * 0.5f), new Vec3(size, size, size), MeshPalette.Stone, BoxFaces.NoBottom);
            b.AddBox(new Vec3(-half + size * 0.5f, top + size * 0.5f, t), new Vec3(size, size, size), MeshPalette.Stone, BoxFaces.NoBottom);
            b.AddBox(new Vec3(half - size * 0.5f, top + size * 0.5f, t), new Vec3(size, size, size), MeshPalette.Stone, BoxFaces.NoBottom);
        }
    }

    /// <summary>A dark doorway with an arched top on a wall facing -z.</summary>
    private static void AddDoor(MeshBuilder b, Vec3 bottomCenter, float width, float height)
    {
        Rgba dark = MeshPalette.WoodDark;
        float w = width * 0.5f;
        float z = bottomCenter.z - 0.01f;
        float y = bottomCenter.y;
        // The rectangle stops here and the arch continues from the same edge. The keep's default
        // door, 1.8 by 2.025 from y = 0.4, has its shoulder at 1.885 and its peak at 2.425.
        float shoulder = y + height - w * 0.6f;
        b.AddQuadFacing(new Vec3(-w, y, z), new Vec3(w, y, z), new Vec3(w, shoulder, z), new Vec3(-w, shoulder, z), Vec3.Back, dark);
        b.AddPolygonFacing([new Vec3(-w, shoulder, z), new Vec3(w, shoulder, z), new Vec3(w * 0.6f, y + height - w * 0.15f, z),
            new Vec3(0f, y + height, z), new Vec3(-w * 0.6f, y + height - w * 0.15f, z)], Vec3.Back, dark);
    }

    private static void AddWindow(MeshBuilder b, Vec3 center, float width, float height)
    {
        float w = width * 0.5f;
        float h = height * 0.5f;
        float z = center.z - 0.01f;
        b.AddQuadFacing(new Vec3(center.x - w, center.y - h, z), new Vec3(center.x + w, center.y - h, z),
            new Vec3(center.x + w, center.y + h, z), new Vec3(center.x - w, center.y + h, z), Vec3.Back, MeshPalette.MetalDark);
    }

    private static void AddFlag(MeshBuilder b, Vec3 poleBase, float poleHeight, Rgba color)
    {
        b.AddBox(new Vec3(poleBase.x, poleBase.y + poleHeight * 0.5f, poleBase.z), new Vec3(0.08f, poleHeight, 0.08f), MeshPalette.MetalDark, BoxFaces.Sides | BoxFaces.Top);
        float top = poleBase.y + poleHeight - 0.05f;
        float x = poleBase.x + 0.04f;
        // The cloth starts at the pole's side face and narrows from 0.45 to 0.25 at its free end;
        // it has no thickness, so both sides are drawn.
        b.AddDoubleSidedQuad(new Vec3(x, top - 0.45f, poleBase.z), new Vec3(x + 0.75f, top - 0.3f, poleBase.z),
            new Vec3(x + 0.75f, top - 0.05f, poleBase.z), new Vec3(x, top, poleBase.z), color);
    }
}
