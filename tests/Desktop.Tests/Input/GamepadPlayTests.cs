using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.Game.Tests.Flow;
using CannonSquad.UI;
using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// A battle played with a pad through the host's input seam, the pad reporting as raylib does: the stick moves
/// the cannon, A or the trigger fires (and its release lifts the finger), Start opens the pause window, where the
/// d-pad moves the focus and A presses. The keyboard does the same with its arrows, Space, Esc and Enter.
/// </summary>
[Collection("Engine")]
public sealed class GamepadPlayTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly FakeGamepad pad = new() { Slot = 0 };

    public GamepadPlayTests() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 4));

    public void Dispose() => host.Dispose();

    // The host hands the pad to the engine before each frame.
    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            GamepadFeed.Feed(pad);
            host.Step();
        }
    }

    private void Tap(GamepadButton button)
    {
        pad.Press(button);
        Step();
        pad.Release(button);
        Step();
    }

    private static float CannonX => CannonControls.Instance!.Transform.LocalPosition.x;

    private static int Shots => SpawnManager.Instance!.spawnScore;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APad_MovesTheCannon_Fires_Pauses_AndPressesTheFocusedButton(bool withTheTrigger)
    {
        BattleEntry.Enter(host, 0);
        CannonControls cannon = CannonControls.Instance!;

        // Fire: A, or the right trigger pulled past half way (raylib reports it from -1 at rest to 1).
        if (withTheTrigger) pad.Tilt(GamepadAxis.RightTrigger, 0.9f);
        else pad.Press(GamepadButton.RightFaceDown);
        Step(60);
        Assert.True(cannon.isFiring);
        Assert.True(Shots > 0, "no shots while the fire button is held");

        // The left stick, past its dead zone, drives the cannon both ways.
        float start = CannonX;
        pad.Tilt(GamepadAxis.LeftX, 1f);
        Step(20);
        float right = CannonX;
        Assert.True(right > start + 0.5f, $"the stick to the right left the cannon at {right} (from {start})");
        pad.Tilt(GamepadAxis.LeftX, -1f);
        Step(40);
        Assert.True(CannonX < right - 1f, $"the stick to the left left the cannon at {CannonX} (from {right})");
        pad.Tilt(GamepadAxis.LeftX, 0.2f);
        float resting = CannonX;
        Step(10);
        Assert.Equal(resting, CannonX, 3);

        // Letting go lifts the finger.
        if (withTheTrigger) pad.Tilt(GamepadAxis.RightTrigger, -1f);
        else pad.Release(GamepadButton.RightFaceDown);
        Step(2);
        Assert.False(cannon.isFiring);

        // Start pauses; the d-pad finds the continue button and A presses it.
        Tap(GamepadButton.MiddleRight);
        Assert.True(GameManager.Instance.isPause);
        Assert.NotNull(UIFocus.NavigableWindow()!.SceneObject.GetComponent<UISetting>());
        PressFocused(() => Tap(GamepadButton.LeftFaceDown), () => Tap(GamepadButton.LeftFaceLeft), () => Tap(GamepadButton.RightFaceDown));
        host.StepSeconds(0.6f);
        Assert.False(GameManager.Instance.isPause);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void AKeyboard_DoesTheSame_WithTheArrowsSpaceEscAndEnter()
    {
        pad.Slot = -1;
        BattleEntry.Enter(host, 0);
        CannonControls cannon = CannonControls.Instance!;
        InputScript.KeyDown(KeyCode.Space);
        Step(60);
        Assert.True(cannon.isFiring);
        float start = CannonX;
        InputScript.KeyDown(KeyCode.RightArrow);
        Step(20);
        InputScript.KeyUp(KeyCode.RightArrow);
        Assert.True(CannonX > start + 0.5f);
        InputScript.KeyUp(KeyCode.Space);
        Step(2);
        Assert.False(cannon.isFiring);

        KeyTap(KeyCode.Escape);
        Assert.True(GameManager.Instance.isPause);
        PressFocused(() => KeyTap(KeyCode.DownArrow), () => KeyTap(KeyCode.LeftArrow), () => KeyTap(KeyCode.Return));
        host.StepSeconds(0.6f);
        Assert.False(GameManager.Instance.isPause);
    }

    [Fact]
    public void APadPluggedInMidBattle_IsReadFromTheNextFrame_AndPullingItOutLetsGo()
    {
        pad.Slot = -1;
        BattleEntry.Enter(host, 0);
        pad.Press(GamepadButton.RightFaceDown);
        Step(10);
        Assert.False(CannonControls.Instance!.isFiring);
        pad.Slot = 2;
        Step(10);
        Assert.True(CannonControls.Instance!.isFiring);
        pad.Slot = -1;
        Step(2);
        Assert.False(CannonControls.Instance!.isFiring);
    }

    private void KeyTap(KeyCode key)
    {
        InputScript.KeyDown(key);
        Step();
        InputScript.KeyUp(key);
        Step();
    }

    // Moves the focus down to the strip of battle buttons, left to "继续" (continue), and presses it.
    private static void PressFocused(Action down, Action left, Action press)
    {
        UIFocus focus = UIManager.Instance!.GetComponent<UIFocus>()!;
        var seen = new List<string>();
        string Focused() => focus.focused?.SceneObject.Name ?? "none";
        for (int i = 0; i < 8 && Focused() is not ("BtnContinue" or "BtnRestart" or "BtnHome"); i++)
        {
            down();
            seen.Add(Focused());
        }
        for (int i = 0; i < 3 && Focused() != "BtnContinue"; i++)
        {
            left();
            seen.Add(Focused());
        }
        Assert.True(Focused() == "BtnContinue", "the focus went " + string.Join(", ", seen));
        Assert.True(focus.focused!.Transform.Find("FocusFrame")!.SceneObject.ActiveSelf);
        press();
    }
}
