using CannonSquad.Engine;

namespace CannonSquad.Desktop.Replay;

/// <summary>
/// One input event of a recorded run: fed after <see cref="Frame"/> frames had run, so the next frame sees it.
/// <see cref="Code"/> holds a pointer's buttons, a key, or a screen size (width × 65536 + height);
/// <see cref="Amount"/> a position, a wheel movement or an acceleration.
/// </summary>
public readonly record struct RecordedInput(int Frame, RecordedInputKind Kind, int Code = 0, Vec3 Amount = default)
{
    public const int LeftButton = 1, RightButton = 2, MiddleButton = 4;

    public static RecordedInput Pointer(int frame, Vec2 position, bool left, bool right, bool middle) =>
        new(frame, RecordedInputKind.Pointer, (left ? LeftButton : 0) | (right ? RightButton : 0) | (middle ? MiddleButton : 0), new Vec3(position.x, position.y, 0f));

    public static RecordedInput Key(int frame, KeyCode key, bool down) => new(frame, down ? RecordedInputKind.KeyDown : RecordedInputKind.KeyUp, (int)key);

    public static RecordedInput Screen(int frame, int width, int height) => new(frame, RecordedInputKind.ScreenSize, width << 16 | height);

    public Vec2 Position => new(Amount.x, Amount.y);

    public int ScreenWidth => Code >> 16;

    public int ScreenHeight => Code & 0xFFFF;
}
