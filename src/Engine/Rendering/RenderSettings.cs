namespace CannonSquad.Engine;

/// <summary>Scene-wide lighting: ambient light and the sky cameras fall back on. There is no fog.</summary>
public static class RenderSettings
{
    public static readonly Rgba DefaultAmbientLight = new(0.4f, 0.42f, 0.46f, 1f);

    /// <summary>Light that reaches every lit surface from all sides.</summary>
    public static Rgba AmbientLight { get; set; } = DefaultAmbientLight;

    public static float AmbientIntensity { get; set; } = 1f;

    /// <summary>The sky drawn by cameras that clear to a sky and have no sky material of their own.</summary>
    public static Material? Skybox { get; set; }

    internal static void Reset()
    {
        AmbientLight = DefaultAmbientLight;
        AmbientIntensity = 1f;
        Skybox = null;
    }
}
