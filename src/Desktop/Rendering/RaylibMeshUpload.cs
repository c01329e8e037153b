/*
 * Flattens a generated mesh's per-vertex arrays into raylib's buffers and sends them to the GPU;
 * GpuMeshes keeps the result and unloads it.
 */
using CannonSquad.Content.Meshes;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>Copies a <see cref="MeshData"/> into a raylib mesh and uploads it to the GPU (needs a window).</summary>
public static class RaylibMeshUpload
{
    public static unsafe Mesh Upload(MeshData data)
    {
        // Indices run from 0 to 65535, so 65536 vertices still fit and 65537 are refused; this
        // keeps the index cast below from wrapping.
        if (data.VertexCount > ushort.MaxValue + 1) throw new ArgumentException("raylib meshes index vertices with 16 bits");
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // These spans look straight into the mesh's own buffers, so the allocations must come
        // first and writing here fills the mesh.
        Span<float> vertices = mesh.VerticesAs<float>();
        Span<float> normals = mesh.NormalsAs<float>();
        Span<byte> colors = mesh.ColorsAs<byte>();
        Span<float> uvs = mesh.TexCoordsAs<float>();
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            vertices[i * 3] = data.Positions[i].x;
            vertices[i * 3 + 1] = data.Positions[i].y;
            vertices[i * 3 + 2] = data.Positions[i].z;
            normals[i * 3] = data.Normals[i].x;
            normals[i * 3 + 1] = data.Normals[i].y;
            normals[i * 3 + 2] = data.Normals[i].z;
            colors[i * 4] = ToByte(data.Colors[i].r);
            colors[i * 4 + 1] = ToByte(data.Colors[i].g);
            colors[i * 4 + 2] = ToByte(data.Colors[i].b);
            colors[i * 4 + 3] = ToByte(data.Colors[i].a);
            uvs[i * 2] = data.Uvs[i].x;
            uvs[i * 2 + 1] = data.Uvs[i].y;
        }
        for (int i = 0; i < data.Indices.Length; i++) indices[i] = (ushort)data.Indices[i];
        // Passed by ref because raylib stores the GPU buffer ids in the struct; false marks the
        // vertices as static.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Clamping first keeps overbright colours from leaving the byte range: 1.2 gives 255, and 0.5
    /// gives 127.5, rounded to 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
