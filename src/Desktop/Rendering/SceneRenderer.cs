using System.Numerics;
using CannonSquad.Engine;
using Raylib_cs;
using Camera = CannonSquad.Engine.Camera;
using Material = CannonSquad.Engine.Material;

namespace CannonSquad.Desktop;

/// <summary>
/// Draws what every active camera sees, by depth: cameras with a target texture into it first, then those that
/// draw onto the game area. Props go through the lit mesh shader, figures through the instanced crowd
/// renderer, world sprites and particles as camera-facing quads.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Color DefaultSkyTop = new(110, 180, 240, 255);
    private static readonly Color DefaultSkyBottom = new(210, 236, 250, 255);

    private readonly TextureCache textures;
    private readonly SceneLighting lighting = new();
    private readonly GpuMeshes meshes = new();
    private readonly LitMeshShader lit;
    private readonly CrowdRenderer crowd;
    private readonly WorldQuads quads;
    private readonly MeshDrawList drawList = new();
    private int framesDrawn;

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        lit = new LitMeshShader(lighting);
        crowd = new CrowdRenderer(lighting);
        quads = new WorldQuads(textures);
    }

    /// <summary>Draw calls of the crowd in the last frame (for the benchmark).</summary>
    public int CrowdDrawCalls { get; private set; }

    /// <summary>The crowd's renderer, for its settings (impostors, distances).</summary>
    public CrowdRenderer Crowd => crowd;

    /// <summary>Cameras that draw into textures; call outside any other texture mode.</summary>
    public void DrawOffscreen()
    {
        FollowLighting();
        // The impostor pictures cost some milliseconds: taken once the first frame is shown, so it is not held up.
        if (framesDrawn++ > 0) crowd.PrepareImpostors();
        // By index: a foreach over the read-only list would box its enumerator every frame.
        IReadOnlyList<Camera> cameras = RenderRegistry.CamerasByDepth();
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (camera.targetTexture == null) continue;
            RenderTexture2D target = textures.GetTarget(camera.targetTexture);
            Raylib.BeginTextureMode(target);
            DrawCamera(camera, camera.targetTexture.Width, camera.targetTexture.Height);
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Cameras that draw onto the game area, into whatever target is bound now.</summary>
    public void DrawOnScreen(int width, int height)
    {
        FollowLighting();
        IReadOnlyList<Camera> cameras = RenderRegistry.CamerasByDepth();
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].targetTexture == null) DrawCamera(cameras[i], width, height);
    }

    // Each scenery style sets its own sun and ambient light; the shaders take them when they change.
    private void FollowLighting()
    {
        ReadOnlySpan<Light> lights = RenderRegistry.Lights;
        if (!lighting.Follow(lights.Length > 0 ? lights[0] : null, RenderSettings.AmbientLight, RenderSettings.AmbientIntensity)) return;
        lighting.Apply(lit.Shader);
        crowd.ApplyLighting(lighting);
    }

    private void DrawCamera(Camera camera, int width, int height)
    {
        Clear(camera, width, height);
        Rlgl.SetClipPlanes(Math.Max(camera.nearClipPlane, 0.05f), camera.farClipPlane);
        Camera3D view = SpaceConvert.Camera(camera);
        Raylib.BeginMode3D(view);
        drawList.Collect(camera);
        DrawProps(drawList.Opaque);
        crowd.Draw(view, drawList.Units, Time.GameTime);
        CrowdDrawCalls = crowd.DrawCalls;
        DrawTranslucent(drawList.Translucent);
        quads.DrawSprites(camera);
        quads.DrawParticles(camera, view);
        Raylib.EndMode3D();
    }

    private void Clear(Camera camera, int width, int height)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
                break;
            case CameraClearFlags.Skybox:
                DrawSky(camera, camera.EffectiveSkybox, width, height);
                break;
            case CameraClearFlags.DepthOnly:
                Rlgl.ClearScreenBuffers();
                break;
        }
    }

    // A sky is a vertical gradient: the sky material's picture (top row at the zenith), or two colours. Under a
    // perspective camera it spans one picture's height above the camera's horizon and the haze's colour fills below,
    // so the hazy far ground meets the sky's own horizon colour.
    private void DrawSky(Camera camera, Material? sky, int width, int height)
    {
        bool hazy = RenderSettings.FogEnd > RenderSettings.FogStart;
        Color below = hazy ? RenderSettings.FogColor.ToRaylib() : DefaultSkyBottom;
        Raylib.ClearBackground(below);
        int top = 0;
        if (!camera.orthographic)
        {
            Vec3 forward = camera.Transform.Forward;
            float pitch = MathF.Asin(Math.Clamp(-forward.y, -1f, 1f)) * 180f / MathF.PI;
            top = (int)MathF.Round(SkyPlacement.HorizonRow(pitch, camera.fieldOfView, height)) - height;
        }
        if (top <= -height) return;
        Texture2D? picture = textures.Get(sky?.MainTexture);
        if (picture is { } p)
        {
            Raylib.DrawTexturePro(p, new Rectangle(0, 0, p.Width, p.Height), new Rectangle(0, top, width, height), Vector2.Zero, 0f, Color.White);
            return;
        }
        Color zenith = sky?.Color.ToRaylib() ?? DefaultSkyTop;
        Raylib.DrawRectangleGradientV(0, top, width, height, zenith, below);
    }

    private void DrawProps(ReadOnlySpan<PropDraw> props)
    {
        foreach (PropDraw prop in props) DrawProp(prop);
    }

    private void DrawTranslucent(ReadOnlySpan<PropDraw> props)
    {
        if (props.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawProps(props);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawProp(in PropDraw prop)
    {
        // A renderer's own colour override wins over its material's.
        Material? material = prop.Material;
        Rgba color = material?.Color ?? Rgba.White;
        PropertyBlock block = prop.Renderer.PropertyOverrides;
        if (!block.IsEmpty && block.TryGetColor(Material.ColorProperty, out Rgba own) && own.a > 0f) color = own;
        lit.Draw(meshes.Get(prop.Mesh), SpaceConvert.Model(prop.Renderer.Transform), Emission(material), color.ToRaylib(), textures.Get(material?.MainTexture));
    }

    private static float Emission(Material? material) => material != null && material.Shader == ShaderKind.Unlit ? 1f : 0f;

    public void Dispose()
    {
        crowd.Dispose();
        lit.Dispose();
        meshes.Dispose();
        quads.Dispose();
    }
}
