namespace CannonSquad.Engine;

/// <summary>Extra textures a camera makes for shaders that read the scene (unit and effect shaders read depth).</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}
