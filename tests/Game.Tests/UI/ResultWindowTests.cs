/*
 * Follows a won battle from the countdown through the pass reward and the random event to the home
 * scene. Windows are driven by real clicks, by dispatched countdown events or by direct calls,
 * depending on how much of the path a test needs. Win is the short way in: it fixes the random
 * seed, opens the countdown and dispatches the time that ends it. Coins set in DataManager before
 * Win count as what the level paid, measured against the 120 held when the scene loaded. Tests
 * that depend on chance search for a fitting seed and set it just before the draw.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Castle;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The battle's end in the battle scene: the countdown, the pass reward, the red-envelope event, home.</summary>
public sealed class ResultWindowTests : IDisposable
{
    private const int StartCoins = 120;
    private readonly TestHost host = new();

    /// <summary>
    /// Flag and coins are set before the scene loads, because the coin counter takes its level
    /// start value from what the player holds then.
    /// </summary>
    public ResultWindowTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1));
        GameManager.Instance.Init();
        // A player past the first battle's help, which would cover the start area.
        DataManager.Instance.isFirstGame = false;
        DataManager.Instance.coin = StartCoins;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.StepSeconds(0.6f);
    }

    public void Dispose() => host.Dispose();

    private static UIManager Windows => UIManager.Instance!;

    private void Click(Transform button)
    {
        var corners = new Vec3[4];
        ((RectTransform)button).GetWorldCorners(corners);
        // The middle of two opposite corners is the button's centre whatever its pivot is.
        ClickAt(new Vec2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f));
    }

    private void ClickAt(Vec2 at)
    {
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step();
    }

    /// <summary>
    /// Looks under Content first, then directly under the window, and throws with the button's name
    /// if neither has it.
    /// </summary>
    private static Transform Button(Component window, string name) =>
        window.Transform.Find("Content/" + name) ?? window.Transform.Find(name) ?? throw new InvalidOperationException(name);

    // The atlas hands out copies of its sprites, named after the original.
    private static string SpriteName(Image image) => image.sprite!.Name.Replace("(Clone)", "", StringComparison.Ordinal);

    // A seed whose first draw in [0, 100) is below 50 (an event) or not (none).
    private static int SeedDrawing(bool anEvent)
    {
        // Tries 0, 1, 2 and so on with no upper limit, and returns the first seed that fits. The
        // comparison binds before the equality, so the test reads: (roll < 50) == anEvent. The
        // search itself uses up the draw, so the caller has to set the seed again.
        for (int seed = 0; ; seed++)
        {
            MyRandom.SetSeed(seed);
            if (MyRandom.Range(0, UIRBPassReward.EventRollRange) < 50 == anEvent) return seed;
        }
    }

    private UIRBPassReward Win(bool withEvent)
    {
        // Set again after the search, so that the first draw from here on is the one that was
        // tested. Another draw placed ahead of the event roll would break this.
        MyRandom.SetSeed(SeedDrawing(withEvent));
        Windows.GetWindow<UITime>(true)!.Open();
        // The time -1 ends the countdown; at 0 the window is still open and the level not yet
        // raised.
        GlobalEvent.Dispatcher(GameEvents.OnAttackBaseTime, -1);
        host.Step();
        return Windows.GetWindowComponent<UIRBPassReward>()!;
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void EachSecondOfTheCountdown_ShowsOnlyThreeTwoOne_AndMarksTheLevelChange(int time, bool shown)
    {
        UITime countdown = Windows.GetWindow<UITime>(true)!;
        countdown.Open();
        countdown.ChangeUI(time);
        // The call says what the numbers count down to, the whole time they run.
        Text call = countdown.Transform.Find("TxtCall")!.GetComponent<Text>()!;
        Assert.Equal(UITime.CallText, call.text);
        Assert.True(call.SceneObject.ActiveInHierarchy);

        Image number = countdown.numImg!;
        Assert.Equal(shown, number.SceneObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(time.ToString(), SpriteName(number));
            // The number is shown at its sprite's own size, so digits of different widths are not
            // stretched.
            Assert.Equal(number.sprite!.Rect.Size, ((RectTransform)number.Transform).sizeDelta);
        }
        Assert.True(countdown.SceneObject.ActiveSelf);
        Assert.True(GameManager.Instance.isChangeLv);
        // Showing a number marks the change of level but does not carry it out, not even at 0.
        Assert.Equal(0, DataManager.Instance.Lv);
        Assert.Null(Windows.GetWindowComponent<UIRBPassReward>());
    }

    [Fact]
    public void TheTimeUp_RaisesTheLevelExactlyOnce_CountsTheWin_AndOpensThePassReward()
    {
        UITime countdown = Windows.GetWindow<UITime>(true)!;
        countdown.Open();
        // The second -1 must have no effect: a repeated end would otherwise give level 2 and two
        // wins.
        foreach (int time in new[] { 4, 3, 2, 1, 0, -1, -1 }) GlobalEvent.Dispatcher(GameEvents.OnAttackBaseTime, time);

        Assert.False(countdown.SceneObject.ActiveSelf);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Equal(1, BattleResult.LevelsWon);
        Assert.True(Windows.GetWindowComponent<UIRBPassReward>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACoinChange_RollsTheCounterOverOneSecond_ThenTheTipRisesFromItsStartTowardYHundred()
    {
        UIGameRes counter = Windows.GetWindowComponent<UIGameRes>()!;
        Assert.Equal(StartCoins.ToString(), counter.coinNumTxt!.text);
        DataManager.Instance.coin = 150;
        host.StepSeconds(0.9f);
        // A steady roll from 120 to 150 stands near 147 after 0.9 s. The range 140 to 149 asks for
        // a roll that is well on its way but not finished.
        Assert.InRange(int.Parse(counter.coinNumTxt.text), StartCoins + 20, 149);
        Assert.False(counter.coinTips!.SceneObject.ActiveSelf);

        // Now 1.05 s have passed: the roll is over and the tip has just begun to rise, so it is
        // still close to its start.
        host.StepSeconds(0.15f);
        Text tip = counter.coinTips;
        Assert.Equal("150", counter.coinNumTxt.text);
        Assert.True(tip.SceneObject.ActiveSelf);
        Assert.Equal("+30", tip.text);
        Assert.Equal(20f, tip.Transform.LocalPosition.x);
        Assert.InRange(tip.Transform.LocalPosition.y, 44f, 47f);

        // Late in the rise the tip is short of 100 and partly faded; 0.4 s later it is gone.
        host.StepSeconds(1.2f);
        Assert.InRange(tip.Transform.LocalPosition.y, 60f, 99f);
        Assert.InRange(tip.color.a, 0.5f, 0.9f);
        host.StepSeconds(0.4f);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBigHousesFirstHit_CountsDownOnScreen_ThenThePassRewardComes()
    {
        BigHouse house = CastleControl.Instance!.GetBigHouse()!;
        LevelManager.Instance!.isCanAttackBase = true;
        // A friendly unit placed on the house itself makes the first hit, which has to start the
        // clock within ten steps.
        FakeUnit.Spawn(Camp.Friend, house.Transform.Position);
        host.StepUntil(() => house.isStartTime, 10);
        UITime countdown = Windows.GetWindowComponent<UITime>()!;
        Assert.True(countdown.SceneObject.ActiveSelf);
        Assert.False(countdown.numImg!.SceneObject.ActiveSelf);

        var seen = new List<string>();
        // The condition is evaluated as the host steps, so it doubles as a recorder. A state is
        // added only when it differs from the last one: many frames of "3" leave one entry.
        host.StepUntil(() =>
        {
            Image number = countdown.numImg;
            string now = !countdown.SceneObject.ActiveSelf ? "end" : number.SceneObject.ActiveSelf ? SpriteName(number) : "-";
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
            return now == "end";
        }, 60 * 8);

        // The first "-" is the time before 3, the second the time after 1, when the window is up
        // without a number.
        Assert.Equal(new[] { "-", "3", "2", "1", "-", "end" }, seen);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Equal(1, BattleResult.LevelsWon);
        Assert.True(Windows.GetWindowComponent<UIRBPassReward>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePassReward_SumsTheCoinsOfThisBattle_AndRollsTheCountUpToNow()
    {
        Assert.Equal(StartCoins, Windows.GetWindowComponent<UIGameRes>()!.levelStartCoin);
        // Two changes of 15 show that the reward sums over the whole battle instead of taking the
        // last change.
        DataManager.Instance.coin = 135;
        DataManager.Instance.coin = 150;

        UIRBPassReward reward = Win(withEvent: false);
        Assert.Equal(30, reward.coinSum);
        Assert.Equal("+30", reward.txtCoinSum!.text);
        Assert.Equal(StartCoins.ToString(), reward.coinRoll!.textLabel!.text);

        host.StepSeconds(1f);
        int midway = int.Parse(reward.coinRoll.textLabel.text);
        // After one second the count must have left 120 and not yet reached 150.
        Assert.InRange(midway, StartCoins + 1, 149);
        host.StepSeconds(3f);
        Assert.Equal("150", reward.coinRoll.textLabel.text);
        // The roll is display alone; the coins held stay as they were.
        Assert.Equal(150, DataManager.Instance.coin);
    }

    [Theory]
    [InlineData(new[] { 50 }, 0, 0)]
    [InlineData(new[] { 50 }, 49, 0)]
    [InlineData(new[] { 50 }, 50, -1)]
    [InlineData(new[] { 50 }, 99, -1)]
    [InlineData(new[] { 30, 20 }, 29, 0)]
    [InlineData(new[] { 30, 20 }, 30, 1)]
    [InlineData(new[] { 30, 20 }, 50, -1)]
    [InlineData(new[] { 60, 60 }, 99, 1)]
    [InlineData(new int[0], 0, -1)]
    public void TheWinsEventDraw_GivesEachEventItsWeightOutOfAHundred(int[] weights, int roll, int drawn)
    {
        var events = weights.Select(w => new GameRandomEvent(RandomEvent.SkinReward, w)).ToList();
        // The weights are laid end to end from 0, and the roll picks the stretch it falls in. With
        // 30 and 20, rolls 0 to 29 give the first event, 30 to 49 the second and 50 to 99 none.
        // With 60 and 60 the second stretch is cut off at 99.
        GameRandomEvent? picked = UIRBPassReward.DrawEvent(events, roll);
        // The row with two equal weights expects index 1, so IndexOf must tell the two events
        // apart by reference. Value equality on GameRandomEvent would make it find index 0.
        Assert.Equal(drawn, picked == null ? -1 : events.IndexOf(picked));
    }

    [Fact]
    public void WithoutAnEvent_TheRewardButtonLoadsHome_AfterTheLoadingWindowsSecond()
    {
        UIRBPassReward reward = Win(withEvent: false);
        Assert.Null(reward.drawnEvent);
        Click(Button(reward, UIRBPassReward.RewardButton));
        // A second click in a row must change nothing: the level still ends at 1 and the coins at
        // 120.
        Click(Button(reward, UIRBPassReward.RewardButton));

        Assert.True(Windows.GetWindowComponent<UIGameLoading>()!.SceneObject.ActiveSelf);
        Assert.Null(Windows.GetWindowComponent<UIRBRandomEvent>());
        host.StepUntil(() => SceneManager.ActiveScene.Name == HomeScene.Name, 120);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Equal(StartCoins, DataManager.Instance.coin);
    }

    // The level paid 200 (120 → 320): the toll is 40, the fight wins 60 or loses 100.
    [Theory]
    [InlineData(UIRBRandomEvent.DeductButton, 280, "交了 40 金币过路费")]
    [InlineData(UIRBRandomEvent.HelpButton, 380, "打赢了！金币 +60")]
    [InlineData(UIRBRandomEvent.HelpButton, 220, "打输了，被抢走 100 金币")]
    public void WithAnEvent_EachButtonDoesWhatItSays_InTheCoinsItShows_ThenHomeLoads(string button, int coinsAfter, string tip)
    {
        DataManager.Instance.coin = StartCoins + 200;
        UIRBPassReward reward = Win(withEvent: true);
        Assert.NotNull(reward.drawnEvent);
        Assert.Equal("+200", reward.tXTRewardNum!.text);
        Click(Button(reward, UIRBPassReward.RewardButton));

        Assert.False(reward.SceneObject.ActiveSelf);
        UIRBRandomEvent randomEvent = Windows.GetWindowComponent<UIRBRandomEvent>()!;
        Assert.True(randomEvent.SceneObject.ActiveSelf);
        Assert.Equal("遇到了雇佣兵集团，向你索要拦路费", randomEvent.txtChatTips!.text);
        Assert.Equal("交过路费：金币 -40", randomEvent.txtDeductNum!.text);
        Assert.Equal("拼一把：50% 赢 +60，50% 输 -100", randomEvent.txtHelpNum!.text);
        // No scene load may begin while the event still waits for a choice.
        Assert.Null(GameManager.Instance.asyncOperation);

        host.StepSeconds(0.6f);
        // Set after the wait, so that the frames stepped there cannot use up the draw. The toll
        // row ends at 280, below 320, and so gets a losing seed, yet must pay exactly the toll.
        MyRandom.SetSeed(SeedFighting(won: coinsAfter > StartCoins + 200));
        Click(Button(randomEvent, button));
        Assert.Equal(coinsAfter, DataManager.Instance.coin);
        Assert.Equal(tip, Windows.GetWindowComponent<UIMsgTip>()!.txtInfo!.text);
        host.StepSeconds(0.6f);
        // The choice pays at once, but the window's closing and the load are checked after the
        // pop-out.
        Assert.False(randomEvent.SceneObject.ActiveSelf);
        Assert.NotNull(GameManager.Instance.asyncOperation);
        host.StepUntil(() => SceneManager.ActiveScene.Name == HomeScene.Name, 120);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Equal(coinsAfter, DataManager.Instance.coin);
    }

    // Whatever the level paid and whatever the player holds, neither choice takes more than the level paid.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 1000)]
    [InlineData(200, 50)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void TheEvent_NeverTakesMoreThanTheLevelPaid_NorMoreThanThePlayerHas(int paid, int held)
    {
        UIRBRandomEvent randomEvent = Windows.GetWindow<UIRBRandomEvent>(true)!;
        randomEvent.Open(paid, null);
        Assert.InRange(randomEvent.Toll, 0, paid);
        Assert.InRange(randomEvent.FightLoss, 0, paid);
        foreach (string button in new[] { UIRBRandomEvent.DeductButton, UIRBRandomEvent.HelpButton })
            for (int seed = 0; seed < 4; seed++)
            {
                // Opened afresh for every run, because a choice closes the window, and the coins
                // are put back as the run before may have changed them.
                randomEvent.Open(paid, null);
                DataManager.Instance.coin = held;
                MyRandom.SetSeed(seed);
                // Called directly instead of through the pointer, so no frames pass and the coins
                // can be read right after.
                randomEvent.OnBtnClick(Button(randomEvent, button).SceneObject);
                // The difference is what was taken, negative for a gain. A gain may reach the
                // fight bonus, and a loss stops at the smaller of paid and held: with 200 paid and
                // 50 held, at most 50 may go.
                Assert.InRange(held - DataManager.Instance.coin, Math.Min(0, -randomEvent.FightBonus), Math.Min(paid, held));
                // With int.MaxValue held, a win that wrapped round would pass the range check,
                // since unchecked int subtraction wraps back to the bonus. The negative sum shows
                // here.
                Assert.True(DataManager.Instance.coin >= 0);
            }
    }

    // A seed whose first roll out of 100 wins (below 50) or loses the fight, found by trying.
    private static int SeedFighting(bool won)
    {
        // Works as SeedDrawing does, but measures against the game's own win chance. The seed has
        // to be set again before the fight.
        for (int seed = 0; ; seed++)
        {
            MyRandom.SetSeed(seed);
            if (MyRandom.Range(0, 100) < UIRBRandomEvent.FightWinChance == won) return seed;
        }
    }

    [Fact]
    public void AWinThatPaidNothing_MeetsNoMercenaries()
    {
        UIRBPassReward reward = Win(withEvent: true);
        Assert.Equal(0, reward.coinSum);
        // The seed is one that draws an event, so it is the payout of 0 that keeps the event away,
        // not the roll.
        Assert.Null(reward.drawnEvent);
        Assert.Equal("+0", reward.tXTRewardNum!.text);
    }

    [Fact]
    public void TheEnvelope_ShowsTheLevelsCoins_WithNoCashAndNoBalance()
    {
        DataManager.Instance.coin = StartCoins + 135;
        UIRBPassReward reward = Win(withEvent: false);
        Assert.Equal("+135", reward.tXTRewardNum!.text);
        Assert.Equal(UIRBPassReward.Tips, reward.txtTips!.text);
        // The predicate runs once per character, while the two word checks look at the whole text
        // and so give the same answer for each of them. An empty label has no characters and
        // passes. Inactive labels are searched too.
        foreach (Text text in reward.GetComponentsInChildren<Text>(includeInactive: true))
            Assert.DoesNotContain(text.text, t => t is '元' || text.text.Contains("余额") || text.text.Contains("现金"));

        // The win bursts its confetti, which is gone again within its lifetime.
        Assert.True(reward.confetti!.IsBursting);
        Assert.All(reward.confetti.pieces, p => Assert.True(p.SceneObject.ActiveSelf));
        host.StepSeconds(UIConfetti.Lifetime + 0.1f);
        Assert.False(reward.confetti.IsBursting);
        Assert.All(reward.confetti.pieces, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ASceneChange_WaitsForTheLoadingWindowsFullSecond_EvenWhenTheSceneIsReady()
    {
        GameManager.Instance.LoadingHome();
        host.Step();
        // Ready after a single step, so what remains of the wait below is down to the loading
        // window and not to the scene.
        Assert.True(GameManager.Instance.asyncOperation!.Progress >= 0.9f);
        Assert.True(Windows.GetWindowComponent<UIGameLoading>()!.SceneObject.ActiveSelf);

        float started = Time.GameTime;
        host.StepUntil(() => SceneManager.ActiveScene.Name == HomeScene.Name, 120);
        Assert.InRange(Time.GameTime - started, 1f, 1.1f);
    }

    [Fact]
    public void TheNewPlayersHelp_OpensOnlyWhenAsked_AndATapOnTheMaskPopsItOut()
    {
        // GetWindowComponent looks a window up without making it, so null here means that nothing
        // has opened the help yet; GetWindow with true creates it.
        Assert.Null(Windows.GetWindowComponent<UINewPlayer>());
        UINewPlayer help = Windows.GetWindow<UINewPlayer>(true)!;
        help.Open();
        host.StepSeconds(0.6f);

        // A tap on the panel itself must not reach the mask behind it and close the window.
        Click(help.Transform.Find("Content/ImgPanel")!);
        host.StepSeconds(0.6f);
        Assert.True(help.SceneObject.ActiveSelf);

        // The mask fills the screen behind the panel: tap it near a corner.
        ClickAt(new Vec2(Screen.Width * 0.05f, Screen.Height * 0.05f));
        // Still active right after the tap, because the window is hidden at the end of its
        // pop-out.
        Assert.True(help.SceneObject.ActiveSelf);
        host.StepSeconds(0.6f);
        Assert.False(help.SceneObject.ActiveSelf);
    }
}
