using System.Numerics;
using CannonSquad.Content.Meshes;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Draws the battle's units with baked vertex animation and instancing: blob shadows, then the near figures,
/// then the cheaper far figures, then pictures of the figure for the farthest units, one draw call each however
/// many units there are. The per-unit buffers only grow, so a frame allocates nothing. Call
/// <see cref="Draw"/> inside raylib's 3D mode and <see cref="PrepareImpostors"/> outside any texture mode.
/// </summary>
public sealed unsafe class CrowdRenderer : IDisposable
{
    /// <summary>Shadows float just above road markings, which sit <see cref="TrackMeshes.DecalHeight"/> up.</summary>
    private const float ShadowLift = TrackMeshes.DecalHeight + 0.02f;

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly int timeLocation;
    private readonly int framesPerSecondLocation;
    private readonly int textureLocation;
    private readonly AnimatedFigureModel near;
    private readonly AnimatedFigureModel far;
    private readonly BlobShadowRenderer shadows;
    private readonly ImpostorAtlas atlas;
    private readonly ImpostorRenderer impostors;
    private float[] nearData = [];
    private float[] impostorData = [];
    private float[] farData = [];
    private float[] shadowData = [];
    private float[] depthKeys = [];
    private int[] order = [];

    /// <summary>Needs an open window; <paramref name="capacity"/> is the unit count the buffers start with.</summary>
    public CrowdRenderer(SceneLighting lighting, int capacity = 1024)
    {
        shader = ShaderFiles.Load("crowd");
        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        timeLocation = Raylib.GetShaderLocation(shader, "time");
        framesPerSecondLocation = Raylib.GetShaderLocation(shader, "framesPerSecond");
        textureLocation = Raylib.GetShaderLocation(shader, "animationTexture");
        lighting.Apply(shader);
        SetPalette();
        near = new AnimatedFigureModel(HumanoidModels.Near, HumanoidModels.NearAnimation, capacity);
        far = new AnimatedFigureModel(HumanoidModels.Far, HumanoidModels.FarAnimation, capacity);
        shadows = new BlobShadowRenderer(capacity);
        atlas = new ImpostorAtlas(HumanoidModels.NearAnimation);
        impostors = new ImpostorRenderer(atlas, capacity);
        EnsureCapacity(capacity);
    }

    /// <summary>
    /// Small units (scale 1.2) farther than this from the camera are drawn with the far figure; bigger units
    /// switch proportionally farther. From the battle camera that keeps the first rows in front of the cannon near.
    /// </summary>
    public float FarDistance { get; set; } = 18f;

    /// <summary>
    /// Small units farther than this are drawn as pictures (when their clip has pictures and the pictures are
    /// baked); bigger units switch proportionally farther. Their shadows are left out.
    /// </summary>
    public float ImpostorDistance { get; set; } = 10f;

    /// <summary>Whether far units may be drawn as pictures; off, they are all figures.</summary>
    public bool UseImpostors { get; set; } = true;

    /// <summary>The pictures far units are drawn with.</summary>
    public ImpostorAtlas Atlas => atlas;

    /// <summary>Shadow radius per unit of model scale.</summary>
    public float ShadowRadius { get; set; } = 0.32f;

    public bool DrawShadows { get; set; } = true;

    /// <summary>Draw calls issued by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    public int NearCount { get; private set; }
    public int FarCount { get; private set; }
    public int ImpostorCount { get; private set; }

    /// <summary>
    /// Takes the pictures of the figure when they are wanted and missing or out of date (the light changed).
    /// Call outside any texture mode, best after the first frame is shown, as it costs a few milliseconds.
    /// </summary>
    public void PrepareImpostors()
    {
        if (UseImpostors && !atlas.IsReady) atlas.Bake(DrawPictureFigures);
    }

