namespace CannonSquad.Engine;

/// <summary>
/// Lets the pointer hit the graphics of the canvas it sits on. A canvas without one is hit as well;
/// one that is disabled keeps the pointer from hitting that canvas's own graphics.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Skip graphics turned to face away from the viewer.</summary>
    public bool ignoreReversedGraphics = true;
}
