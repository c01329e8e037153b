using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Hands the first plugged-in pad to the engine as keys, read afresh each frame, so a pad plugged in or pulled
/// out mid-game just works.
/// </summary>
public static class GamepadFeed
{
    private const int PadsLookedAt = 4;

    public static void Feed(IGamepadDevice device)
    {
        foreach (var (key, down) in Read(device).Keys()) InputFeed.SetKey(key, down);
    }

    public static GamepadReading Read(IGamepadDevice device)
    {
        for (int pad = 0; pad < PadsLookedAt; pad++)
        {
            if (!device.IsAvailable(pad)) continue;
            return new GamepadReading(
                device.IsButtonDown(pad, GamepadButton.LeftFaceLeft),
                device.IsButtonDown(pad, GamepadButton.LeftFaceRight),
                device.IsButtonDown(pad, GamepadButton.LeftFaceUp),
                device.IsButtonDown(pad, GamepadButton.LeftFaceDown),
                device.IsButtonDown(pad, GamepadButton.RightFaceDown),
                device.IsButtonDown(pad, GamepadButton.RightFaceRight),
                device.IsButtonDown(pad, GamepadButton.MiddleRight),
                device.IsButtonDown(pad, GamepadButton.RightTrigger2),
                device.Axis(pad, GamepadAxis.LeftX),
                // Pads without analogue triggers have fewer axes; theirs reads as at rest.
                device.AxisCount(pad) > (int)GamepadAxis.RightTrigger ? device.Axis(pad, GamepadAxis.RightTrigger) : -1f);
        }
        return GamepadReading.None;
    }
}
