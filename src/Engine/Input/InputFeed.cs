namespace CannonSquad.Engine;

/// <summary>
/// How the host reports the devices, any time before a frame runs. The frame loop samples what was fed
/// at the start of the next frame and works out what went down and up.
/// </summary>
public static class InputFeed
{
    /// <summary>The pointer's position in screen pixels (origin bottom-left, y up) and its three buttons.</summary>
    public static void SetPointer(Vec2 screenPosition, bool leftDown, bool rightDown = false, bool middleDown = false) =>
        Input.FeedPointer(screenPosition, leftDown, rightDown, middleDown);

    /// <summary>Adds wheel movement; the amounts fed before a frame add up.</summary>
    public static void SetScroll(Vec2 delta) => Input.FeedScroll(delta);

    public static void SetKey(KeyCode key, bool down) => Input.FeedKey(key, down);

    /// <summary>Takes the touch away (the window lost focus): the next frame reports it Canceled, then none until the button is lifted.</summary>
    public static void Cancel() => Input.FeedCancel();

    /// <summary>Device acceleration in g, for hosts (and tests) that have one.</summary>
    public static void SetAcceleration(Vec3 acceleration) => Input.FeedAcceleration(acceleration);
}
