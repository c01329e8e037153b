namespace CannonSquad.Engine;

/// <summary>What a camera paints before it draws its scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The camera's sky material, else the scene's.</summary>
    Skybox,
    SolidColor,
    /// <summary>Keeps the colour of cameras drawn earlier; only depth is cleared.</summary>
    DepthOnly,
    Nothing,
}
