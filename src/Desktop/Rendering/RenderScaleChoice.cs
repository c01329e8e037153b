namespace CannonSquad.Desktop;

/// <summary>How large the 3D view is drawn against the game area; the interface is always drawn at full size.</summary>
public static class RenderScaleChoice
{
    public const float Full = 1f;
    public const float Half = 0.5f;

    /// <summary>Whether a scale is one the host draws: full or half.</summary>
    public static bool IsValid(float scale) => scale == Full || scale == Half;

    /// <summary>
    /// The scale asked for (<paramref name="requested"/>, when valid), otherwise half on a software GL driver,
    /// whose one drawing thread cannot fill a full-size view fast enough, and full elsewhere.
    /// </summary>
    public static float Choose(float? requested, string? glRenderer)
    {
        if (requested is float r && IsValid(r)) return r;
        return IsSoftwareRenderer(glRenderer) ? Half : Full;
    }

    /// <summary>Mesa's software drivers name themselves in GL_RENDERER.</summary>
    public static bool IsSoftwareRenderer(string? glRenderer) =>
        glRenderer != null && (glRenderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || glRenderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || glRenderer.Contains("swrast", StringComparison.OrdinalIgnoreCase));
}
