using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>The gamepads as raylib reports them: the seam the tests feed a pad through.</summary>
public interface IGamepadDevice
{
    bool IsAvailable(int pad);

    bool IsButtonDown(int pad, GamepadButton button);

    int AxisCount(int pad);

    float Axis(int pad, GamepadAxis axis);
}
