using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

/// <summary>A pad that reports what the test sets, in raylib's own terms: its buttons, and axes from -1 to 1.</summary>
internal sealed class FakeGamepad : IGamepadDevice
{
    private readonly HashSet<GamepadButton> down = new();
    private readonly Dictionary<GamepadAxis, float> axes = new();

    /// <summary>Which slot the pad is plugged into; -1 while unplugged.</summary>
    public int Slot { get; set; } = -1;

    /// <summary>Raylib's usual axis count for a pad with analogue triggers.</summary>
    public int Axes { get; set; } = 6;

    public void Press(GamepadButton button) => down.Add(button);

    public void Release(GamepadButton button) => down.Remove(button);

    public void Tilt(GamepadAxis axis, float value) => axes[axis] = value;

    public bool IsAvailable(int pad) => pad == Slot;

    public bool IsButtonDown(int pad, GamepadButton button) => pad == Slot && down.Contains(button);

    public int AxisCount(int pad) => pad == Slot ? Axes : 0;

    // A trigger at rest reads -1, as raylib reports it.
    public float Axis(int pad, GamepadAxis axis) =>
        pad != Slot ? 0f : axes.TryGetValue(axis, out float v) ? v : axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1f : 0f;
}
