namespace CannonSquad.Engine;

/// <summary>One world's screen, read through <see cref="Screen"/>.</summary>
internal sealed class ScreenState
{
    public int Width = Screen.DefaultWidth;
    public int Height = Screen.DefaultHeight;
    public float Dpi = 96f;
    public bool KeepAwake;
    public bool FullScreen;
}
