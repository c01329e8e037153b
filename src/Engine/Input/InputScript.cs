namespace CannonSquad.Engine;

/// <summary>
/// Drives the pointer from tests and bots through the same path the host uses. Call a step, then run a
/// frame: <c>InputScript.PointerDown(p); host.Step();</c> gives a Began touch at p.
/// </summary>
public static class InputScript
{
    private static InputState State => EngineWorld.Current.Input;

    /// <summary>Puts the finger down at <paramref name="screenPosition"/>.</summary>
    public static void PointerDown(Vec2 screenPosition)
    {
        State.ScriptPosition = screenPosition;
        State.ScriptDown = true;
        InputFeed.SetPointer(screenPosition, true);
    }

    /// <summary>Moves the pointer, keeping the finger as it is.</summary>
    public static void PointerMove(Vec2 screenPosition)
    {
        State.ScriptPosition = screenPosition;
        InputFeed.SetPointer(screenPosition, State.ScriptDown);
    }

    /// <summary>Lifts the finger at <paramref name="screenPosition"/>.</summary>
    public static void PointerUp(Vec2 screenPosition)
    {
        State.ScriptPosition = screenPosition;
        State.ScriptDown = false;
        InputFeed.SetPointer(screenPosition, false);
    }

    /// <summary>Lifts the finger where it is.</summary>
    public static void PointerUp() => PointerUp(State.ScriptPosition);

    public static void Scroll(Vec2 delta) => InputFeed.SetScroll(delta);

    public static void KeyDown(KeyCode key) => InputFeed.SetKey(key, true);

    public static void KeyUp(KeyCode key) => InputFeed.SetKey(key, false);

    /// <summary>Takes the touch away, as when the window loses focus.</summary>
    public static void Cancel() => InputFeed.Cancel();
}