    /// <summary>Draws every unit at <paramref name="timeSeconds"/> on the animation clock, seen from <paramref name="camera"/>.</summary>
    public void Draw(in Camera3D camera, ReadOnlySpan<CrowdInstance> units, float timeSeconds)
    {
        EnsureCapacity(units.Length);
        // Flush raylib's batched drawing so that it lands before the crowd, then take its current matrices.
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 view = Rlgl.GetMatrixModelview();
        Matrix4x4 mvp = Raymath.MatrixMultiply(view, Rlgl.GetMatrixProjection());
        int shadowed = PackVisible(camera.Position, ViewFrustum.FromRaylibMatrix(mvp), units, timeSeconds);

        int calls = 0;
        if (DrawShadows) calls += shadows.Draw(mvp, shadowData, shadowed);

        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        Rlgl.SetUniform(timeLocation, &timeSeconds, (int)ShaderUniformDataType.Float, 1);
        calls += DrawFigures(near, nearData, NearCount);
        calls += DrawFigures(far, farData, FarCount);
        Rlgl.DisableShader();
        calls += impostors.Draw(mvp, view, atlas.TextureId, impostorData, ImpostorCount);
        DrawCalls = calls;
    }

    /// <summary>Takes a changed light (another scenery style, say); not meant for every frame.</summary>
    public void ApplyLighting(SceneLighting lighting)
    {
        lighting.Apply(shader);
        atlas.Invalidate();
    }

    public void Dispose()
    {
        near.Dispose();
        far.Dispose();
        shadows.Dispose();
        impostors.Dispose();
        atlas.Dispose();
        Raylib.UnloadShader(shader);
    }

    /// <summary>
    /// Packs the visible units, nearest first, into the near, far and picture lists, and the shadows of the
    /// figures; returns how many shadows there are. Drawing a dense crowd front to back lets the depth test skip
    /// most hidden pixels.
    /// </summary>
    private int PackVisible(Vector3 eye, ViewFrustum view, ReadOnlySpan<CrowdInstance> units, float timeSeconds)
    {
        int visible = 0;
        for (int i = 0; i < units.Length; i++)
        {
            ref readonly CrowdInstance unit = ref units[i];
            // The figure is about one model unit tall: a sphere round its middle holds it.
            var middle = new Vector3(unit.Position.x, unit.Position.y + unit.Lift + 0.5f * unit.Scale, unit.Position.z);
            if (!view.Intersects(middle, 0.7f * unit.Scale)) continue;
            float dx = unit.Position.x - eye.X;
            float dy = unit.Position.y - eye.Y;
            float dz = unit.Position.z - eye.Z;
            // Distance per unit of scale: big units count as nearer, both for the order and for the detail.
            float perScale = 1.2f / MathF.Max(unit.Scale, 0.01f);
            depthKeys[visible] = (dx * dx + dy * dy + dz * dz) * perScale * perScale;
            order[visible] = i;
            visible++;
        }
        depthKeys.AsSpan(0, visible).Sort(order.AsSpan(0, visible));

        bool pictures = UseImpostors && atlas.IsReady;
        ImpostorAtlasLayout layout = atlas.Layout;
        int nearCount = 0;
        int farCount = 0;
        int impostorCount = 0;
        int shadowCount = 0;
        const int stride = CrowdInstancePacking.FloatsPerInstance;
        for (int k = 0; k < visible; k++)
        {
            ref readonly CrowdInstance unit = ref units[order[k]];
            int clip = pictures ? layout.ClipIndexOf(unit.StartFrame, unit.FrameCount) : -1;
            switch (CrowdDetailChoice.Choose(depthKeys[k], clip >= 0, FarDistance, ImpostorDistance))
            {
                case CrowdDetail.Impostor:
                    PackImpostor(unit, clip, eye, timeSeconds, impostorData.AsSpan(impostorCount++ * ImpostorRenderer.FloatsPerInstance, ImpostorRenderer.FloatsPerInstance));
                    continue;
                case CrowdDetail.Near:
                    CrowdInstancePacking.Pack(unit, nearData.AsSpan(nearCount++ * stride, stride));
                    break;
                default:
                    CrowdInstancePacking.Pack(unit, farData.AsSpan(farCount++ * stride, stride));
                    break;
            }
            int s = shadowCount++ * BlobShadowRenderer.FloatsPerInstance;
            shadowData[s] = unit.Position.x;
            shadowData[s + 1] = unit.Position.y + ShadowLift;
            shadowData[s + 2] = unit.Position.z;
            // A leaping figure's shadow stays on the ground and draws in while it is up.
            shadowData[s + 3] = unit.Scale * ShadowRadius / (1f + 0.3f * unit.Lift);
        }
        NearCount = nearCount;
        FarCount = farCount;
        ImpostorCount = impostorCount;
        return shadowCount;
    }

