namespace CannonSquad.Desktop.Replay;

/// <summary>What one recorded input event is. The numbers are written into recordings: never renumber them.</summary>
public enum RecordedInputKind : byte
{
    /// <summary>The pointer's position and its buttons (a bit each: left 1, right 2, middle 4).</summary>
    Pointer = 1,
    Scroll = 2,
    KeyDown = 3,
    KeyUp = 4,

    /// <summary>The touch taken away (the window lost the focus mid-press).</summary>
    Cancel = 5,
    Acceleration = 6,
    FocusGained = 7,
    FocusLost = 8,

    /// <summary>The game area's size in pixels (the window was resized).</summary>
    ScreenSize = 9,
}
