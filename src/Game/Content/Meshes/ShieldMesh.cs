using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The node's shield: a faceted dome over the castle, meant to be drawn translucent. Its inside faces are kept
/// too, so the far wall shows through the near one like a bubble.
/// </summary>
public static class ShieldMesh
{
    public static MeshData Build(float radius = 7f, int rings = 4, int segments = 14)
    {
        var outer = new MeshBuilder();
        outer.AddDome(Vec3.Zero, radius, rings, segments, new Rgba(0.45f, 0.75f, 1f, 0.28f));
        MeshData dome = outer.Build();

        var b = new MeshBuilder();
        var inside = new Rgba(0.6f, 0.85f, 1f, 0.18f);
        for (int t = 0; t < dome.Indices.Length; t += 3)
        {
            Vec3 p0 = dome.Positions[dome.Indices[t]];
            Vec3 p1 = dome.Positions[dome.Indices[t + 1]];
            Vec3 p2 = dome.Positions[dome.Indices[t + 2]];
            b.AddTriangle(p0, p1, p2, dome.Colors[dome.Indices[t]]);
            b.AddTriangle(p0, p2, p1, inside);
        }
        return b.Build();
    }
}
