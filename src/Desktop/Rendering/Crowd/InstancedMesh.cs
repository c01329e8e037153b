using CannonSquad.Content.Meshes;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// A mesh on the GPU with its per-instance buffer, uploaded together and freed together: what each crowd renderer
/// draws many times in one call.
/// </summary>
public sealed class InstancedMesh : IDisposable
{
    private Mesh mesh;
    private readonly InstanceBuffer instances;

    public InstancedMesh(MeshData data, int floatsPerInstance, int capacity)
    {
        mesh = RaylibMeshUpload.Upload(data);
        instances = new InstanceBuffer(mesh.VaoId, floatsPerInstance / 4, capacity);
    }

    /// <summary>Sends the first <paramref name="count"/> instances of <paramref name="data"/>.</summary>
    public void Upload(ReadOnlySpan<float> data, int count) => instances.Upload(data, count);

    /// <summary>Draws the whole mesh once for each of the first <paramref name="count"/> instances.</summary>
    public void Draw(int count) => instances.DrawInstanced(mesh.TriangleCount * 3, count);

    public void Dispose()
    {
        instances.Dispose();
        if (mesh.VaoId != 0) Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
