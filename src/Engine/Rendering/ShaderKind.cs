namespace CannonSquad.Engine;

/// <summary>The host's shader a material is drawn with.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the scene's lights and ambient light.</summary>
    Lit,
    Unlit,
    /// <summary>Alpha-blended, drawn after opaque things.</summary>
    Transparent,
    /// <summary>A sky behind everything.</summary>
    Sky,
    /// <summary>Baked vertex animation, driven per renderer by <see cref="MeshRenderer.figure"/>.</summary>
    VertexAnimated,
    /// <summary>Additive or blended particles.</summary>
    Particle,
    Sprite,
}
