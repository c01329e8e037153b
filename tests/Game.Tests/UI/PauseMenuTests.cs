/*
 * Checks that opening the settings in battle freezes the fight, and that the menu's buttons
 * resume, restart or leave it without counting a result. EnterAndFight starts a battle and leaves
 * a finger pressed, Pause opens the settings, and Tap lifts that finger before it presses a menu
 * button. Snapshot turns the state of the battle into text, so that two moments can be compared
 * before and after a stretch of frames. The last test opens the same window at home, where the
 * menu stays hidden.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.Game.Tests.Flow;
using CannonSquad.Game.Tests.UI.Widgets;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The settings in battle are the pause menu: everything of the battle stands still, and the player can leave.</summary>
public sealed class PauseMenuTests : IDisposable
{
    private readonly TestHost host = new();

    public PauseMenuTests() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 5));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns with the pointer still down, so the fight is going on when the menu opens. The four
    /// seconds give units time to come onto the field.
    /// </summary>
    private void EnterAndFight(int lv = 0)
    {
        BattleEntry.Enter(host, lv);
        InputScript.PointerDown(new Vec2(Screen.Width / 2f, Screen.Height * 0.3f));
        host.Step();
        host.StepSeconds(4f);
    }

    private UISetting Pause()
    {
        UISetting setting = UIManager.Instance!.GetWindow<UISetting>(true)!;
        setting.Open();
        host.Step();
        return setting;
    }

    // The finger that fought comes up first: the menu takes a press of its own.
    private void Tap(UISetting setting, string button)
    {
        InputScript.PointerUp();
        host.Step();
        WidgetKit.Tap(host, setting.Transform.Find("Panel/" + UISetting.BattleMenuName + "/ImgMenu/" + button)!);
    }

    // Everything of the battle that moves or counts: units, cannon, camera, coins in flight, the coin count, spawner clocks.
    private static List<string> Snapshot()
    {
        // Text entries compare by value, so equal lists mean that nothing listed has changed. The
        // lists also compare in order, and a unit or coin that appears or vanishes changes their
        // length.
        var seen = new List<string>
        {
            $"cannon {CannonControls.Instance!.Transform.Position}",
            $"camera {Camera.Main!.Transform.Position} {Camera.Main.Transform.Rotation}",
            $"coin {DataManager.Instance.coin}",
            $"time {Time.GameTime} {Time.FixedTime}",
        };
        foreach (BaseModel unit in SpawnManager.Instance!.recordNPCList)
            seen.Add($"unit {unit.camp} {unit.Transform.Position} {unit.health}");
        foreach (CoinMove coin in EngineObject.FindObjectsOfType<CoinMove>())
            seen.Add($"coin in flight {coin.Transform.Position}");
        foreach (EnemySpawner spawner in EngineObject.FindObjectsOfType<EnemySpawner>())
            seen.Add($"spawner {spawner.Health} {spawner.activeTime} {spawner.detectionTime}");
        return seen;
    }

    [Fact]
    public void WhilePaused_NothingOfTheBattleMovesOrCounts_For60Frames_AndTheMusicIsSilent()
    {
        EnterAndFight();
        Assert.NotEmpty(SpawnManager.Instance!.recordNPCList);
        // Mid-travel, with coins in the air: the fallen node's burst and the cannon's and the camera's trip.
        foreach (EnemySpawner spawner in CastleControl.Instance!.listNodeRecordObj[0].m_EnemySpawner)
        {
            // With 1 health left, the single hit that follows is enough to bring the spawner down.
            spawner.Health = 1;
            spawner.TakeDamage();
        }
        host.StepSeconds(1.6f);
        // Guards the test itself: the trip must still be under way, or the comparison below would
        // prove little about things already at rest.
        Assert.True(CannonControls.Instance!.isLockMoving);

        UISetting setting = Pause();
        Assert.True(AudioManager.Instance.curAudioBGM!.mute);
        Assert.True(setting.battleMenu!.ActiveSelf);
        List<string> before = Snapshot();
        host.Step(60);
        Assert.Equal(before, Snapshot());

        Tap(setting, "BtnContinue");
        Assert.False(GameManager.Instance.isPause);
        Assert.False(AudioManager.Instance.curAudioBGM.mute);
        host.StepSeconds(0.5f);
        // Shows that the snapshot can change at all, so the equality during the pause is not an
        // empty one.
        Assert.NotEqual(before, Snapshot());
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("BtnRestart", GameScene.Name)]
    [InlineData("BtnHome", HomeScene.Name)]
    public void RestartAndHome_LeaveTheLevelAsItWas_AndCountNothing(string button, string scene)
    {
        // Level 3 lets the check below catch a reset to 0 as well as a raise to 4.
        EnterAndFight(lv: 3);
        LevelManager fought = LevelManager.Instance!;
        UISetting setting = Pause();
        host.StepSeconds(0.6f);
        Tap(setting, button);
        // After a restart the scene has the same name as before, so the name alone would be true
        // at once; a different LevelManager shows that the scene was loaded anew. Home has a name
        // of its own and needs no such check.
        host.StepUntil(() => SceneManager.ActiveScene.Name == scene && (scene == HomeScene.Name || LevelManager.Instance != fought), 60 * 5);
        host.StepSeconds(1f);

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        Assert.False(GameManager.Instance.isPause);
        Assert.False(Time.Paused);
        Assert.Equal(3, DataManager.Instance.Lv);
        Assert.Equal((0, 0), (BattleResult.LevelsWon, BattleResult.LevelsLost));
        if (scene == GameScene.Name)
        {
            Assert.NotSame(fought, LevelManager.Instance);
            Assert.Equal(0, CastleControl.Instance!.index);
            Assert.True(CannonControls.Instance!.isLockMoving);
        }
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void AtHome_TheSettingsShowNoBattleMenu()
    {
        GameManager.Instance.Init();
        // A player past the first battle's help, which would cover the start area.
        DataManager.Instance.isFirstGame = false;
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.StepSeconds(0.6f);
        // The menu object exists at home too, since it is read without a null check; it is merely
        // switched off.
        Assert.False(Pause().battleMenu!.ActiveSelf);
    }
}
