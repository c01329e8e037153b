/*
 * Copies the state of an on-screen joystick and button into static properties on each Update, so
 * readers need no reference to the component. The two widgets change their own fields in pointer
 * handlers, and this class only polls them. The values sit in WorldLocal holders, which keeps one
 * world's input apart from another's.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Publishes an on-screen joystick and accelerate button as static state.</summary>
public sealed class UIMobileInput : Behaviour
{
    private static readonly WorldLocal<UIMobileInput?> instancePerWorld = new();
    public static UIMobileInput? Instance { get => instancePerWorld.Value; private set => instancePerWorld.Value = value; }
    private static readonly WorldLocal<bool> isMovingPerWorld = new();
    public static bool IsMoving { get => isMovingPerWorld.Value; private set => isMovingPerWorld.Value = value; }
    private static readonly WorldLocal<bool> isAcceleratePerWorld = new();
    public static bool IsAccelerate { get => isAcceleratePerWorld.Value; private set => isAcceleratePerWorld.Value = value; }
    private static readonly WorldLocal<Vec2> moveDirectionPerWorld = new();
    public static Vec2 MoveDirection { get => moveDirectionPerWorld.Value; private set => moveDirectionPerWorld.Value = value; }
    /// <summary>
    /// Starts out true in a world where nothing has set it yet; no method of this class changes it.
    /// </summary>
    private static readonly WorldLocal<bool> autoLockInRangePerWorld = new(() => true);
    public static bool autoLockInRange
    {
        get => autoLockInRangePerWorld.Value;
        set => autoLockInRangePerWorld.Value = value;
    }

    public OnScreenJoystick? joystick;
    public OnScreenButton? accelButton;

    public static bool IsMobile => Application.IsMobilePlatform;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (joystick != null)
        {
            IsMoving = joystick.isDragging;
            // Copied only during a drag, so after release the last direction stays readable while
            // IsMoving is already false.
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
        // A later Awake may have registered another instance, and that registration must survive
        // the destruction of this one.
        if (Instance == this) Instance = null;
    }
}
