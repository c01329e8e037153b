/*
 * Tests two battle windows inside a loaded battle scene: the countdown shown while the enemy house
 * is taken, and the coin counter. The countdown is driven directly or through the global event
 * that reports its time, and its end is followed through the level gain and the reward window to
 * the home scene. The coin counter watches the player's coins, so those tests only set the number
 * and sample the text as time passes.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The coin counter and the house's countdown, in the battle scene.</summary>
public sealed class BattleWindowTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// Register has to come first, as Init and the scene work on what it sets up. The 0.6 s let the
    /// battle scene open before a window is asked for.
    /// </summary>
    public BattleWindowTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path));
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(GameScene.Name);
        host.StepSeconds(0.6f);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(4, false)]
    public void TheCountdown_ShowsThreeTwoOne_AndHidesTheNumberOtherwise(int time, bool shown)
    {
        UITime countdown = UIManager.Instance!.GetWindow<UITime>(true)!;
        countdown.Open();
        countdown.ChangeUI(time);
        Assert.Equal(shown, countdown.numImg!.SceneObject.ActiveSelf);
        if (shown) Assert.StartsWith(time.ToString(), countdown.numImg.sprite!.Name);
        Assert.True(GameManager.Instance.isChangeLv);
        // Showing a number, or hiding it at 0, must not count as a win: the level is still 0.
        Assert.Equal(0, DataManager.Instance.Lv);
    }

    [Fact]
    public void TheCountdownsEnd_RaisesTheLevelOnce_ShowsTheWin_AndGoesHome()
    {
        UITime countdown = UIManager.Instance!.GetWindow<UITime>(true)!;
        countdown.Open();
        // -1 is the time that ends the countdown. It closes the window, raises the level from 0 to
        // 1 and opens the reward, all within this call.
        KorvoEvents.GlobalEvent.Dispatcher(KorvoEvents.GameEvents.OnAttackBaseTime, -1);
        Assert.False(countdown.SceneObject.ActiveSelf);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Equal(1, BattleResult.LevelsWon);
        UIRBPassReward reward = UIManager.Instance.GetWindowComponent<UIRBPassReward>()!;
        Assert.True(reward.SceneObject.ActiveSelf);

        reward.drawnEvent = null;
        host.Step();
        reward.OnBtnClick(reward.Transform.Find("Content/" + UIRBPassReward.RewardButton)!.SceneObject);
        host.StepSeconds(1.5f);
        Assert.Equal(HomeScene.Name, SceneManager.ActiveScene.Name);
        // Checked again at home, since taking the reward and changing scene must not raise the
        // level a second time.
        Assert.Equal(1, DataManager.Instance.Lv);
    }

    /// <summary>
    /// The last case starts from 0 coins, where the counter rolls but floats no difference.
    /// </summary>
    [Theory]
    [InlineData(120, 150, "+30")]
    [InlineData(150, 120, "-30")]
    [InlineData(0, 40, null)]
    public void ACoinChange_RollsTheCounter_ThenFloatsTheDifference(int from, int to, string? tip)
    {
        UIGameRes counter = UIManager.Instance!.GetWindow<UIGameRes>(true)!;
        host.Step();
        DataManager.Instance.coin = from;
        // Lets the roll to the starting amount finish, so that only the second change is measured.
        host.StepSeconds(1.5f);
        DataManager.Instance.coin = to;
        host.StepSeconds(0.5f);
        int halfway = int.Parse(counter.coinNumTxt!.text);
        // Half a second in, the number must be at least 5 away from both ends: for 120 to 150,
        // between 125 and 145.
        Assert.InRange(halfway, Math.Min(from, to) + 5, Math.Max(from, to) - 5);

        // Now 1.05 s after the change: the roll is over and the difference is showing. It must be
        // hidden again 2.2 s later.
        host.StepSeconds(0.55f);
        Assert.Equal(to.ToString(), counter.coinNumTxt.text);
        Assert.Equal(tip != null, counter.coinTips!.SceneObject.ActiveSelf);
        if (tip != null) Assert.Equal(tip, counter.coinTips.text);
        host.StepSeconds(2.2f);
        Assert.False(counter.coinTips.SceneObject.ActiveSelf);
    }
}
