using CannonSquad.Engine;

namespace CannonSquad.Bot;

/// <summary>
/// The bot's finger: a pointer it presses, drags and lifts through the engine's input feed, one state per frame,
/// and quick taps (down one frame, up the next).
/// </summary>
public sealed class BotHand
{
    public Vec2 Position { get; private set; }
    public bool IsDown { get; private set; }
    private bool tapPending;

    /// <summary>A tap at a pixel: pressed on this frame, lifted on the next.</summary>
    public void Tap(Vec2 at)
    {
        Position = at;
        IsDown = true;
        tapPending = true;
        Feed();
    }

    public void Press(Vec2 at)
    {
        Position = at;
        IsDown = true;
        Feed();
    }

    public void MoveTo(Vec2 at)
    {
        Position = at;
        Feed();
    }

    public void Lift()
    {
        IsDown = false;
        Feed();
    }

    /// <summary>Called once a frame before anything else the bot does: finishes a tap begun last frame.</summary>
    public bool FinishTap()
    {
        if (!tapPending) return false;
        tapPending = false;
        Lift();
        return true;
    }

    private void Feed() => InputFeed.SetPointer(Position, IsDown);
}
