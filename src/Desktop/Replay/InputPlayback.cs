/*
 * Replays a list of recorded inputs through one cursor that only moves forward, sending each entry
 * to InputFeed, Application or Screen according to its kind. The list must be in frame order, and
 * Feed must be called with frame numbers that do not go down.
 */
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Replay;

/// <summary>Hands a recording's input to the engine again, frame by frame, in the order it was fed.</summary>
public sealed class InputPlayback(IReadOnlyList<RecordedInput> inputs)
{
    private int next;

    /// <summary>Feeds the events recorded after frame <paramref name="frame"/>, before the next one runs.</summary>
    public void Feed(int frame)
    {
        // Comparing with <= also feeds events whose frame was skipped. With events at frames 0, 0
        // and 3, Feed(0) applies two, Feed(1) none and Feed(3) the last.
        while (next < inputs.Count && inputs[next].Frame <= frame)
        {
            Apply(inputs[next]);
            next++;
        }
    }

    private static void Apply(RecordedInput input)
    {
        switch (input.Kind)
        {
            case RecordedInputKind.Pointer:
                // Code is a bit mask here, so 5 means left and middle held.
                InputFeed.SetPointer(input.Position, (input.Code & RecordedInput.LeftButton) != 0,
                    (input.Code & RecordedInput.RightButton) != 0, (input.Code & RecordedInput.MiddleButton) != 0);
                break;
            case RecordedInputKind.Scroll: InputFeed.SetScroll(input.Position); break;
            case RecordedInputKind.KeyDown: InputFeed.SetKey((KeyCode)input.Code, true); break;
            case RecordedInputKind.KeyUp: InputFeed.SetKey((KeyCode)input.Code, false); break;
            case RecordedInputKind.Cancel: InputFeed.Cancel(); break;
            case RecordedInputKind.Acceleration: InputFeed.SetAcceleration(input.Amount); break;
            case RecordedInputKind.FocusGained: Application.SetFocused(true); break;
            case RecordedInputKind.FocusLost: Application.SetFocused(false); break;
            case RecordedInputKind.ScreenSize: CannonSquad.Engine.Screen.SetSize(input.ScreenWidth, input.ScreenHeight); break;
        }
    }
}
