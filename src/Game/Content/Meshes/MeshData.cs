using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// A generated triangle mesh in plain arrays, ready to upload. Triangles wind counter-clockwise seen from the
/// side their normal points to, as raylib's default back-face culling expects. Vertices are not shared between
/// faces of different direction, so flat shading needs no extra work.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vec3[] positions, Vec3[] normals, Rgba[] colors, Vec2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a position, a normal, a colour and a uv");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles");
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        Indices = indices;
        Bounds = MeshBounds.Of(positions);
    }

    public Vec3[] Positions { get; }
    public Vec3[] Normals { get; }
    public Rgba[] Colors { get; }

    /// <summary>Texture coordinates; the humanoid keeps its colour slot in u instead.</summary>
    public Vec2[] Uvs { get; }

    public int[] Indices { get; }
    public MeshBounds Bounds { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
