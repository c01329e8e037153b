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
    public void Draw(Mesh mesh, Matrix4x4 transform, float emission = 0f) => Draw(mesh, transform, emission, Color.White, null);

    /// <summary>Draws a mesh tinted by <paramref name="tint"/> and, when given, textured.</summary>
    public unsafe void Draw(Mesh mesh, Matrix4x4 transform, float emission, Color tint, Texture2D? texture)
    {
        Raylib.SetShaderValue(Shader, emissionLocation, emission, ShaderUniformDataType.Float);
        Material material = Material;
        MaterialMap* albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
        Texture2D plain = albedo->Texture;
        albedo->Color = tint;
        if (texture is { } t) albedo->Texture = t;
        Raylib.DrawMesh(mesh, material, transform);
        albedo->Texture = plain;
        albedo->Color = Color.White;
    }

    public void Dispose()
    {
        // Unloading the material also unloads its shader.
        Raylib.UnloadMaterial(Material);
    }
}
