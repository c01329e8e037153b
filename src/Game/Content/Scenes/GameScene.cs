using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// The battle scene: the camera, a sun, the castle that the level's segments are built under, the spawn and model
/// managers, and the interface with the start area and the coin counter; the level manager builds the rest.
/// </summary>
public static class GameScene
{
    public const string Name = GameManager.GameScene;

    /// <summary>
    /// The battle camera's view from behind and above its cannon point: the cannon near the bottom of the screen
    /// with its whole reach in view, the node's spawners below the top bar.
    /// </summary>
    public const float CameraUp = 26f;
    public const float CameraAway = 10f;
    public const float CameraPitch = 45f;
    public const float CameraFieldOfView = 60f;

    /// <summary>Builds the scene; the scene registry hands every builder its scene, which this one does not need.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every scene builder takes its scene")]
    public static void Build(Scene scene)
    {
        BattleLayers.Setup();
        BuildCamera();
        new SceneObject("Sun").AddComponent<Light>().Transform.Rotation = Quat.Euler(50f, -30f, 0f);
        new SceneObject("SpawnManager").AddComponent<SpawnManager>();
        var models = new SceneObject("ModelManager");
        models.SetActive(false);
        models.AddComponent<ModelManager>().modelTable = UnitTemplates.Table();
        models.SetActive(true);
        ImpactPieces.Build();

        var map = new SceneObject("Map");
        map.AddComponent<CastleControl>();
        BuildInterface();

        var level = new SceneObject("LevelManager");
        level.SetActive(false);
        level.AddComponent<LevelManager>().mapParent = map;
        level.SetActive(true);
    }

    private static void BuildCamera()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        camera.fieldOfView = CameraFieldOfView;
        camera.farClipPlane = 400f;
        camera.cullingMask = ~(1 << CameraModel.PreviewLayer);
        CameraSetDepth depth = cam.AddComponent<CameraSetDepth>();
        cam.AddComponent<CameraShake>();
        depth.distanceUp = CameraUp;
        depth.distanceAway = CameraAway;
        depth.cameraRotateX = CameraPitch;
        // The first node's pose, as the travel would leave it: behind and above the first cannon point.
        Vec3 firstCannon = Config.TbGameNodeInfo.Map1[0].position + new Vec3(0f, 0f, -12f);
        cam.Transform.Position = firstCannon + new Vec3(0f, CameraUp, -CameraAway);
        cam.Transform.Rotation = Quat.Euler(CameraPitch, 0f, 0f);
    }

    private static void BuildInterface()
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        BattleStartArea.Build(canvas.Transform);
        BattleHud.Build(canvas.Transform);
        SceneUi.AddWindowManager(canvas).GetWindow<UIResident>(true);
    }
}
