/*
 * Passes each gamepad query straight to raylib's static functions and holds no state of its own,
 * so InputBridge can hand the one shared Instance to GamepadFeed every frame.
 */
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>The pads raylib sees.</summary>
public sealed class RaylibGamepads : IGamepadDevice
{
    public static readonly RaylibGamepads Instance = new();

    private RaylibGamepads()
    {
    }

    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public int AxisCount(int pad) => Raylib.GetGamepadAxisCount(pad);

    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
