using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// A crate with bevelled edges: a coloured core with a lighter plank frame along its twelve edges and dark metal
/// caps on its corners. The red box absorbs units and the blue box stores them; both are this crate in their colour.
/// Stands on y = 0.
/// </summary>
public static class CrateMesh
{
    private const float Inset = 0.025f;

    public static MeshData Build(Rgba color, float size = 2.4f)
    {
        var b = new MeshBuilder();
        float h = size * 0.5f;
        float rail = size * 0.14f;
        // The core sits a little inside the rails so the frame stands out like a bevel.
        b.AddBox(new Vec3(0f, h, 0f), new Vec3(size - rail * 0.5f, size - rail * 0.5f, size - rail * 0.5f), color, BoxFaces.NoBottom);
        Rgba frame = MeshPalette.Shade(color, 1.35f);
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (float u in new[] { -1f, 1f })
            {
                foreach (float v in new[] { -1f, 1f })
                {
                    // A hair inside the corner caps, so the caps' faces do not fight the rails' for the same plane.
                    float a = u * (h - rail * 0.5f - Inset);
                    float c = v * (h - rail * 0.5f - Inset);
                    (Vec3 center, Vec3 extent) = axis switch
                    {
                        0 => (new Vec3(0f, h + a, c), new Vec3(size - Inset * 2f, rail, rail)),
                        1 => (new Vec3(a, h, c), new Vec3(rail, size - rail * 2f, rail)),
                        _ => (new Vec3(a, h + c, 0f), new Vec3(rail, rail, size - rail * 2f)),
                    };
                    b.AddBox(center, extent, frame, BoxFaces.All);
                }
            }
        }
        // Dark metal caps over the eight corners, the third tone; they reach the crate's size and no further, as the
        // box's collider is sized from these bounds.
        float corner = h - rail * 0.6f;
        foreach (float x in new[] { -corner, corner })
        {
            foreach (float y in new[] { h - corner, h + corner })
            {
                foreach (float z in new[] { -corner, corner })
                    b.AddBox(new Vec3(x, y, z), new Vec3(rail * 1.2f, rail * 1.2f, rail * 1.2f), MeshPalette.MetalDark, y < h ? BoxFaces.NoBottom : BoxFaces.All);
            }
        }
        // A cross brace on the front and back faces, as on a wooden crate.
        foreach (float z in new[] { -h, h })
        {
            float face = z + MathF.Sign(z) * 0.02f;
            float inner = h - rail;
            Vec3 facing = new(0f, 0f, MathF.Sign(z));
            b.AddQuadFacing(new Vec3(-inner, h - inner + rail * 0.7f, face), new Vec3(-inner + rail * 0.7f, h - inner, face),
                new Vec3(inner, h + inner - rail * 0.7f, face), new Vec3(inner - rail * 0.7f, h + inner, face), facing, frame);
        }
        return b.Build();
    }
}
