using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The scenery a level is dressed in: the start join piece of each style (the platform under the cannon and the
/// ground the whole level stands on), the water ground, and the three skies.
/// </summary>
public static class Scenery
{
    public const string JoinPointFolder = "JoinPoint/";
    public const string GrassJoin = "StartGrassJoinPoint";
    public const string SandJoin = "StartSandJoinPoint";
    public const string WaterJoin = "StartWaterJoinPoint";
    public const string WaterMain = "WaterMain";
    public const string GrassSky = "GlassSkybox";
    public const string SandSky = "SandSkyBox";
    public const string SeaSky = "SeaSkyBox";

    /// <summary>Terrain tiles are this wide; the ground covers every placement of the three segments.</summary>
    private const float Tile = 40f;

    public static void Register()
    {
        Resources.RegisterTemplate(JoinPointFolder + GrassJoin, () => JoinPiece(GrassJoin, MeshNames.CannonPlatform, MeshNames.Terrain, MeshNames.GroundDecorGrass));
        Resources.RegisterTemplate(JoinPointFolder + SandJoin, () => JoinPiece(SandJoin, MeshNames.CannonPlatform, MeshNames.TerrainSand, MeshNames.GroundDecorSand));
        // Water levels stand on the water ground; their join piece is a pier under the cannon.
        Resources.RegisterTemplate(JoinPointFolder + WaterJoin, () => JoinPiece(WaterJoin, MeshNames.CannonPier, null, null));
        Resources.RegisterTemplate(WaterMain, BuildWaterMain);
        RegisterSky(GrassSky, SkyTextures.Grass);
        RegisterSky(SandSky, SkyTextures.Sand);
        RegisterSky(SeaSky, SkyTextures.Water);
    }

    /// <summary>Distances from the battle camera where the haze begins and where it is complete.</summary>
    public const float HazeStart = 45f;
    public const float HazeEnd = 160f;

    /// <summary>The style's light: a warm sun and soft fill on grass, a hotter sun over sand, a cooler one over water;
    /// the far track fades into the sky's colour at the horizon.</summary>
    public static void Light(int gameStyle)
    {
        (Rgba sun, float intensity, Rgba ambient) = gameStyle switch
        {
            2 => (new Rgba(1f, 0.9f, 0.74f), 1.06f, new Rgba(0.46f, 0.42f, 0.36f)),
            3 => (new Rgba(0.93f, 0.97f, 1f), 1f, new Rgba(0.37f, 0.44f, 0.5f)),
            _ => (new Rgba(1f, 0.97f, 0.9f), 1f, RenderSettings.DefaultAmbientLight),
        };
        RenderSettings.AmbientLight = ambient;
        RenderSettings.FogColor = SkyPictures.Horizon(gameStyle);
        RenderSettings.FogStart = HazeStart;
        RenderSettings.FogEnd = HazeEnd;
        ReadOnlySpan<Light> lights = RenderRegistry.Lights;
        if (lights.Length == 0) return;
        lights[0].color = sun;
        lights[0].intensity = intensity;
    }

    private static void RegisterSky(string name, string texture) =>
        Resources.RegisterFactory(SkyTextures.Folder + name, () =>
            new Material(name, ShaderKind.Sky) { MainTexture = Resources.Load<Texture>(texture) });

    /// <summary>Where the first segment's road starts, from the join piece: it sits 1 below and 15.5 behind the
    /// segment, whose road starts 16 behind it.</summary>
    public static readonly Vec3 RoadStartFromJoinPiece = new(0f, 1f, -0.5f);

    // The piece sits 1 below and 15.5 behind the first segment; its children undo that so the ground meets the road.
    private static SceneObject JoinPiece(string name, string platform, string? terrain, string? decor)
    {
        var root = new SceneObject(name);
        var landing = new SceneObject("Landing");
        landing.Transform.SetParent(root.Transform, false);
        landing.Transform.LocalPosition = RoadStartFromJoinPiece;
        PropMeshes.Add(landing, platform);
        if (terrain != null) AddGround(root.Transform, terrain, decor, new Vec3(0f, 1f, 15.5f));
        return root;
    }

    private static SceneObject BuildWaterMain()
    {
        var root = new SceneObject(WaterMain);
        // Placed at (0, -2.5, 120); the water's surface lies a little under the road, which becomes a bridge.
        AddGround(root.Transform, MeshNames.TerrainWater, MeshNames.GroundDecorWater, new Vec3(0f, 1.6f, -98f));
        return root;
    }

    // Tiles from x -80 to 40 and z -60 to 180 around the first segment: under all three placements and the cameras' views.
    private static void AddGround(Transform parent, string mesh, string? decor, Vec3 origin)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(parent, false);
        ground.Transform.LocalPosition = origin;
        if (decor != null)
        {
            var scenery = new SceneObject("Scenery");
            scenery.Transform.SetParent(ground.Transform, false);
            PropMeshes.Add(scenery, decor);
        }
        for (int ix = 0; ix < 3; ix++)
        {
            for (int iz = 0; iz < 6; iz++)
            {
                var tile = new SceneObject($"Tile{ix}_{iz}");
                tile.Transform.SetParent(ground.Transform, false);
                tile.Transform.LocalPosition = new Vec3(-60f + ix * Tile, 0f, (iz - 1) * Tile);
                PropMeshes.Add(tile, mesh);
            }
        }
    }
}
