namespace CannonSquad.Engine;

/// <summary>One finger on the screen as seen in the current frame. Positions are screen pixels, origin bottom-left, y up.</summary>
public struct Touch
{
    /// <summary>Always 0: the game knows one pointer.</summary>
    public int fingerId;

    public Vec2 position;

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vec2 deltaPosition;

    /// <summary>Real seconds since the last frame the touch was seen.</summary>
    public float deltaTime;

    public TouchPhase phase;

    /// <summary>1 for a single tap, 2 for a quick second tap near the first, and so on.</summary>
    public int tapCount;
}
