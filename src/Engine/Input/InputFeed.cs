namespace CannonSquad.Engine;

/// <summary>
/// How the host reports the devices, any time before a frame runs. Presses and releases are kept in the
/// order they were fed; each frame takes them up to the first that would change a button or key a second
/// time, so a click fed within one frame goes down on that frame and up on the next.
/// </summary>
public static class InputFeed
{
    /// <summary>Told of each report after it is fed (a recording of the run); none when null. Each world starts without one.</summary>
    public static IInputFeedListener? Listener { get => State.FeedListener; set => State.FeedListener = value; }

    private static InputState State => EngineWorld.Current.Input;

    /// <summary>The pointer's position in screen pixels (origin bottom-left, y up) and its three buttons.</summary>
    public static void SetPointer(Vec2 screenPosition, bool leftDown, bool rightDown = false, bool middleDown = false)
    {
        State.FeedPointer(screenPosition, leftDown, rightDown, middleDown);
        Listener?.Pointer(screenPosition, leftDown, rightDown, middleDown);
    }

    /// <summary>Adds wheel movement; the amounts fed before a frame add up.</summary>
    public static void SetScroll(Vec2 delta)
    {
        State.FeedScroll(delta);
        Listener?.Scroll(delta);
    }

    public static void SetKey(KeyCode key, bool down)
    {
        State.FeedKey(key, down);
        Listener?.Key(key, down);
    }

    /// <summary>Takes the touch away (the window lost focus): the next frame reports it Canceled, then none until the button is lifted.</summary>
    public static void Cancel()
    {
        State.FeedCancel();
        Listener?.Cancel();
    }

    /// <summary>Device acceleration in g, for hosts (and tests) that have one.</summary>
    public static void SetAcceleration(Vec3 acceleration)
    {
        State.FeedAcceleration(acceleration);
        Listener?.Acceleration(acceleration);
    }
}
