namespace CannonSquad.Engine;

/// <summary>What a texture shows for coordinates outside 0..1.</summary>
public enum TextureWrapMode
{
    /// <summary>The edge pixels stretch on.</summary>
    Clamp = 0,

    /// <summary>The picture tiles, so a scrolled texture rectangle keeps showing it.</summary>
    Repeat = 1,
}
