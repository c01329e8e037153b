using CannonSquad.Content.Meshes;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>The GPU copies of the game's generated meshes, uploaded by name on first use (needs an open window).</summary>
public sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<string, Mesh> uploaded = new(StringComparer.Ordinal);

    /// <summary>The mesh on the GPU; false for a name the library does not know (it logs that once).</summary>
    public bool TryGet(string name, out Mesh mesh)
    {
        if (uploaded.TryGetValue(name, out mesh)) return true;
        MeshData? data = MeshLibrary.Find(name);
        if (data == null) return false;
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Meshes can only be uploaded once a window is open");
        mesh = RaylibMeshUpload.Upload(data);
        uploaded[name] = mesh;
        return true;
    }

    /// <summary>The mesh on the GPU; an unknown name is a fault.</summary>
    public Mesh Get(string name) =>
        TryGet(name, out Mesh mesh) ? mesh : throw new KeyNotFoundException($"No generated mesh named {name}");

    public void Dispose()
    {
        foreach (Mesh mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }
}
