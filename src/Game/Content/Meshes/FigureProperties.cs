namespace CannonSquad.Content.Meshes;

/// <summary>
/// The names of the humanoid's per-unit shader values, as renderer property blocks know them. Renderers carry the
/// same values typed (<see cref="Engine.MeshRenderer.figure"/>, set by <see cref="FigureClips"/>), which is what
/// the game sets; a value set by name in a renderer's property block overrides the typed one.
/// </summary>
public static class FigureProperties
{
    /// <summary>First baked frame of the clip the figure loops.</summary>
    public const string StartFrame = "_StartFrame";

    /// <summary>Last baked frame of the clip; steps past it hold it.</summary>
    public const string EndFrame = "_EndFrame";

    /// <summary>Frames per loop of the clip.</summary>
    public const string FrameCount = "_FrameCount";

    /// <summary>Seconds added to the animation clock, so a crowd does not move in step.</summary>
    public const string OffsetSeconds = "_OffsetSeconds";

    /// <summary>Index into <see cref="FigureColorSchemes"/>: friendly blue, enemy red, then the skins.</summary>
    public const string ColorScheme = "_ColorScheme";
}
