using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// Merges vertices that share position, colour, uv and tag, so faces meeting at a corner use one vertex. For
/// meshes whose shading normal is worked out per pixel (the crowd), this cuts the vertex work to about a third.
/// Normals of merged vertices are averaged.
/// </summary>
public static class MeshWelder
{
    public static (MeshData Mesh, int[] Tags) Weld(MeshData mesh, IReadOnlyList<int> tags)
    {
        var lookup = new Dictionary<(Vec3, Rgba, Vec2, int), int>();
        var remap = new int[mesh.VertexCount];
        var positions = new List<Vec3>();
        var normals = new List<Vec3>();
        var colors = new List<Rgba>();
        var uvs = new List<Vec2>();
        var newTags = new List<int>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var key = (mesh.Positions[i], mesh.Colors[i], mesh.Uvs[i], tags[i]);
            if (!lookup.TryGetValue(key, out int index))
            {
                index = positions.Count;
                lookup[key] = index;
                positions.Add(mesh.Positions[i]);
                normals.Add(Vec3.Zero);
                colors.Add(mesh.Colors[i]);
                uvs.Add(mesh.Uvs[i]);
                newTags.Add(tags[i]);
            }
            normals[index] += mesh.Normals[i];
            remap[i] = index;
        }
        for (int i = 0; i < normals.Count; i++) normals[i] = normals[i].Normalized;
        var indices = new int[mesh.Indices.Length];
        for (int i = 0; i < indices.Length; i++) indices[i] = remap[mesh.Indices[i]];
        return (new MeshData(positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), indices), newTags.ToArray());
    }
}
