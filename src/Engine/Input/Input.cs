namespace CannonSquad.Engine;

/// <summary>
/// Pointer and keyboard state, sampled at the start of each frame from what the host fed in
/// (<see cref="InputFeed"/>). One pointer: the mouse's left button is the finger, so a touch exists
/// on the frame the button goes down (Began), while it is held (Moved or Stationary) and on the frame
/// it goes up (Ended); then there is none. A press and release fed between two frames are not lost:
/// the press is seen on one frame and the release on the next (see <see cref="FedInputQueue"/>).
/// </summary>
public static class Input
{
    internal const int MouseButtons = 3;
    internal const int KeySlots = 128;

    // Two taps closer than this in time and space count as a double tap.
    private const float MultiTapSeconds = 0.3f;
    private const float MultiTapPixels = 40f;

    // Buttons and keys share one table: the mouse buttons first, then the keys.
    private const int Slots = MouseButtons + KeySlots;

    // What the host reported since the last frame.
    private static readonly FedInputQueue fed = new(Slots);
    private static Vec2 fedScroll;
    private static Vec3 fedAcceleration;

    // The state of the current frame.
    private static Vec2 pointer;
    private static readonly bool[] down = new bool[Slots];
    private static readonly bool[] downBefore = new bool[Slots];
    private static Vec2 scroll;

    private static Touch touch;
    private static bool hasTouch;
    private static bool fingerDown;
    private static bool ignoreHeldButton;
    private static float lastTouchTime;
    private static float lastTapEndTime = float.NegativeInfinity;
    private static Vec2 lastTapPosition;
    private static int tapCount;

    /// <summary>0 or 1.</summary>
    public static int TouchCount => hasTouch ? 1 : 0;

    /// <summary>Pointer position in screen pixels (z is 0).</summary>
    public static Vec3 MousePosition => new(pointer.x, pointer.y, 0f);

    /// <summary>Wheel movement this frame; y is the usual wheel.</summary>
    public static Vec2 MouseScrollDelta => scroll;

    /// <summary>Device acceleration in g; zero on the desktop unless the host feeds it.</summary>
    public static Vec3 Acceleration { get; private set; }

    /// <summary>Kept as a setting; the engine reports at most one touch either way.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The touch of this frame; only index 0 exists, and only while <see cref="TouchCount"/> is 1.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || !hasTouch) throw new ArgumentOutOfRangeException(nameof(index), $"No touch {index}: {TouchCount} touch(es) this frame");
        return touch;
    }

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => IsButton(button) && down[button];

    /// <summary>Whether the button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => IsButton(button) && down[button] && !downBefore[button];

    /// <summary>Whether the button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => IsButton(button) && !down[button] && downBefore[button];

    public static bool GetKey(KeyCode key) => IsKey(key) && down[KeySlot(key)];

    public static bool GetKeyDown(KeyCode key) => IsKey(key) && down[KeySlot(key)] && !downBefore[KeySlot(key)];

    public static bool GetKeyUp(KeyCode key) => IsKey(key) && !down[KeySlot(key)] && downBefore[KeySlot(key)];

    private static bool IsButton(int button) => (uint)button < MouseButtons;

    private static bool IsKey(KeyCode key) => (uint)key < KeySlots && key != KeyCode.None;

    private static int KeySlot(KeyCode key) => MouseButtons + (int)key;

    internal static void FeedPointer(Vec2 position, bool left, bool right, bool middle)
    {
        fed.MovePointer(position);
        fed.Set(0, left);
        fed.Set(1, right);
        fed.Set(2, middle);
    }

    internal static void FeedScroll(Vec2 delta) => fedScroll += delta;

    internal static void FeedKey(KeyCode key, bool isDown)
    {
        if (IsKey(key)) fed.Set(KeySlot(key), isDown);
    }

    internal static void FeedCancel() => fed.Cancel();

    internal static void FeedAcceleration(Vec3 acceleration) => fedAcceleration = acceleration;

    internal static void Reset()
    {
        fed.Clear();
        fedScroll = Vec2.Zero;
        fedAcceleration = Vec3.Zero;
        pointer = Vec2.Zero;
        scroll = Vec2.Zero;
        Array.Clear(down);
        Array.Clear(downBefore);
        touch = default;
        hasTouch = false;
        fingerDown = false;
        ignoreHeldButton = false;
        lastTouchTime = 0f;
        lastTapEndTime = float.NegativeInfinity;
        lastTapPosition = Vec2.Zero;
        tapCount = 0;
        Acceleration = Vec3.Zero;
        MultiTouchEnabled = true;
        InputFeed.Listener = null;
        InputScript.Reset();
    }

    internal static void BeginFrame()
    {
        Vec2 previousPointer = pointer;
        Array.Copy(down, downBefore, Slots);
        pointer = fed.TakeFrame(down, out bool cancel);
        scroll = fedScroll;
        fedScroll = Vec2.Zero;
        Acceleration = fedAcceleration;

        UpdateTouch(previousPointer, cancel);

        EventSystem.ProcessFrame();
    }

    private static void UpdateTouch(Vec2 previousPointer, bool cancel)
    {
        bool held = down[0];
        float now = Time.UnscaledTime;
        if (ignoreHeldButton && !held) ignoreHeldButton = false;

        hasTouch = false;
        if (cancel)
        {
            if (fingerDown)
            {
                SetTouch(TouchPhase.Canceled, pointer - previousPointer, now);
                fingerDown = false;
            }
            // The finger that is still down was taken away; it counts again only after it lifts.
            ignoreHeldButton = held;
            return;
        }
        if (ignoreHeldButton) return;

        if (held && !fingerDown)
        {
            fingerDown = true;
            bool quickRepeat = now - lastTapEndTime <= MultiTapSeconds && Vec2.Distance(pointer, lastTapPosition) <= MultiTapPixels;
            tapCount = quickRepeat ? tapCount + 1 : 1;
            SetTouch(TouchPhase.Began, Vec2.Zero, now);
        }
        else if (held)
        {
            Vec2 delta = pointer - previousPointer;
            SetTouch(delta.SqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary, delta, now);
        }
        else if (fingerDown)
        {
            fingerDown = false;
            lastTapEndTime = now;
            lastTapPosition = pointer;
            SetTouch(TouchPhase.Ended, pointer - previousPointer, now);
        }
    }

    private static void SetTouch(TouchPhase phase, Vec2 delta, float now)
    {
        touch = new Touch
        {
            fingerId = 0,
            position = pointer,
            deltaPosition = delta,
            deltaTime = phase == TouchPhase.Began ? 0f : now - lastTouchTime,
            phase = phase,
            tapCount = tapCount,
        };
        lastTouchTime = now;
        hasTouch = true;
    }
}
