/*
 * Plays windows with keys and gamepad buttons only, by scripting key presses and watching which
 * control holds the focus. UIFocus sits on the UI manager's object; it takes a focus at the first
 * direction key and drops it when the window closes. The tests cover the settings at home, the
 * boost choice before a battle, and a battle with no window open, where the keys must stay with
 * the cannon.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.Game.Tests.Flow;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>Windows without a pointer: arrows or the pad's d-pad move a visible focus, Enter or A presses, B closes.</summary>
public sealed class FocusNavigationTests : IDisposable
{
    private readonly TestHost host = new();

    public FocusNavigationTests() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 10));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One full press: a frame with the key down and a frame with it up. Without the second frame,
    /// repeated presses of one key would merge into a single long one.
    /// </summary>
    private void Press(KeyCode key)
    {
        InputScript.KeyDown(key);
        host.Step();
        InputScript.KeyUp(key);
        host.Step();
    }

    private static UIFocus Focus => UIManager.Instance!.GetComponent<UIFocus>()!;

    [Theory]
    [InlineData(KeyCode.DownArrow, KeyCode.Return)]
    [InlineData(KeyCode.GamepadDown, KeyCode.GamepadA)]
    public void InTheSettings_TheFocusMovesDownToTheMusicSwitch_WhichThePressFlips_AndBCloses(KeyCode down, KeyCode press)
    {
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.StepSeconds(0.6f);
        UISetting setting = UIManager.Instance!.GetWindow<UISetting>(true)!;
        setting.Open();
        host.StepSeconds(0.6f);
        // Opening a window gives no focus yet; it appears with the first direction key.
        Assert.Null(Focus.focused);

        Press(down);
        Assert.NotNull(Focus.focused);
        Assert.True(Focus.focused!.Transform.IsChildOf(setting.Transform));
        Assert.True(Focus.focused.Transform.Find("FocusFrame")!.SceneObject.ActiveSelf);
        while (Focus.focused!.SceneObject.Name != "MusicSwitch")
        {
            string before = Focus.focused.SceneObject.Name;
            Press(down);
            // The focus must move at every press; if it stuck on one control, this fails instead
            // of letting the loop run forever.
            Assert.NotEqual(before, Focus.focused.SceneObject.Name);
        }
        // The switch is compared with its earlier state, so the test does not depend on whether
        // music starts on or off.
        bool musicWasOn = AudioManager.Instance.canPlayMusic;
        Press(press);
        Assert.Equal(!musicWasOn, AudioManager.Instance.canPlayMusic);

        Press(KeyCode.GamepadB);
        Assert.Null(UISetting.Shown());
        // The window counts as closed right after the press; the focus is checked only once the
        // closing has had time to finish.
        host.StepSeconds(0.6f);
        Assert.Null(Focus.focused);
    }

    [Fact]
    public void BeforeABattle_TheArrowsPickABoost_InsteadOfStartingTheLevel()
    {
        BattleEntry.Enter(host, lv: 1);
        UIUpProperty window = UIUpProperty.Shown()!;
        host.StepSeconds(1.3f);
        Press(KeyCode.RightArrow);
        Assert.NotNull(window);
        // The same window is still up after the arrow key and the cannon is still locked, so the
        // key went to the focus and did not start the level.
        Assert.Same(window, UIUpProperty.Shown());
        Assert.True(CannonControls.Instance!.isLockMoving);
        while (Focus.focused!.SceneObject.Name != "BtnUpMoveSpeed") Press(KeyCode.RightArrow);
        Press(KeyCode.Return);
        // Pressing the focused boost applies it, here 0.2 on move speed, and closes the window.
        Assert.Equal(0.2f, LevelManager.Instance!.gameAddUpProperty.moveSpeedPercent);
        Assert.Null(UIUpProperty.Shown());
    }

    [Fact]
    public void InTheBattleItself_NoWindowTakesTheKeys()
    {
        BattleEntry.Enter(host, lv: 0);
        // At level 0 no boost window opens, so there is nothing to navigate: the arrow sets no
        // focus and the cannon stays unlocked.
        Assert.Null(UIFocus.NavigableWindow());
        Press(KeyCode.RightArrow);
        Assert.Null(Focus.focused);
        Assert.False(CannonControls.Instance!.isLockMoving);
    }
}
