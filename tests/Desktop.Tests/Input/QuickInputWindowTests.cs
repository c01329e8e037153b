using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

using Input = CannonSquad.Engine.Input;

/// <summary>
/// A click and a key tap whose press and release reach the window between two frames (as a touchpad tap does) still
/// reach the game through the host's input bridge: a touch that begins and ends, a button's click, a key down and up.
/// </summary>
[Collection("Engine")]
public sealed class QuickInputWindowTests
{
    // The X events travel through the server to the window; a few frames are plenty.
    private const int MaxFrames = 60;
    private const uint LetterA = 'a';

    [XTestFact]
    public void AClickAndAKeyTapWithinOneFrame_ReachTheGame()
    {
        using var host = new TestHost();
        using var window = new RaylibWindow("quick input test", 60);
        using var bridge = new InputBridge();
        using var xtest = XTestInput.Open();
        int clicks = 0;
        FullScreenButton().onClick.AddListener(() => clicks++);

        // raylib keeps its window flags from one window to the next, and a hidden window gets no pointer.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // A virtual screen may be smaller than the window: put its corner where the pointer can reach.
        Raylib.SetWindowPosition(0, 0);
        xtest.MoveTo(100, 100);
        RunUntil("the pointer on the window", () => Raylib.IsCursorOnScreen());

        xtest.Click(1);
        var phases = new List<TouchPhase>();
        RunUntil("the click's release", () =>
        {
            if (Input.TouchCount > 0) phases.Add(Input.GetTouch(0).phase);
            return phases.Contains(TouchPhase.Ended);
        });
        Assert.Equal(TouchPhase.Began, phases[0]);
        Assert.Equal(1, clicks);

        xtest.TapKey(LetterA);
        bool down = false;
        RunUntil("the key's release", () =>
        {
            down |= Input.GetKeyDown(KeyCode.A);
            return Input.GetKeyUp(KeyCode.A);
        });
        Assert.True(down, "the key went up without being seen going down");

        void RunUntil(string what, Func<bool> seen)
        {
            for (int i = 0; i < MaxFrames; i++)
            {
                window.UpdateArea();
                bridge.Feed(window.Area);
                host.Step();
                if (seen()) return;
                // Drawing a frame is also when raylib takes the window's events.
                window.Present(() => Raylib.ClearBackground(Color.White));
            }
            Assert.Fail($"{what}: not seen within {MaxFrames} frames");
        }
    }

    private static Button FullScreenButton()
    {
        SceneObject canvas = SceneObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject obj = SceneObject.Create<RectTransform>("Button");
        var rect = (RectTransform)obj.Transform;
        rect.SetParent(canvas.Transform, false);
        rect.anchorMin = Vec2.Zero;
        rect.anchorMax = Vec2.One;
        rect.offsetMin = Vec2.Zero;
        rect.offsetMax = Vec2.Zero;
        obj.AddComponent<Engine.Image>();
        return obj.AddComponent<Button>();
    }
}
