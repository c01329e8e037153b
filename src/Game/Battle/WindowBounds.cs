namespace CannonSquad.Battle;

/// <summary>The drag window on the screen: its half-width and its centre x, in pixels.</summary>
public sealed class WindowBounds
{
    public float Width;
    public float Ponit;

    public WindowBounds(float width, float ponit)
    {
        Width = width;
        Ponit = ponit;
    }
}
