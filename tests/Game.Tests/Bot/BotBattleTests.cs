using CannonSquad.Battle;
using CannonSquad.Bot;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Bot;

/// <summary>The first level played from the battle's start by the built-in player, through the engine's input only.</summary>
public sealed class BotBattleTests : IDisposable
{
    private readonly TestHost host = new();

    public BotBattleTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1));
    }

    public void Dispose() => host.Dispose();

    private void Play(float skill, BotStyle style = BotStyle.Aim)
    {
        SceneManager.LoadSceneNow(GameScene.Name);
        BotPlayer.Begin(skill, 1, style);
        host.StepUntil(() => BattleResult.LevelsWon + BattleResult.LevelsLost > 0, 60 * 120);
    }

    [Fact]
    public void ABotThatSweepsAcrossTheGates_WinsTheFirstLevel_AndTheLevelRises()
    {
        Play(1f);
        Assert.Equal(1, BattleResult.LevelsWon);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));

        // The bot presses on through the pass reward (and the red-envelope event when one was drawn).
        host.StepUntil(() => SceneManager.ActiveScene.Name == HomeScene.Name, 60 * 10);
        Assert.Equal(HomeScene.Name, SceneManager.ActiveScene.Name);
        Assert.Contains("\"lv\":1", KeyValueStore.Shared.GetString("GAMEDataSave", ""));
    }

    // The sweeping bot is a new player: it holds on through every node's travel and never aims, and the first
    // levels must still be won by it at the first try.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ASweepingBot_WinsEachOfTheFirstLevels_AtTheFirstTry(int level)
    {
        GameManager.Instance.Init();
        DataManager.Instance.Lv = level;
        Play(1f, BotStyle.Sweep);
        Assert.Equal((1, 0), (BattleResult.LevelsWon, BattleResult.LevelsLost));
        Assert.Equal(level + 1, DataManager.Instance.Lv);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    // A new player does not know that lifting the finger sends out a giant: once it has begun firing, the
    // sweeping bot's finger stays down until the level is over.
    [Fact]
    public void ASweepingBot_NeverLiftsTheFinger_OnceTheBattleHasBegun()
    {
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(GameScene.Name);
        BotPlayer.Begin(1f, 1, BotStyle.Sweep);
        host.StepUntil(() => CannonControls.Instance is { isFiring: true }, 60 * 30);
        Assert.True(CannonControls.Instance is { isFiring: true });
        // Frames the cannon stood free but did not fire: the finger was up.
        int lifted = 0;
        for (int frame = 0; frame < 60 * 120 && BattleResult.LevelsWon + BattleResult.LevelsLost == 0; frame++)
        {
            host.Step();
            if (CannonControls.Instance is { isFiring: false, isLockMoving: false }) lifted++;
        }
        Assert.Equal(1, BattleResult.LevelsWon);
        Assert.Equal(0, lifted);
    }

    [Fact]
    public void ABotThatNeverMovesTheCannon_LosesTheFirstLevel_AndStaysOnIt()
    {
        Play(0f);
        Assert.Equal(1, BattleResult.LevelsLost);
        Assert.Equal(0, BattleResult.LevelsWon);
        Assert.Equal(0, DataManager.Instance.Lv);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void OnTheDefeatScreen_TheBotReplaysOnce_ThenSkipsTheLevel()
    {
        Play(0f);
        host.StepUntil(() => BattleResult.LevelsLost == 2, 60 * 120);
        // The replay kept the level; the second defeat skips it, home and on to the next.
        Assert.Equal(0, DataManager.Instance.Lv);
        host.StepUntil(() => SceneManager.ActiveScene.Name == HomeScene.Name, 60 * 10);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Equal(0, BattleResult.LevelsWon);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    // A run of N levels stops once N are left behind: two lost tries of one level are one level, not two.
    [Fact]
    public void AReplayedAndSkippedLevel_CountsOnce_TowardTheRunsLevels()
    {
        Play(0f);
        host.StepUntil(() => BattleResult.LevelsLost == 2, 60 * 120);
        host.StepUntil(() => BattleResult.RunDone(1), 60 * 10);
        Assert.Equal(HomeScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal((0, 2, 1), (BattleResult.LevelsWon, BattleResult.LevelsLost, BattleResult.LevelsSkipped));
        Assert.Equal(1, BattleResult.LevelsLeftBehind);
        Assert.False(BattleResult.RunDone(2));
    }

    [Fact]
    public void EachFinishedLevel_IsLoggedOnceForTheDifficultyReport_WithItsTryAndOutcome()
    {
        Play(0f);
        host.StepUntil(() => BattleResult.LevelsLost == 2, 60 * 120);
        host.Step();
        List<string> lines = host.Logs.Messages(LogLevel.Info).Where(m => m.StartsWith(BotLevelLog.Prefix)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.StartsWith(BotLevelLog.Prefix + "{\"lv\":0,\"id\":0,\"won\":false,\"try\":1,\"node\":0,", lines[0]);
        Assert.StartsWith(BotLevelLog.Prefix + "{\"lv\":0,\"id\":0,\"won\":false,\"try\":2,\"node\":0,", lines[1]);
    }

    [Fact]
    public void AtHome_TheBotTakesTheDaysSignInReward_ClosesTheWindow_AndStartsTheLevel()
    {
        SignInDays.Clock = new UI.Sign.TestSignInClock(new DateTime(2026, 12, 30));
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(HomeScene.Name);
        BotPlayer.Begin(1f, 1);
        host.StepUntil(() => SceneManager.ActiveScene.Name == GameScene.Name, 60 * 30);

        Assert.Equal(GameScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal((0, 364, 2026), (DataManager.Instance.signDay, DataManager.Instance.dayOfYear, DataManager.Instance.signYear));
        Assert.DoesNotContain(UIRedType.Sign, CommonFun.uiRedIndex);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }
}
