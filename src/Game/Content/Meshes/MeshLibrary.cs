using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// Every generated mesh by name (<see cref="MeshNames"/>). A mesh is built on first request and kept for the
/// process, so the host draws and the game sizes colliders from the same vertices. Translucent parts
/// ("GatePanel", "DoorPanel", "Shield") are separate meshes so they can be drawn after everything opaque.
/// An unknown name is an error, logged once per name.
/// </summary>
public static class MeshLibrary
{
    private static readonly IReadOnlyDictionary<string, Func<MeshData>> Builders = new Dictionary<string, Func<MeshData>>(StringComparer.Ordinal)
    {
        [MeshNames.Track] = () => TrackMeshes.Segment(),
        [MeshNames.Terrain] = () => TrackMeshes.TerrainTile(TerrainStyle.Grass),
        [MeshNames.TerrainSand] = () => TrackMeshes.TerrainTile(TerrainStyle.Sand),
        [MeshNames.TerrainWater] = () => TrackMeshes.TerrainTile(TerrainStyle.Water),
        [MeshNames.TrackBend] = () => TrackMeshes.Bend(),
        [MeshNames.BridgePosts] = () => TrackMeshes.BridgePosts(),
        [MeshNames.GroundDecorGrass] = () => GroundDecor.Build(TerrainStyle.Grass),
        [MeshNames.GroundDecorSand] = () => GroundDecor.Build(TerrainStyle.Sand),
        [MeshNames.GroundDecorWater] = () => GroundDecor.Build(TerrainStyle.Water),
        [MeshNames.EdgingGrass] = () => TrackEdging.Build(TerrainStyle.Grass),
        [MeshNames.EdgingSand] = () => TrackEdging.Build(TerrainStyle.Sand),
        [MeshNames.EdgingWater] = () => TrackEdging.Build(TerrainStyle.Water),
        [MeshNames.JoinEdgingGrass] = () => TrackEdging.Build(TerrainStyle.Grass, TrackEdging.JoinLength, details: false),
        [MeshNames.JoinEdgingSand] = () => TrackEdging.Build(TerrainStyle.Sand, TrackEdging.JoinLength, details: false),
        [MeshNames.JoinEdgingWater] = () => TrackEdging.Build(TerrainStyle.Water, TrackEdging.JoinLength, details: false),
        [MeshNames.CannonPlatform] = () => PlatformMeshes.Plaza(),
        [MeshNames.CannonPier] = () => PlatformMeshes.Pier(),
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
        [MeshNames.PortalRing] = () => ObstacleMeshes.PortalRing(),
        [MeshNames.PortalSwirl] = () => ObstacleMeshes.PortalSwirl(),
        [MeshNames.SpeedArrow] = () => ObstacleMeshes.SpeedArrow(),
        [MeshNames.Box] = () => CrateMesh.Build(MeshPalette.Wood),
        [MeshNames.BoxRed] = () => CrateMesh.Build(MeshPalette.EnemyRed),
        [MeshNames.BoxBlue] = () => CrateMesh.Build(MeshPalette.FriendBlue),
        [MeshNames.Spawner] = () => CastleMeshes.Spawner(),
        [MeshNames.BigHouse] = () => CastleMeshes.BigHouse(),
        [MeshNames.Shield] = () => ShieldMesh.Build(),
        [MeshNames.Cannon] = () => CannonMesh.Build(),
        [MeshNames.Coin] = () => CoinMesh.Build(),
        [MeshNames.Debris] = () => DebrisMesh.Build(),
        [MeshNames.Cracks] = () => CrackMesh.Build(),
        [MeshNames.BlobShadow] = () => ShadowMesh.Build(),
        [MeshNames.Humanoid] = () => HumanoidModels.Near.Mesh,
        [MeshNames.HumanoidFar] = () => HumanoidModels.Far.Mesh,
    };

    // Lazy makes each mesh exactly once, however many threads ask (tests build in parallel).
    private static readonly IReadOnlyDictionary<string, Lazy<MeshData>> Meshes =
        Builders.ToDictionary(kv => kv.Key, kv => new Lazy<MeshData>(kv.Value), StringComparer.Ordinal);

    private static readonly WorldLocal<HashSet<string>> reportedPerWorld = new(() => new(StringComparer.Ordinal));
    private static HashSet<string> Reported => reportedPerWorld.Value;

    public static IEnumerable<string> Names => Meshes.Keys;

    /// <summary>Whether a mesh of that name is generated; asks quietly, unlike the other look-ups.</summary>
    public static bool Has(string name) => Meshes.ContainsKey(name);

    /// <summary>The mesh's data, built once; null for an unknown name, which is logged (once per name).</summary>
    public static MeshData? Find(string name)
    {
        if (Meshes.TryGetValue(name, out Lazy<MeshData>? mesh)) return mesh.Value;
        ReportUnknown(name);
        return null;
    }

    /// <summary>The mesh's data, built once; an unknown name is logged and thrown, for callers that cannot go on without it.</summary>
    public static MeshData Data(string name) => Find(name) ?? throw new KeyNotFoundException($"No generated mesh named {name}");

    /// <summary>The box around the mesh in its own space, to size a collider by; an empty box for an unknown name.</summary>
    public static Bounds Bounds(string name) => Find(name)?.Bounds.ToBounds() ?? default;

    /// <summary>An engine mesh that names a generated mesh and carries its bounds, for a <see cref="MeshFilter"/>.</summary>
    public static Mesh CreateMesh(string name) => new(name, Bounds(name));

    /// <summary>A fresh build, not the kept one: to check that building is repeatable.</summary>
    internal static MeshData BuildAgain(string name) => Builders[name]();

    private static void ReportUnknown(string name)
    {
        lock (Reported)
        {
            if (!Reported.Add(name)) return;
        }
        Log.Error($"No generated mesh named \"{name}\"");
    }
}
