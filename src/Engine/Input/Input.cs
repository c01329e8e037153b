namespace CannonSquad.Engine;

/// <summary>
/// Pointer and keyboard state, sampled at the start of each frame from what the host fed in
/// (<see cref="InputFeed"/>). One pointer: the mouse's left button is the finger, so a touch exists
/// on the frame the button goes down (Began), while it is held (Moved or Stationary) and on the frame
/// it goes up (Ended); then there is none.
/// </summary>
public static class Input
{
    internal const int MouseButtons = 3;
    internal const int KeySlots = 128;

    // Two taps closer than this in time and space count as a double tap.
    private const float MultiTapSeconds = 0.3f;
    private const float MultiTapPixels = 40f;

    // What the host reported since the last frame.
    private static Vec2 fedPointer;
    private static readonly bool[] fedButtons = new bool[MouseButtons];
    private static readonly bool[] fedButtonPressed = new bool[MouseButtons];
    private static Vec2 fedScroll;
    private static readonly bool[] fedKeys = new bool[KeySlots];
    private static readonly bool[] fedKeyPressed = new bool[KeySlots];
    private static bool fedCancel;
    private static Vec3 fedAcceleration;

    // The state of the current frame.
    private static Vec2 pointer;
    private static readonly bool[] buttons = new bool[MouseButtons];
    private static readonly bool[] buttonsBefore = new bool[MouseButtons];
    private static readonly bool[] keys = new bool[KeySlots];
    private static readonly bool[] keysBefore = new bool[KeySlots];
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
    public static bool GetMouseButton(int button) => IsButton(button) && buttons[button];

    /// <summary>Whether the button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => IsButton(button) && buttons[button] && !buttonsBefore[button];

    /// <summary>Whether the button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => IsButton(button) && !buttons[button] && buttonsBefore[button];

    public static bool GetKey(KeyCode key) => IsKey(key) && keys[(int)key];

    public static bool GetKeyDown(KeyCode key) => IsKey(key) && keys[(int)key] && !keysBefore[(int)key];

    public static bool GetKeyUp(KeyCode key) => IsKey(key) && !keys[(int)key] && keysBefore[(int)key];

    private static bool IsButton(int button) => (uint)button < MouseButtons;

    private static bool IsKey(KeyCode key) => (uint)key < KeySlots && key != KeyCode.None;

    internal static void FeedPointer(Vec2 position, bool left, bool right, bool middle)
    {
        fedPointer = position;
        FeedButton(0, left);
        FeedButton(1, right);
        FeedButton(2, middle);
    }

    private static void FeedButton(int button, bool down)
    {
        // A press that is released again before the next frame must still be seen for one frame.
        if (down && !fedButtons[button]) fedButtonPressed[button] = true;
        fedButtons[button] = down;
    }

    internal static void FeedScroll(Vec2 delta) => fedScroll += delta;

    internal static void FeedKey(KeyCode key, bool down)
    {
        if (!IsKey(key)) return;
        int i = (int)key;
        if (down && !fedKeys[i]) fedKeyPressed[i] = true;
        fedKeys[i] = down;
    }

    internal static void FeedCancel() => fedCancel = true;

    internal static void FeedAcceleration(Vec3 acceleration) => fedAcceleration = acceleration;

    internal static void Reset()
    {
        fedPointer = Vec2.Zero;
        fedScroll = Vec2.Zero;
        fedCancel = false;
        fedAcceleration = Vec3.Zero;
        pointer = Vec2.Zero;
        scroll = Vec2.Zero;
        Array.Clear(fedButtons);
        Array.Clear(fedButtonPressed);
        Array.Clear(fedKeys);
        Array.Clear(fedKeyPressed);
        Array.Clear(buttons);
        Array.Clear(buttonsBefore);
        Array.Clear(keys);
        Array.Clear(keysBefore);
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
        InputScript.Reset();
    }

    internal static void BeginFrame()
    {
        Vec2 previousPointer = pointer;
        pointer = fedPointer;
        SampleButtons(buttons, buttonsBefore, fedButtons, fedButtonPressed);
        SampleButtons(keys, keysBefore, fedKeys, fedKeyPressed);
        scroll = fedScroll;
        fedScroll = Vec2.Zero;
        Acceleration = fedAcceleration;

        bool cancel = fedCancel;
        fedCancel = false;
        UpdateTouch(previousPointer, cancel);

        EventSystem.ProcessFrame();
    }

    private static void SampleButtons(bool[] now, bool[] before, bool[] fed, bool[] pressed)
    {
        for (int i = 0; i < now.Length; i++)
        {
            before[i] = now[i];
            now[i] = fed[i] || (pressed[i] && !before[i]);
            pressed[i] = false;
        }
    }

    private static void UpdateTouch(Vec2 previousPointer, bool cancel)
    {
        bool held = buttons[0];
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
