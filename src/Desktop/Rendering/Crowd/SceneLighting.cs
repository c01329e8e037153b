using System.Numerics;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>One directional light and an ambient term, shared by the crowd and the props so they match.</summary>
public sealed class SceneLighting
{
    /// <summary>Unit vector pointing towards the light: high, a little from the side and from behind the camera.</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));

    public Vector3 LightColor { get; set; } = new(0.62f, 0.60f, 0.56f);
    public Vector3 AmbientColor { get; set; } = new(0.50f, 0.53f, 0.60f);

    /// <summary>Writes the three light uniforms into a shader that declares them.</summary>
    public void Apply(Shader shader)
    {
        Vector3 direction = Vector3.Normalize(Direction);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientColor"), AmbientColor, ShaderUniformDataType.Vec3);
    }
}
