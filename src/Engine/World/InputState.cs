namespace CannonSquad.Engine;

/// <summary>One world's pointer and keyboard state, read through <see cref="Input"/>.</summary>
internal sealed class InputState
{
    private const int MouseButtons = 3;
    private const int KeySlots = 128;

    // Two taps closer than this in time and space count as a double tap.
    private const float MultiTapSeconds = 0.3f;
    private const float MultiTapPixels = 40f;

    // Buttons and keys share one table: the mouse buttons first, then the keys.
    private const int Slots = MouseButtons + KeySlots;

    // What the host reported since the last frame.
    private readonly FedInputQueue fed = new(Slots);
    private Vec2 fedScroll;
    private Vec3 fedAcceleration;

    // The state of the current frame.
    private Vec2 pointer;
    private readonly bool[] down = new bool[Slots];
    private readonly bool[] downBefore = new bool[Slots];
    private Vec2 scroll;

    private Touch touch;
    private bool hasTouch;
    private bool fingerDown;
    private bool ignoreHeldButton;
    private float lastTouchTime;
    private float lastTapEndTime = float.NegativeInfinity;
    private Vec2 lastTapPosition;
    private int tapCount;

    /// <summary>0 or 1.</summary>
    public int TouchCount => hasTouch ? 1 : 0;

    /// <summary>Pointer position in screen pixels (z is 0).</summary>
    public Vec3 MousePosition => new(pointer.x, pointer.y, 0f);

    /// <summary>Wheel movement this frame; y is the usual wheel.</summary>
    public Vec2 MouseScrollDelta => scroll;

    /// <summary>Device acceleration in g; zero on the desktop unless the host feeds it.</summary>
    public Vec3 Acceleration { get; private set; }

    /// <summary>Kept as a setting; the engine reports at most one touch either way.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Told of each report after it is fed (see <see cref="InputFeed.Listener"/>).</summary>
    public IInputFeedListener? FeedListener { get; set; }

    // Where the scripted finger is and whether it is down (see <see cref="InputScript"/>).
    public Vec2 ScriptPosition;
    public bool ScriptDown;

    /// <summary>The touch of this frame; only index 0 exists, and only while <see cref="TouchCount"/> is 1.</summary>
    public Touch GetTouch(int index)
    {
        if (index != 0 || !hasTouch) throw new ArgumentOutOfRangeException(nameof(index), $"No touch {index}: {TouchCount} touch(es) this frame");
        return touch;
    }

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public bool GetMouseButton(int button) => IsButton(button) && down[button];

    /// <summary>Whether the button went down this frame.</summary>
    public bool GetMouseButtonDown(int button) => IsButton(button) && down[button] && !downBefore[button];

    /// <summary>Whether the button went up this frame.</summary>
    public bool GetMouseButtonUp(int button) => IsButton(button) && !down[button] && downBefore[button];

    public bool GetKey(KeyCode key) => IsKey(key) && down[KeySlot(key)];

    public bool GetKeyDown(KeyCode key) => IsKey(key) && down[KeySlot(key)] && !downBefore[KeySlot(key)];

    public bool GetKeyUp(KeyCode key) => IsKey(key) && !down[KeySlot(key)] && downBefore[KeySlot(key)];

    private static bool IsButton(int button) => (uint)button < MouseButtons;

    private static bool IsKey(KeyCode key) => (uint)key < KeySlots && key != KeyCode.None;

    private static int KeySlot(KeyCode key) => MouseButtons + (int)key;

    public void FeedPointer(Vec2 position, bool left, bool right, bool middle)
    {
        fed.MovePointer(position);
        fed.Set(0, left);
        fed.Set(1, right);
        fed.Set(2, middle);
    }

    public void FeedScroll(Vec2 delta) => fedScroll += delta;

    public void FeedKey(KeyCode key, bool isDown)
    {
        if (IsKey(key)) fed.Set(KeySlot(key), isDown);
    }

    public void FeedCancel() => fed.Cancel();

    public void FeedAcceleration(Vec3 acceleration) => fedAcceleration = acceleration;

    public void BeginFrame()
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

    private void UpdateTouch(Vec2 previousPointer, bool cancel)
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

    private void SetTouch(TouchPhase phase, Vec2 delta, float now)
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
