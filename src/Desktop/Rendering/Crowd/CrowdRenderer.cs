using System.Numerics;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Draws the battle's units with baked vertex animation and instancing: blob shadows, then the near figures,
/// then the cheaper far figures, one draw call each however many units there are. The per-unit buffers only
/// grow, so a frame allocates nothing. Call <see cref="Draw"/> inside raylib's 3D mode.
/// </summary>
public sealed unsafe class CrowdRenderer : IDisposable
{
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

    /// <summary>Units farther than this from the camera are drawn with the far figure.</summary>
    public float FarDistance { get; set; } = 30f;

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
        Sort(camera.Position, units);

        // Flush raylib's batched drawing so that it lands before the crowd, then take its current matrices.
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        int calls = 0;
        if (DrawShadows) calls += shadows.Draw(mvp, shadowData, units.Length);

        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        Rlgl.SetUniform(timeLocation, &timeSeconds, (int)ShaderUniformDataType.Float, 1);
        calls += DrawFigures(near, nearData, NearCount);
        calls += DrawFigures(far, farData, FarCount);
        Rlgl.DisableShader();
        DrawCalls = calls;
    }

    public void Dispose()
    {
        near.Dispose();
        far.Dispose();
        shadows.Dispose();
        Raylib.UnloadShader(shader);
    }

    private void Sort(Vector3 eye, ReadOnlySpan<CrowdInstance> units)
    {
        float farSquared = FarDistance * FarDistance;
        int nearCount = 0;
        int farCount = 0;
        const int stride = CrowdInstancePacking.FloatsPerInstance;
        for (int i = 0; i < units.Length; i++)
        {
            ref readonly CrowdInstance unit = ref units[i];
            float dx = unit.Position.x - eye.X;
            float dy = unit.Position.y - eye.Y;
            float dz = unit.Position.z - eye.Z;
            if (dx * dx + dy * dy + dz * dz < farSquared)
                CrowdInstancePacking.Pack(unit, nearData.AsSpan(nearCount++ * stride, stride));
            else
                CrowdInstancePacking.Pack(unit, farData.AsSpan(farCount++ * stride, stride));
            int s = i * BlobShadowRenderer.FloatsPerInstance;
            shadowData[s] = unit.Position.x;
            shadowData[s + 1] = unit.Position.y + 0.02f;
            shadowData[s + 2] = unit.Position.z;
            shadowData[s + 3] = unit.Scale * ShadowRadius;
        }
        NearCount = nearCount;
        FarCount = farCount;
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
