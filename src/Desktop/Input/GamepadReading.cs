using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// One look at a gamepad: its buttons and the two axes the game uses, turned into the keys the engine is handed.
/// The left stick counts as the d-pad once pushed past <see cref="StickDeadZone"/>, the right trigger as a button
/// once past <see cref="TriggerPressed"/>.
/// </summary>
public readonly record struct GamepadReading(
    bool Left, bool Right, bool Up, bool Down, bool A, bool B, bool Start, bool RightTriggerButton, float LeftX, float RightTrigger)
{
    public const float StickDeadZone = 0.4f;
    public const float TriggerPressed = 0.5f;

    /// <summary>No pad, or nothing touched.</summary>
    public static readonly GamepadReading None = new(false, false, false, false, false, false, false, false, 0f, -1f);

    /// <summary>Whether each gamepad key is down in this reading.</summary>
    public IEnumerable<(KeyCode Key, bool Down)> Keys()
    {
        yield return (KeyCode.GamepadLeft, Left || LeftX < -StickDeadZone);
        yield return (KeyCode.GamepadRight, Right || LeftX > StickDeadZone);
        yield return (KeyCode.GamepadUp, Up);
        yield return (KeyCode.GamepadDown, Down);
        yield return (KeyCode.GamepadA, A);
        yield return (KeyCode.GamepadB, B);
        yield return (KeyCode.GamepadStart, Start);
        // Raylib reports a trigger at rest as -1 and fully pulled as 1; some pads report it as a button instead.
        yield return (KeyCode.GamepadRightTrigger, RightTriggerButton || RightTrigger > TriggerPressed);
    }
}
