using System.Numerics;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// The companion shader for track pieces and props drawn around the crowd: vertex colours lit by the same
/// <see cref="SceneLighting"/>, with an emission switch for glowing panels.
/// </summary>
public sealed class LitMeshShader : IDisposable
{
    private readonly int emissionLocation;

    public LitMeshShader(SceneLighting lighting)
    {
        Shader = ShaderFiles.Load("lit_mesh");
        emissionLocation = Raylib.GetShaderLocation(Shader, "emission");
        lighting.Apply(Shader);
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    /// <summary>A material with this shader and a white diffuse colour.</summary>
    public Material Material { get; }

    /// <summary>Draws a mesh in the current 3D mode; <paramref name="emission"/> 1 ignores the light.</summary>
    public void Draw(Mesh mesh, Matrix4x4 transform, float emission = 0f)
    {
        Raylib.SetShaderValue(Shader, emissionLocation, emission, ShaderUniformDataType.Float);
        Raylib.DrawMesh(mesh, Material, transform);
    }

    public void Dispose()
    {
        // Unloading the material also unloads its shader.
        Raylib.UnloadMaterial(Material);
    }
}
