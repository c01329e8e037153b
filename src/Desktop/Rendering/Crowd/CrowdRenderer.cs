using System.Numerics;
using CannonSquad.Content.Meshes;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Draws the battle's units with baked vertex animation and instancing: blob shadows, then the near figures,
/// then the cheaper far figures, one draw call each however many units there are. The per-unit buffers only
/// grow, so a frame allocates nothing. Call <see cref="Draw"/> inside raylib's 3D mode.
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
    private float[] nearData = [];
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
        EnsureCapacity(capacity);
    }

    /// <summary>
    /// Small units (scale 1.2) farther than this from the camera are drawn with the far figure; bigger units
    /// switch proportionally farther. From the battle camera that keeps the first rows in front of the cannon near.
    /// </summary>
    public float FarDistance { get; set; } = 18f;

    /// <summary>Shadow radius per unit of model scale.</summary>
    public float ShadowRadius { get; set; } = 0.32f;

    public bool DrawShadows { get; set; } = true;

    /// <summary>Draw calls issued by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    public int NearCount { get; private set; }
    public int FarCount { get; private set; }

    /// <summary>Draws every unit at <paramref name="timeSeconds"/> on the animation clock, seen from <paramref name="camera"/>.</summary>
    public void Draw(in Camera3D camera, ReadOnlySpan<CrowdInstance> units, float timeSeconds)
    {
        EnsureCapacity(units.Length);
        // Flush raylib's batched drawing so that it lands before the crowd, then take its current matrices.
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        int visible = PackVisible(camera.Position, ViewFrustum.FromRaylibMatrix(mvp), units);

        int calls = 0;
        if (DrawShadows) calls += shadows.Draw(mvp, shadowData, visible);

        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        Rlgl.SetUniform(timeLocation, &timeSeconds, (int)ShaderUniformDataType.Float, 1);
        calls += DrawFigures(near, nearData, NearCount);
        calls += DrawFigures(far, farData, FarCount);
        Rlgl.DisableShader();
        DrawCalls = calls;
    }

    /// <summary>Takes a changed light (another scenery style, say); not meant for every frame.</summary>
    public void ApplyLighting(SceneLighting lighting) => lighting.Apply(shader);

    public void Dispose()
    {
        near.Dispose();
        far.Dispose();
        shadows.Dispose();
        Raylib.UnloadShader(shader);
    }

    /// <summary>
    /// Packs the visible units, nearest first, into the near and far lists and their shadows; returns how many
    /// are visible. Drawing a dense crowd front to back lets the depth test skip most hidden pixels.
    /// </summary>
    private int PackVisible(Vector3 eye, ViewFrustum view, ReadOnlySpan<CrowdInstance> units)
    {
        int visible = 0;
        for (int i = 0; i < units.Length; i++)
        {
            ref readonly CrowdInstance unit = ref units[i];
            // The figure is about one model unit tall: a sphere round its middle holds it.
            var middle = new Vector3(unit.Position.x, unit.Position.y + 0.5f * unit.Scale, unit.Position.z);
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

        float farSquared = FarDistance * FarDistance;
        int nearCount = 0;
        int farCount = 0;
        const int stride = CrowdInstancePacking.FloatsPerInstance;
        for (int k = 0; k < visible; k++)
        {
            ref readonly CrowdInstance unit = ref units[order[k]];
            if (depthKeys[k] < farSquared)
                CrowdInstancePacking.Pack(unit, nearData.AsSpan(nearCount++ * stride, stride));
            else
                CrowdInstancePacking.Pack(unit, farData.AsSpan(farCount++ * stride, stride));
            int s = k * BlobShadowRenderer.FloatsPerInstance;
            shadowData[s] = unit.Position.x;
            shadowData[s + 1] = unit.Position.y + ShadowLift;
            shadowData[s + 2] = unit.Position.z;
            shadowData[s + 3] = unit.Scale * ShadowRadius;
        }
        NearCount = nearCount;
        FarCount = farCount;
        return visible;
    }

    private int DrawFigures(AnimatedFigureModel model, float[] data, int count)
    {
        if (count == 0) return 0;
        model.Instances.Upload(data, count);
        float fps = model.FramesPerSecond;
        int unit = 0;
        Rlgl.SetUniform(framesPerSecondLocation, &fps, (int)ShaderUniformDataType.Float, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(model.TextureId);
        Rlgl.SetUniform(textureLocation, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(model.VaoId);
        Rlgl.DrawVertexArrayElementsInstanced(0, model.IndexCount, null, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        return 1;
    }

    private void EnsureCapacity(int count)
    {
        if (shadowData.Length >= count * BlobShadowRenderer.FloatsPerInstance) return;
        int capacity = Math.Max(count, shadowData.Length / BlobShadowRenderer.FloatsPerInstance * 2);
        nearData = new float[capacity * CrowdInstancePacking.FloatsPerInstance];
        farData = new float[capacity * CrowdInstancePacking.FloatsPerInstance];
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
