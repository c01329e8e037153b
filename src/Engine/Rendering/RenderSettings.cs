namespace CannonSquad.Engine;

/// <summary>Scene-wide lighting: ambient light, the sky cameras fall back on, and a distance haze.</summary>
public static class RenderSettings
{
    public static readonly Rgba DefaultAmbientLight = new(0.4f, 0.42f, 0.46f, 1f);

    private static LightingState State => EngineWorld.Current.Lighting;

    /// <summary>Light that reaches every lit surface from all sides.</summary>
    public static Rgba AmbientLight { get => State.AmbientLight; set => State.AmbientLight = value; }

    public static float AmbientIntensity { get => State.AmbientIntensity; set => State.AmbientIntensity = value; }

    /// <summary>The sky drawn by cameras that clear to a sky and have no sky material of their own.</summary>
    public static Material? Skybox { get => State.Skybox; set => State.Skybox = value; }

    /// <summary>The haze far surfaces fade into, usually the sky's colour at the horizon.</summary>
    public static Rgba FogColor { get => State.FogColor; set => State.FogColor = value; }

    /// <summary>Distance from the camera where the haze begins, and where it hides a surface fully; none while the end is not past the start.</summary>
    public static float FogStart { get => State.FogStart; set => State.FogStart = value; }

    public static float FogEnd { get => State.FogEnd; set => State.FogEnd = value; }
}
