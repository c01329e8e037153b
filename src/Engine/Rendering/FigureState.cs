namespace CannonSquad.Engine;

/// <summary>
/// What the vertex-animated (crowd) shader needs of one renderer, kept typed so that drawing a thousand units
/// reads plain fields, not named values: the baked frames it loops, its phase and its colour scheme. All zero
/// shows baked frame 0 in the first scheme.
/// </summary>
public struct FigureState
{
    /// <summary>First baked frame of the clip it loops.</summary>
    public int startFrame;

    /// <summary>Last baked frame of the clip; steps past it hold it.</summary>
    public int endFrame;

    /// <summary>Frames per loop; 0 counts as 1.</summary>
    public int frameCount;

    /// <summary>Seconds added to the animation clock, so that a crowd does not move in step.</summary>
    public float offsetSeconds;

    /// <summary>Which of the figure's colour schemes it wears.</summary>
    public int colorScheme;

    /// <summary>How far the figure is drawn above where it stands (a leap); its shadow stays on the ground.</summary>
    public float lift;
}
