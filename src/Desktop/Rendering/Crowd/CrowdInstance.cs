using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// One unit to draw: where it stands, which way it faces, how big it is, which baked frames it loops and how
/// it is coloured. The clip and colour fields take the values of the renderer's <see cref="MeshRenderer.figure"/>.
/// </summary>
public struct CrowdInstance
{
    public Vec3 Position;

    /// <summary>Degrees about the vertical; 0 faces +z and 90 faces +x.</summary>
    public float YawDegrees;

    /// <summary>Uniform scale of the model (1.2 for a small unit, 2.4 for a giant); the shadow follows it.</summary>
    public float Scale;

    public int StartFrame;
    public int EndFrame;
    public int FrameCount;
    public float OffsetSeconds;

    /// <summary>Index into <see cref="FigureColorSchemes"/>.</summary>
    public int ColorScheme;

    /// <summary>
    /// Multiplies the scheme's colours; white leaves them as they are. Above 1 (a hit's flash) the excess is added as
    /// white light of the figure's own. Alpha is ignored.
    /// </summary>
    public Rgba Tint;

    /// <summary>How far the figure is drawn above <see cref="Position"/> (a leap); the shadow stays at the position.</summary>
    public float Lift;

    public static CrowdInstance Playing(BakedClip clip, Vec3 position, float yawDegrees, float scale, float offsetSeconds, int colorScheme) => new()
    {
        Position = position,
        YawDegrees = yawDegrees,
        Scale = scale,
        StartFrame = clip.StartFrame,
        EndFrame = clip.EndFrame,
        FrameCount = clip.FrameCount,
        OffsetSeconds = offsetSeconds,
        ColorScheme = colorScheme,
        Tint = Rgba.White,
    };
}
