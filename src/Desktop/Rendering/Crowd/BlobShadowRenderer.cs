using System.Numerics;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Soft round shadows on the ground under units: one instanced quad, faded towards its rim in the fragment
/// shader, drawn with blending and without writing depth so that shadows never hide each other.
/// </summary>
public sealed unsafe class BlobShadowRenderer : IDisposable
{
    public const int FloatsPerInstance = 4;

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly InstancedMesh quad;

    public BlobShadowRenderer(int capacity)
    {
        shader = ShaderFiles.Load("blob_shadow");
        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowColor"), new Vector4(0.10f, 0.14f, 0.28f, 0.42f), ShaderUniformDataType.Vec4);
        quad = new InstancedMesh(GroundQuad(), FloatsPerInstance, capacity);
    }

    /// <summary>Draws <paramref name="count"/> shadows packed as (x, y, z, radius); returns the draw calls issued.</summary>
    public int Draw(Matrix4x4 mvp, ReadOnlySpan<float> packed, int count)
    {
        if (count == 0) return 0;
        quad.Upload(packed, count);
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        quad.Draw(count);
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
        return 1;
    }

    public void Dispose()
    {
        quad.Dispose();
        Raylib.UnloadShader(shader);
    }

    private static MeshData GroundQuad()
    {
        var b = new MeshBuilder();
        b.AddQuadFacing(new Vec3(-1f, 0f, -1f), new Vec3(1f, 0f, -1f), new Vec3(1f, 0f, 1f), new Vec3(-1f, 0f, 1f), Vec3.Up, Rgba.White);
        return b.Build();
    }
}
