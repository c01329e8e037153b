namespace CannonSquad.Engine;

/// <summary>
/// Pointer and keyboard state of the current world, sampled at the start of each frame from what the host fed in
/// (<see cref="InputFeed"/>). One pointer: the mouse's left button is the finger, so a touch exists
/// on the frame the button goes down (Began), while it is held (Moved or Stationary) and on the frame
/// it goes up (Ended); then there is none. A press and release fed between two frames are not lost:
/// the press is seen on one frame and the release on the next (see <see cref="FedInputQueue"/>).
/// </summary>
public static class Input
{
    private static InputState State => EngineWorld.Current.Input;

    /// <summary>0 or 1.</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>Pointer position in screen pixels (z is 0).</summary>
    public static Vec3 MousePosition => State.MousePosition;

    /// <summary>Wheel movement this frame; y is the usual wheel.</summary>
    public static Vec2 MouseScrollDelta => State.MouseScrollDelta;

    /// <summary>Device acceleration in g; zero on the desktop unless the host feeds it.</summary>
    public static Vec3 Acceleration => State.Acceleration;

    /// <summary>Kept as a setting; the engine reports at most one touch either way.</summary>
    public static bool MultiTouchEnabled { get => State.MultiTouchEnabled; set => State.MultiTouchEnabled = value; }

    /// <summary>The touch of this frame; only index 0 exists, and only while <see cref="TouchCount"/> is 1.</summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    /// <summary>Whether the button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    /// <summary>Whether the button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
}
