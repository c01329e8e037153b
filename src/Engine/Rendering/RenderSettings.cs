namespace CannonSquad.Engine;

/// <summary>Scene-wide lighting: ambient light, the sky cameras fall back on, and a distance haze.</summary>
public static class RenderSettings
{
    public static readonly Rgba DefaultAmbientLight = new(0.4f, 0.42f, 0.46f, 1f);

    /// <summary>Light that reaches every lit surface from all sides.</summary>
    public static Rgba AmbientLight { get; set; } = DefaultAmbientLight;

    public static float AmbientIntensity { get; set; } = 1f;

    /// <summary>The sky drawn by cameras that clear to a sky and have no sky material of their own.</summary>
    public static Material? Skybox { get; set; }

    /// <summary>The haze far surfaces fade into, usually the sky's colour at the horizon.</summary>
    public static Rgba FogColor { get; set; } = Rgba.White;

    /// <summary>Distance from the camera where the haze begins, and where it hides a surface fully; none while the end is not past the start.</summary>
    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    internal static void Reset()
    {
        AmbientLight = DefaultAmbientLight;
        AmbientIntensity = 1f;
        Skybox = null;
        FogColor = Rgba.White;
        FogStart = 0f;
        FogEnd = 0f;
    }
}
