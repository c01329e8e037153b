/*
 * Builds a fixed sample scene out of three parts: the world seen by the main camera, a lone figure
 * filmed into a texture, and an interface that shows that texture. BuildPreview has to run before
 * BuildInterface, which takes its texture. Prop makes a mesh object, and Figure builds on it to
 * add a running humanoid. The two cameras are kept apart by PreviewLayer: the main one leaves that
 * layer out and the preview one draws nothing else.
 */
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// A scene that shows every kind of thing the host draws: a track, a running crowd in both colours, a gate with
/// its number, a particle effect, a panel with Chinese text and a picture-in-picture of one figure.
/// The desktop smoke test looks at it.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";
    public const string LoadingText = "第1关 加载中...";

    /// <summary>The layer of the lone figure that the preview camera films, away from the main view.</summary>
    public const int PreviewLayer = 8;

    /// <summary>Builds the scene; the scene registry hands every builder its scene, which this one does not need.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every scene builder takes its scene")]
    public static void Build(Scene scene)
    {
        // The fixed seed gives the crowd the same places and clip offsets on each run.
        var random = new Random(7);
        BuildWorld(random);
        RenderTexture preview = BuildPreview();
        BuildInterface(preview);
    }

    private static void BuildWorld(Random random)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        // 1 << 8 is the bit for layer 8 alone; inverting it keeps the other layers and drops the
        // preview figure. The preview camera uses the same bit uninverted.
        camera.cullingMask = ~(1 << PreviewLayer);
        cam.Transform.Position = new Vec3(0f, 9f, -9f);
        cam.Transform.Rotation = Quat.Euler(32f, 0f, 0f);
        new SceneObject("Sun").AddComponent<Light>();

        // Nine tiles, 40 units apart: x at -40, 0 and 40, z at 0, 40 and 80. They sit 0.05 below
        // the track pieces, which keeps the two from being laid at the same height.
        for (int x = -1; x <= 1; x++)
            for (int z = 0; z < 3; z++) Prop(MeshNames.Terrain, new Vec3(x * 40f, -0.05f, z * 40f));
        for (int i = 0; i < 4; i++) Prop(MeshNames.Track, new Vec3(0f, 0f, i * 20f));
        Prop(MeshNames.EndLine, new Vec3(0f, 0f, 1f));
        Prop(MeshNames.Cannon, new Vec3(0f, 0f, -1f));
        Prop(MeshNames.Spawner, new Vec3(-3.5f, 0f, 40f));
        Prop(MeshNames.Spawner, new Vec3(3.5f, 0f, 40f));
        Prop(MeshNames.BigHouse, new Vec3(0f, 0f, 52f));

        SceneObject gate = Prop(MeshNames.Gate, new Vec3(0f, 0f, 16f));
        // The panel is an object of its own in the gate's place, because it needs a transparent
        // material while the frame keeps the default one.
        Prop(MeshNames.GatePanel, new Vec3(0f, 0f, 16f), new Material(MeshNames.GatePanel, ShaderKind.Transparent));
        AddMultiplier(gate.Transform, "x3");
        var sparkle = new SceneObject("Sparkle");
        sparkle.Transform.Position = new Vec3(0f, 2.5f, 16f);
        ParticleEffect fx = sparkle.AddComponent<ParticleEffect>();
        fx.startColor = new Rgba(1f, 0.9f, 0.4f, 1f);
        fx.startSize = 0.35f;
        fx.startSpeed = 2f;
        fx.startLifetime = 1.2f;
        // At 40 a second, each living 1.2 seconds, about 48 particles are in the air at once.
        fx.emissionRate = 40f;
        fx.gravity = new Vec3(0f, -2f, 0f);
        fx.shapeRadius = 1.5f;

        // All 300 figures share these two materials; the colours are set on each renderer by
        // SetColorScheme in the loop.
        var friendly = new Material("Friendly") { Shader = ShaderKind.VertexAnimated };
        var enemy = new Material("Enemy") { Shader = ShaderKind.VertexAnimated };
        for (int i = 0; i < 300; i++)
        {
            // Even numbers are friends and odd ones enemies, 150 of each.
            bool blue = i % 2 == 0;
            // x falls between -4 and 4, and z between 2 and 32. The z range matches the runner's
            // minZ and maxZ below, so nobody starts outside the stretch and jumps on the first
            // update.
            var position = new Vec3((float)(random.NextDouble() * 8.0 - 4.0), 0f, (float)(random.NextDouble() * 30.0 + 2.0));
            // The last argument starts each run clip up to 3 seconds in, so the crowd does not
            // step in unison.
            MeshRenderer unit = Figure(blue ? "Friend" : "Enemy", position, blue ? friendly : enemy, (float)(random.NextDouble() * 3.0));
            FigureClips.SetColorScheme(unit, blue ? FigureColorSchemes.Friendly : FigureColorSchemes.Enemy);
            unit.Transform.Rotation = Quat.Euler(0f, blue ? 0f : 180f, 0f);
            ShowcaseRunner runner = unit.SceneObject.AddComponent<ShowcaseRunner>();
            // The sign must agree with the rotation above: friends face and run towards +z,
            // enemies are turned 180 degrees and run towards -z. The runner wraps at both ends, so
            // either sign works.
            runner.speed = blue ? 2.5f : -2.5f;
            runner.minZ = 2f;
            runner.maxZ = 32f;
        }
    }

    // The "x3" of a gate: one sprite per character, side by side above the gate's panel.
    private static void AddMultiplier(Transform gate, string text)
    {
        var atlas = Resources.Load<SpriteAtlas>("SpriteAtlas/TxtIconAtlas");
        // Without the atlas the gate simply stands without its number.
        if (atlas == null) return;
        for (int i = 0; i < text.Length; i++)
        {
            var icon = new SceneObject("TxtIcon");
            icon.Transform.SetParent(gate, false);
            // Centres the row on the gate: for "x3" the offsets are -0.5 and 0.5. The small
            // negative z brings the characters in front of the gate, towards the main camera.
            icon.Transform.LocalPosition = new Vec3((i - (text.Length - 1) / 2f) * 1.0f, 1.6f, -0.1f);
            icon.Transform.LocalScale = new Vec3(0.8f, 0.8f, 0.8f);
            // The atlas is asked for a sprite named after the single character, so the text may
            // only use characters the atlas has.
            icon.AddComponent<SpriteRenderer>().sprite = atlas.GetSprite(text[i].ToString());
        }
    }

    private static RenderTexture BuildPreview()
    {
        var texture = new RenderTexture(512, 512, name: "PreviewTexture");
        // Far to the side of the track. The camera is placed relative to this spot, so the two
        // move together.
        var spot = new Vec3(200f, 0f, 0f);
        var cam = new SceneObject("PreviewCamera");
        Camera camera = cam.AddComponent<Camera>();
        camera.targetTexture = texture;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Rgba(0.95f, 0.88f, 0.72f, 1f);
        camera.cullingMask = 1 << PreviewLayer;
        camera.fieldOfView = 35f;
        // Cameras draw in rising order of depth, so -1 puts the preview ahead of a camera at 0 and
        // the texture is ready when the main view is drawn.
        camera.depth = -1f;
        cam.Transform.Position = spot + new Vec3(0f, 1.6f, -4.2f);
        cam.Transform.Rotation = Quat.Euler(8f, 0f, 0f);
        var skin = new Material("Skin") { Shader = ShaderKind.VertexAnimated };
        MeshRenderer model = Figure("PreviewModel", spot, skin, 0f);
        // Scheme 3 is the gold skin.
        FigureClips.SetColorScheme(model, 3);
        // Figure leaves the layer alone, so it has to be set here; otherwise the main camera would
        // film the figure and the preview would be empty.
        model.SceneObject.Layer = PreviewLayer;
        model.Transform.LocalScale = new Vec3(1.2f, 1.2f, 1.2f);
        // Turned to face the preview camera.
        model.Transform.Rotation = Quat.Euler(0f, 180f, 0f);
        // Replaces the run clip that Figure started.
        FigureClips.Play(model, FigureClips.Idle, 0f);
        return texture;
    }

    /// <summary>
    /// The mesh name also names the object and, when no material is passed, a new material made for
    /// this one object.
    /// </summary>
    private static SceneObject Prop(string mesh, Vec3 position, Material? material = null)
    {
        var o = new SceneObject(mesh);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(mesh);
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material ?? new Material(mesh);
        return o;
    }

    private static MeshRenderer Figure(string name, Vec3 position, Material material, float offsetSeconds)
    {
        SceneObject o = Prop(MeshNames.Humanoid, position, material);
        o.Name = name;
        o.Transform.LocalScale = new Vec3(1.2f, 1.2f, 1.2f);
        // Prop adds a MeshRenderer to each object it makes, so this lookup cannot come back null.
        MeshRenderer renderer = o.GetComponent<MeshRenderer>()!;
        FigureClips.Play(renderer, FigureClips.Run, offsetSeconds);
        return renderer;
    }

    private static void BuildInterface(RenderTexture previewTexture)
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        Transform root = canvas.Transform;
        Image panel = UiBuilder.Image(root, "Panel", UiSprites.PanelBig, new Vec2(900, 260), new Vec2(0, 760));
        UiBuilder.Text(panel.Transform, "TxtLoading", LoadingText, 80, new Vec2(860, 200));

        Image frame = UiBuilder.Image(root, "PreviewFrame", UiSprites.PanelInner, new Vec2(440, 440), new Vec2(-280, -660));
        // A RawImage takes a texture directly, which a render texture needs as it is not a sprite.
        // At 400 inside a frame of 440, it leaves a border of 20 on each side.
        var preview = UiBuilder.Rect(frame.Transform, "RawPreview", new Vec2(400, 400)).SceneObject.AddComponent<RawImage>();
        preview.texture = previewTexture;
        preview.raycastTarget = false;

        UiBuilder.Button(root, "BtnPlay", UiSprites.ButtonGreen, new Vec2(400, 140), new Vec2(260, -660), "开始");
    }
}
