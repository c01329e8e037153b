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

    /// <summary>The haze's colour and its start and end distances from the camera; none while the end is not past the start.</summary>
    public Vector3 FogColor { get; set; } = Vector3.One;
    public float FogStart { get; set; }
    public float FogEnd { get; set; }

    // The engine's default ambient light and a white sun give the look the scenery was coloured for.
    private const float AmbientScale = 1.25f;
    private const float SunScale = 0.62f;

    /// <summary>
    /// Takes the colours of the scene's sun (the first light, when there is one) and of its ambient light;
    /// true when they changed, so the shaders need them again.
    /// </summary>
    public bool Follow(CannonSquad.Engine.Light? sun, CannonSquad.Engine.Rgba ambient, float ambientIntensity)
    {
        Vector3 light = sun == null ? LightColor : new Vector3(sun.color.r, sun.color.g, sun.color.b) * (sun.intensity * SunScale);
        Vector3 fill = new Vector3(ambient.r, ambient.g, ambient.b) * (ambientIntensity * AmbientScale);
        CannonSquad.Engine.Rgba f = CannonSquad.Engine.RenderSettings.FogColor;
        var fog = new Vector3(f.r, f.g, f.b);
        float start = CannonSquad.Engine.RenderSettings.FogStart, end = CannonSquad.Engine.RenderSettings.FogEnd;
        if (light == LightColor && fill == AmbientColor && fog == FogColor && start == FogStart && end == FogEnd) return false;
        LightColor = light;
        AmbientColor = fill;
        FogColor = fog;
        FogStart = start;
        FogEnd = end;
        return true;
    }

    /// <summary>Writes the light and haze uniforms into a shader; those it does not declare are skipped.</summary>
    public void Apply(Shader shader)
    {
        Vector3 direction = Vector3.Normalize(Direction);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientColor"), AmbientColor, ShaderUniformDataType.Vec3);
        int fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        if (fogColor < 0) return;
        Raylib.SetShaderValue(shader, fogColor, FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogStart"), FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogEnd"), FogEnd, ShaderUniformDataType.Float);
    }
}
