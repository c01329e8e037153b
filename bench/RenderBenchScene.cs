using System.Numerics;
using CannonSquad.Desktop;
using Raylib_cs;

namespace CannonSquad.Bench;

/// <summary>The static battle scenery of the benchmark: terrain, road, end line and a few props.</summary>
public sealed class RenderBenchScene
{
    private readonly MeshLibrary meshes;
    private readonly LitMeshShader shader;

    public RenderBenchScene(MeshLibrary meshes, LitMeshShader shader)
    {
        this.meshes = meshes;
        this.shader = shader;
    }

    /// <summary>Draw calls of the last opaque and translucent passes.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Behind and above the cannon, pitched down 50°, looking up the track (+z).</summary>
    public static Camera3D BattleCamera()
    {
        var position = new Vector3(0f, 10f, -10f);
        float pitch = 50f * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
        return new Camera3D(position, position + forward * 10f, Vector3.UnitY, 60f, CameraProjection.Perspective);
    }

    public void DrawOpaque()
    {
        DrawCalls = 0;
        for (int z = 0; z < 3; z++)
        {
            for (int x = -1; x <= 1; x++) Draw(MeshNames.Terrain, Raymath.MatrixTranslate(x * 40f, 0f, z * 40f));
        }
        for (int i = 0; i < 4; i++) Draw(MeshNames.Track, Raymath.MatrixTranslate(0f, 0f, -10f + i * 20f));
        Draw(MeshNames.EndLine, Raymath.MatrixTranslate(0f, 0f, 0.5f));
    }

    public void DrawTranslucent()
    {
    }

    private void Draw(string name, Matrix4x4 transform, float emission = 0f)
    {
        shader.Draw(meshes.GetMesh(name), transform, emission);
        DrawCalls++;
    }
}
