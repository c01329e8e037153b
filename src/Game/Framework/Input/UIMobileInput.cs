using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Publishes an on-screen joystick and accelerate button as static state.</summary>
public sealed class UIMobileInput : Behaviour
{
    public static UIMobileInput? Instance { get; private set; }
    public static bool IsMoving { get; private set; }
    public static bool IsAccelerate { get; private set; }
    public static Vec2 MoveDirection { get; private set; }
    public static bool autoLockInRange = true;

    static UIMobileInput() => WorldStatics.Register(() =>
    {
        Instance = null;
        IsMoving = false;
        IsAccelerate = false;
        MoveDirection = Vec2.Zero;
    });

    public OnScreenJoystick? joystick;
    public OnScreenButton? accelButton;

    public static bool IsMobile => Application.IsMobilePlatform;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (joystick != null)
        {
            IsMoving = joystick.isDragging;
            if (IsMoving) MoveDirection = joystick.direction;
        }
        IsAccelerate = accelButton != null && accelButton.isHeld;
    }

    protected override void OnDisable()
    {
        MoveDirection = Vec2.Zero;
        IsMoving = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
