namespace CannonSquad.Engine;

/// <summary>How a canvas is meant to be shown. Screen-space canvases are laid out over the screen; world-space ones keep their own size.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
