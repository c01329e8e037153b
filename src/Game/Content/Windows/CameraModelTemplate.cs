using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// The preview camera's rig: a camera far below and behind the battle, drawing only its own layer into a
/// 512 × 512 texture on a clear background, and the three figure holders in front of it. The holders lean back
/// a little, so the figures are seen from slightly above, and the scene's sun (from behind the camera) lights
/// their fronts.
/// </summary>
public static class CameraModelTemplate
{
    /// <summary>Far from every track, and behind and beneath every battle camera's far plane.</summary>
    public static readonly Vec3 RigPosition = new(0f, -600f, -1500f);

    public const float FieldOfView = 30f;

    /// <summary>Where the bowing figure kneels, from the camera: a little low ahead.</summary>
    public static readonly Vec3 LoseSpot = new(0.1f, -0.3f, 3.4f);

    public static void Register() => Resources.RegisterTemplate(CameraModel.TemplatePath, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("CameraModel") { Layer = CameraModel.PreviewLayer };
        root.Transform.Position = RigPosition;
        Camera camera = root.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 30f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Rgba(0f, 0f, 0f, 0f);
        camera.cullingMask = 1 << CameraModel.PreviewLayer;
        camera.depth = -10f;

        // Five figures from 5.6 to 6.6 ahead; the V spans three across.
        Holder(root, "SkinModel", new Vec3(0f, -0.55f, 5.6f), LeanBack(14f));
        Transform loading = Holder(root, "LoadingModel", new Vec3(0f, -0.5f, 3.2f), LeanBack(8f));
        // A bow seen from the front is a hunched back; turned two-thirds aside it reads as a kneeling bow. The
        // holder is placed so that its figure, wherever it stands in it, lands at LoseSpot.
        Quat loseTurn = Quat.Euler(0f, 65f, 0f) * LeanBack(15f);
        Holder(root, "LoseModel", LoseSpot - loseTurn * CameraModel.LoseFigurePosition, loseTurn);

        SceneObject runner = FigureModels.Build(FigureSkins.FriendModel, 0);
        runner.Layer = CameraModel.PreviewLayer;
        runner.Transform.SetParent(loading, false);
        // Three-quarters on, so the stride shows.
        runner.Transform.LocalRotation = Quat.Euler(0f, 235f, 0f);

        root.AddComponent<CameraModel>();
        return root;
    }

    private static Transform Holder(SceneObject root, string name, Vec3 position, Quat rotation)
    {
        var holder = new SceneObject(name) { Layer = CameraModel.PreviewLayer };
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalPosition = position;
        holder.Transform.LocalRotation = rotation;
        holder.SetActive(false);
        return holder.Transform;
    }

    // Turned about x against the way a camera pitches down: the far figures rise and the tops lean towards the
    // camera, as if it looked down on them from a little above.
    private static Quat LeanBack(float degrees) => Quat.Euler(-degrees, 0f, 0f);
}
