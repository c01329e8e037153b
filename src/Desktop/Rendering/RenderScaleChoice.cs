using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>How large the 3D view is drawn against the game area; the interface is always drawn at full size.</summary>
public static class RenderScaleChoice
{
    public const float Full = 1f;
    public const float Half = 0.5f;

    /// <summary>Whether a scale is one the host draws: full or half.</summary>
    public static bool IsValid(float scale) => scale == Full || scale == Half;

    /// <summary>The store's scale under <paramref name="key"/>; none when missing, or (with a warning) not one the host draws.</summary>
    public static float? Stored(KeyValueStore store, string key)
    {
        if (!store.HasKey(key)) return null;
        float scale = store.GetFloat(key);
        if (IsValid(scale)) return scale;
        Log.Warning($"The store's {key} is {scale}, neither 1 nor 0.5; the driver decides the size of the 3D view");
        return null;
    }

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