    /// <summary>The picture of the unit's current clip frame, colour scheme and facing, and where it stands.</summary>
    private void PackImpostor(in CrowdInstance unit, int clip, Vector3 eye, float timeSeconds, Span<float> into)
    {
        ImpostorAtlasLayout layout = atlas.Layout;
        int frame = VertexAnimationClock.FrameAt(timeSeconds, near.FramesPerSecond, unit.StartFrame, unit.EndFrame, unit.FrameCount, unit.OffsetSeconds);
        int facing = ImpostorFacing.Choose(unit.YawDegrees, unit.Position.x, unit.Position.z, eye.X, eye.Z, layout.Facings);
        (float u, float v) = layout.CellUv(layout.CellIndex(unit.ColorScheme, clip, layout.KeptFrame(clip, frame), facing));
        into[0] = unit.Position.x;
        into[1] = unit.Position.y + unit.Lift;
        into[2] = unit.Position.z;
        into[3] = unit.Scale;
        into[4] = u;
        into[5] = v;
        into[6] = CrowdInstancePacking.PackColor(unit.Tint);
        into[7] = 0f;
    }

    // The pictures are taken with the near figure and the crowd shader, so they match the figures exactly.
    private void DrawPictureFigures(Matrix4x4 viewProjection, ReadOnlySpan<float> packed, int count)
    {
        float time = 0f;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, viewProjection);
        Rlgl.SetUniform(timeLocation, &time, (int)ShaderUniformDataType.Float, 1);
        DrawFigures(near, packed, count);
        Rlgl.DisableShader();
    }

    private int DrawFigures(AnimatedFigureModel model, ReadOnlySpan<float> data, int count)
    {
        if (count == 0) return 0;
        model.Mesh.Upload(data, count);
        float fps = model.FramesPerSecond;
        int unit = 0;
        Rlgl.SetUniform(framesPerSecondLocation, &fps, (int)ShaderUniformDataType.Float, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(model.TextureId);
        Rlgl.SetUniform(textureLocation, &unit, (int)ShaderUniformDataType.Int, 1);
        model.Mesh.Draw(count);
        Rlgl.DisableTexture();
        return 1;
    }

    private void EnsureCapacity(int count)
    {
        if (shadowData.Length >= count * BlobShadowRenderer.FloatsPerInstance) return;
        int capacity = Math.Max(count, shadowData.Length / BlobShadowRenderer.FloatsPerInstance * 2);
        nearData = new float[capacity * CrowdInstancePacking.FloatsPerInstance];
        farData = new float[capacity * CrowdInstancePacking.FloatsPerInstance];
        impostorData = new float[capacity * ImpostorRenderer.FloatsPerInstance];
        shadowData = new float[capacity * BlobShadowRenderer.FloatsPerInstance];
        depthKeys = new float[capacity];
        order = new int[capacity];
    }

    private void SetPalette()
    {
        int slots = FigureColorSchemes.SlotCount;
        var palette = new Vector3[FigureColorSchemes.Count * slots];
        for (int scheme = 0; scheme < FigureColorSchemes.Count; scheme++)
        {
            for (int slot = 0; slot < slots; slot++)
            {
                var c = FigureColorSchemes.Color(scheme, (FigureSlot)slot);
                palette[scheme * slots + slot] = new Vector3(c.r, c.g, c.b);
            }
        }
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "slotCount"), slots, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "palette"), palette, ShaderUniformDataType.Vec3, palette.Length);
    }
}
