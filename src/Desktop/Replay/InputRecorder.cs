using CannonSquad.Engine;

namespace CannonSquad.Desktop.Replay;

/// <summary>
/// Writes down what reaches the engine's input feed, whoever feeds it, with the frame it follows, and the window's
/// focus and the game area's size. Only changes are kept: a report that repeats the state already fed changes
/// nothing in the engine either, so leaving it out replays the same.
/// </summary>
public sealed class InputRecorder(List<RecordedInput> inputs) : IInputFeedListener
{
    private readonly bool[] keysDown = new bool[Enum.GetValues<KeyCode>().Length];
    private RecordedInput? lastPointer;
    private Vec3? lastAcceleration;
    private int screenWidth, screenHeight;

    // Input fed after frame N (between frames, or by the bot late in frame N) is what frame N + 1 samples.
    private static int Frame => Time.FrameCount;

    public void Pointer(Vec2 screenPosition, bool leftDown, bool rightDown, bool middleDown)
    {
        RecordedInput pointer = RecordedInput.Pointer(Frame, screenPosition, leftDown, rightDown, middleDown);
        if (lastPointer is { } last && last.Code == pointer.Code && SameBits(last.Amount, pointer.Amount)) return;
        lastPointer = pointer;
        inputs.Add(pointer);
    }

    public void Scroll(Vec2 delta)
    {
        if (delta.x == 0f && delta.y == 0f) return;
        inputs.Add(new RecordedInput(Frame, RecordedInputKind.Scroll, 0, new Vec3(delta.x, delta.y, 0f)));
    }

    public void Key(KeyCode key, bool down)
    {
        if ((uint)key >= (uint)keysDown.Length || key == KeyCode.None || keysDown[(int)key] == down) return;
        keysDown[(int)key] = down;
        inputs.Add(RecordedInput.Key(Frame, key, down));
    }

    public void Cancel() => inputs.Add(new RecordedInput(Frame, RecordedInputKind.Cancel));

    public void Acceleration(Vec3 acceleration)
    {
        if (lastAcceleration is { } last && SameBits(last, acceleration)) return;
        lastAcceleration = acceleration;
        inputs.Add(new RecordedInput(Frame, RecordedInputKind.Acceleration, 0, acceleration));
    }

    public void Focus(bool focused) => inputs.Add(new RecordedInput(Frame, focused ? RecordedInputKind.FocusGained : RecordedInputKind.FocusLost));

    /// <summary>Notes the game area's size before a frame, when it changed.</summary>
    public void Screen(int width, int height)
    {
        if (width == screenWidth && height == screenHeight) return;
        screenWidth = width;
        screenHeight = height;
        inputs.Add(RecordedInput.Screen(Frame, width, height));
    }

    private static bool SameBits(Vec3 a, Vec3 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x) &&
        BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y) &&
        BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z);
}
