using System.Collections.Immutable;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Hands the mouse (the finger) and the keyboard to the engine before each frame, mapped into the game area.
/// Every press and release since the last frame is handed on in order, not just the state at the end of it,
/// so that a quick click or a tapped key is seen: keys from raylib's queue of pressed keys, mouse buttons from
/// the X display's raw events where there are any (raylib keeps no queue of mouse presses).
/// </summary>
public sealed class InputBridge : IDisposable
{
    // Declared before the key table, which reads it while the type initialises.
    private static readonly IReadOnlyDictionary<string, KeyboardKey> KeyAliases = new Dictionary<string, KeyboardKey>()
    {
        ["Return"] = KeyboardKey.Enter,
        ["Alpha0"] = KeyboardKey.Zero,
        ["Alpha1"] = KeyboardKey.One,
        ["Alpha2"] = KeyboardKey.Two,
        ["Alpha3"] = KeyboardKey.Three,
        ["Alpha4"] = KeyboardKey.Four,
        ["Alpha5"] = KeyboardKey.Five,
        ["Alpha6"] = KeyboardKey.Six,
        ["Alpha7"] = KeyboardKey.Seven,
        ["Alpha8"] = KeyboardKey.Eight,
        ["Alpha9"] = KeyboardKey.Nine,
        ["UpArrow"] = KeyboardKey.Up,
        ["DownArrow"] = KeyboardKey.Down,
        ["LeftArrow"] = KeyboardKey.Left,
        ["RightArrow"] = KeyboardKey.Right,
        ["LeftShift"] = KeyboardKey.LeftShift,
        ["RightShift"] = KeyboardKey.RightShift,
        ["LeftControl"] = KeyboardKey.LeftControl,
        ["RightControl"] = KeyboardKey.RightControl,
        ["LeftAlt"] = KeyboardKey.LeftAlt,
        ["RightAlt"] = KeyboardKey.RightAlt,
    };

    private static readonly ImmutableArray<(KeyboardKey Raylib, KeyCode Engine)> Keys = [.. BuildKeyTable()];

    private static readonly IReadOnlyDictionary<int, KeyCode> KeysByRaylib = Keys.ToDictionary(k => (int)k.Raylib, k => k.Engine);

    private readonly X11RawButtons? rawButtons = X11RawButtons.TryOpen();
    private readonly List<(int Button, bool Down)> rawScratch = new();
    private readonly bool[] buttons = new bool[3];
    private bool wasFocused = true;

    /// <summary>Builds the table of keys now, on the calling thread: it reads the names of both key sets, a few milliseconds at first use.</summary>
    public static void PrepareKeyTable() => _ = Keys.Length;

    public void Feed(Letterbox area)
    {
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        var (x, y) = area.ToScreen(mouse.X, mouse.Y);
        var position = new Vec2(x, y);
        InputFeed.SetPointer(position, buttons[0], buttons[1], buttons[2]);
        if (rawButtons != null) FeedRawButtons(position);
        else FeedButtonState(position);

        System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
        InputFeed.SetScroll(new Vec2(wheel.X, wheel.Y));
        FeedKeys();
        FeedGamepad();

        // Leaving the window mid-press would otherwise leave a finger stuck on the screen.
        bool focused = Raylib.IsWindowFocused();
        if (wasFocused && !focused) InputFeed.Cancel();
        wasFocused = focused;
        Application.SetFocused(focused);
    }

    public void Dispose() => rawButtons?.Dispose();

    private void FeedRawButtons(Vec2 position)
    {
        rawScratch.Clear();
        rawButtons!.Read(rawScratch);
        foreach (var (button, down) in rawScratch)
        {
            // The display's events include clicks on other windows: a press counts when the pointer is on
            // ours, and a release when its press counted (wherever the pointer has gone since).
            if (down == buttons[button] || (down && !Raylib.IsCursorOnScreen())) continue;
            buttons[button] = down;
            InputFeed.SetPointer(position, buttons[0], buttons[1], buttons[2]);
        }
    }

    private void FeedButtonState(Vec2 position)
    {
        buttons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        buttons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        buttons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        InputFeed.SetPointer(position, buttons[0], buttons[1], buttons[2]);
    }

    private static void FeedKeys()
    {
        // Each queued press goes down (after an up, when the key was down: it was released in between);
        // then every key takes its state as of now, which releases a key tapped since the last frame.
        int pressed;
        while ((pressed = Raylib.GetKeyPressed()) != 0)
        {
            if (!KeysByRaylib.TryGetValue(pressed, out KeyCode key)) continue;
            InputFeed.SetKey(key, false);
            InputFeed.SetKey(key, true);
        }
        foreach (var (rk, ek) in Keys) InputFeed.SetKey(ek, Raylib.IsKeyDown(rk));
    }

    private static void FeedGamepad() => GamepadFeed.Feed(RaylibGamepads.Instance);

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
