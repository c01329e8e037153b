using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>Hands the mouse (the finger) and the keyboard to the engine before each frame, mapped into the game area.</summary>
public sealed class InputBridge
{
    // Declared before the key table, which reads it while the type initialises.
    private static readonly Dictionary<string, KeyboardKey> KeyAliases = new()
    {
        ["Return"] = KeyboardKey.Enter,
        ["Alpha0"] = KeyboardKey.Zero, ["Alpha1"] = KeyboardKey.One, ["Alpha2"] = KeyboardKey.Two,
        ["Alpha3"] = KeyboardKey.Three, ["Alpha4"] = KeyboardKey.Four, ["Alpha5"] = KeyboardKey.Five,
        ["Alpha6"] = KeyboardKey.Six, ["Alpha7"] = KeyboardKey.Seven, ["Alpha8"] = KeyboardKey.Eight,
        ["Alpha9"] = KeyboardKey.Nine,
        ["UpArrow"] = KeyboardKey.Up, ["DownArrow"] = KeyboardKey.Down,
        ["LeftArrow"] = KeyboardKey.Left, ["RightArrow"] = KeyboardKey.Right,
        ["LeftShift"] = KeyboardKey.LeftShift, ["RightShift"] = KeyboardKey.RightShift,
        ["LeftControl"] = KeyboardKey.LeftControl, ["RightControl"] = KeyboardKey.RightControl,
        ["LeftAlt"] = KeyboardKey.LeftAlt, ["RightAlt"] = KeyboardKey.RightAlt,
    };

    private static readonly (KeyboardKey Raylib, KeyCode Engine)[] Keys = BuildKeyTable();

    private bool wasFocused = true;

    public void Feed(Letterbox area)
    {
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        var (x, y) = area.ToScreen(mouse.X, mouse.Y);
        InputFeed.SetPointer(new Vec2(x, y),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.IsMouseButtonDown(MouseButton.Middle));
        System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
        InputFeed.SetScroll(new Vec2(wheel.X, wheel.Y));
        foreach (var (rk, ek) in Keys) InputFeed.SetKey(ek, Raylib.IsKeyDown(rk));
        // Leaving the window mid-press would otherwise leave a finger stuck on the screen.
        bool focused = Raylib.IsWindowFocused();
        if (wasFocused && !focused) InputFeed.Cancel();
        wasFocused = focused;
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, KeyCode)>();
        foreach (KeyCode code in Enum.GetValues<KeyCode>())
        {
            if (Enum.TryParse(code.ToString(), out KeyboardKey key)) table.Add((key, code));
            else if (KeyAliases.TryGetValue(code.ToString(), out KeyboardKey alias)) table.Add((alias, code));
        }
        return table.ToArray();
    }

}
