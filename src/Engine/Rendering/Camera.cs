namespace CannonSquad.Engine;

/// <summary>
/// A view of the scene. It looks along its transform's forward axis (+z) with y up and x right;
/// screen and viewport points start at the bottom-left corner, y up, and their z is the distance in
/// front of the camera along its forward axis. Draws into <see cref="targetTexture"/> when set, else onto the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool orthographic;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float orthographicSize = 5f;

    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    /// <summary>Draw order: lower depths draw first, so higher ones paint over them.</summary>
    public float depth;

    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Rgba backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>The sky this camera clears to; <see cref="RenderSettings.Skybox"/> when not set.</summary>
    public Material? skyboxMaterial;

    public RenderTexture? targetTexture;
    public DepthTextureMode depthTextureMode;

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int cullingMask = -1;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera c in RenderRegistry.Cameras)
                if (c.SceneObject.Tag == MainCameraTag) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera, lowest depth first. The list is reused by the next call.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderRegistry.CamerasByDepth();

    public int PixelWidth => targetTexture?.Width ?? Screen.Width;

    public int PixelHeight => targetTexture?.Height ?? Screen.Height;

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The sky this camera draws when it clears to a sky: its own, else the scene's.</summary>
    public Material? EffectiveSkybox => skyboxMaterial ?? RenderSettings.Skybox;

    public bool SeesLayer(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    /// <summary>Viewport (0..1 from the bottom-left) of a world point; z is its distance in front of the camera.</summary>
    public Vec3 WorldToViewportPoint(Vec3 worldPoint)
    {
        Vec3 v = Quat.Inverse(Transform.Rotation) * (worldPoint - Transform.Position);
        float halfHeight = HalfHeightAt(v.z);
        float halfWidth = halfHeight * Aspect;
        return new Vec3(0.5f + 0.5f * v.x / halfWidth, 0.5f + 0.5f * v.y / halfHeight, v.z);
    }

    /// <summary>The world point at a viewport point, <paramref name="viewportPoint"/>.z in front of the camera.</summary>
    public Vec3 ViewportToWorldPoint(Vec3 viewportPoint)
    {
        float halfHeight = HalfHeightAt(viewportPoint.z);
        float halfWidth = halfHeight * Aspect;
        var v = new Vec3((viewportPoint.x * 2f - 1f) * halfWidth, (viewportPoint.y * 2f - 1f) * halfHeight, viewportPoint.z);
        return Transform.Position + Transform.Rotation * v;
    }

    /// <summary>Pixel position of a world point; z is its distance in front of the camera.</summary>
    public Vec3 WorldToScreenPoint(Vec3 worldPoint) => ViewportToScreenPoint(WorldToViewportPoint(worldPoint));

    /// <summary>The world point under a pixel, <paramref name="screenPoint"/>.z in front of the camera.</summary>
    public Vec3 ScreenToWorldPoint(Vec3 screenPoint) => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    public Vec3 ScreenToViewportPoint(Vec3 screenPoint) =>
        new(screenPoint.x / PixelWidth, screenPoint.y / PixelHeight, screenPoint.z);

    public Vec3 ViewportToScreenPoint(Vec3 viewportPoint) =>
        new(viewportPoint.x * PixelWidth, viewportPoint.y * PixelHeight, viewportPoint.z);

    /// <summary>The ray from the near plane through a pixel, away from the camera.</summary>
    public Ray ScreenPointToRay(Vec3 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    public Ray ViewportPointToRay(Vec3 viewportPoint)
    {
        Vec3 origin = ViewportToWorldPoint(new Vec3(viewportPoint.x, viewportPoint.y, nearClipPlane));
        Vec3 direction = orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    protected override void OnEnable() => RenderRegistry.Add(this);

    protected override void OnDisable() => RenderRegistry.Remove(this);

    // Half the height of the view's cross-section at a distance in front of the camera.
    private float HalfHeightAt(float distance) =>
        orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
}
