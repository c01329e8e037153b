using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Every generated mesh by name. The data is built on first request and kept; the GPU copy is made on the first
/// <see cref="GetMesh"/>, which needs an open window. Translucent parts ("GatePanel", "DoorPanel", "Shield")
/// are separate meshes so they can be drawn after everything opaque.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private static readonly Dictionary<string, Func<MeshData>> Builders = new()
    {
        [MeshNames.Track] = () => TrackMeshes.Segment(),
        [MeshNames.Terrain] = () => TrackMeshes.TerrainTile(TerrainStyle.Grass),
        [MeshNames.TerrainSand] = () => TrackMeshes.TerrainTile(TerrainStyle.Sand),
        [MeshNames.TerrainWater] = () => TrackMeshes.TerrainTile(TerrainStyle.Water),
        [MeshNames.EndLine] = () => TrackMeshes.EndLine(),
        [MeshNames.Gate] = () => GateMeshes.Frame(),
        [MeshNames.GatePanel] = () => GateMeshes.Panel(),
        [MeshNames.Door] = () => DoorMeshes.Frame(),
        [MeshNames.DoorPanel] = () => DoorMeshes.Panel(),
        [MeshNames.Block] = () => ObstacleMeshes.PushBlock(),
        [MeshNames.SinkLine] = () => ObstacleMeshes.SinkLine(),
        [MeshNames.Lever] = () => ObstacleMeshes.Lever(),
        [MeshNames.SpeedPlatform] = () => ObstacleMeshes.SpeedPlatform(),
        [MeshNames.Portal] = () => ObstacleMeshes.Portal(),
        [MeshNames.Box] = () => CrateMesh.Build(MeshPalette.Wood),
        [MeshNames.BoxRed] = () => CrateMesh.Build(MeshPalette.EnemyRed),
        [MeshNames.BoxBlue] = () => CrateMesh.Build(MeshPalette.FriendBlue),
        [MeshNames.Spawner] = () => CastleMeshes.Spawner(),
        [MeshNames.BigHouse] = () => CastleMeshes.BigHouse(),
        [MeshNames.Shield] = () => ShieldMesh.Build(),
        [MeshNames.Cannon] = () => CannonMesh.Build(),
        [MeshNames.Coin] = () => CoinMesh.Build(),
        [MeshNames.Humanoid] = () => HumanoidModels.Near.Mesh,
        [MeshNames.HumanoidFar] = () => HumanoidModels.Far.Mesh,
    };

    private readonly Dictionary<string, MeshData> data = new();
    private readonly Dictionary<string, Mesh> uploaded = new();

    public static IEnumerable<string> Names => Builders.Keys;

    public static bool Has(string name) => Builders.ContainsKey(name);

    /// <summary>The mesh's data, built once.</summary>
    public MeshData GetData(string name)
    {
        if (data.TryGetValue(name, out MeshData? mesh)) return mesh;
        if (!Builders.TryGetValue(name, out Func<MeshData>? build)) throw new KeyNotFoundException($"No generated mesh named {name}");
        mesh = build();
        data[name] = mesh;
        return mesh;
    }

    /// <summary>The mesh on the GPU, uploaded on first use.</summary>
    public Mesh GetMesh(string name)
    {
        if (uploaded.TryGetValue(name, out Mesh mesh)) return mesh;
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Meshes can only be uploaded once a window is open");
        mesh = RaylibMeshUpload.Upload(GetData(name));
        uploaded[name] = mesh;
        return mesh;
    }

    public void Dispose()
    {
        foreach (Mesh mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }
}
