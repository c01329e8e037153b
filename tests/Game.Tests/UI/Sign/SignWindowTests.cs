/*
 * Runs the sign-in window inside a home world and checks what it shows, pays and records. The
 * constructor swaps in a new global event target and a settable clock; a test then opens the world
 * with chosen save fields, brings up the window with Open and presses tiles with Take. Results are
 * read from DataManager, the tip window, the tiles and the red-dot list. The world has to be
 * opened before the window, and the calendar day moves only when a test sets the clock.
 */
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.UI.HomeMap;
using CannonSquad.UI;
using KorvoEvents;

namespace CannonSquad.Game.Tests.UI.Sign;

/// <summary>The sign-in window at home: its tiles and their rewards, its tips, the coins it pays, the records it keeps and the red dot.</summary>
public sealed class SignWindowTests : IDisposable
{
    private readonly HomeWorld world = new();
    /// <summary>
    /// 30 December 2026 is day 364 of its year, the number the saves and checks below use. Going on
    /// to 1 January makes the day number fall to 1, so a comparison of day numbers alone would
    /// fail.
    /// </summary>
    private readonly TestSignInClock clock = new(new DateTime(2026, 12, 30));
    /// <summary>
    /// Collects the red-dot events in the order they are raised, both showing and hiding.
    /// </summary>
    private readonly List<(int Kind, bool Shown)> redDots = new();

    public SignWindowTests()
    {
        // The new target has to be in place before the listener is added, or the listener would
        // sit on the old one and hear nothing.
        GlobalEvent.Target = new EventTarget();
        GlobalEvent.Addlistener<int, bool>(UIEvenets.OnRedChange, (kind, shown) => redDots.Add((kind, shown)));
        // Set before a test opens the world, because the red dot is already decided when home
        // opens.
        SignInDays.Clock = clock;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Null while there is no tip window, so comparing it with an expected message fails the
    /// assertion instead of throwing.
    /// </summary>
    private static string? LastTip => UIManager.Instance!.GetWindowComponent<UIMsgTip>()?.txtInfo?.text;

    private UISign Open()
    {
        UISign sign = UISign.Show()!;
        // Long enough for the entrance to end: the tiles are at full scale after it.
        world.Host.StepSeconds(1.5f);
        return sign;
    }

    // The tip drops a message while it shows one: let each go before the next.
    private string? Take(UISign sign, int day)
    {
        // Days count from 1 and the list from 0, so day 2 presses itemList[1].
        sign.OnBtnClick(sign.itemList[day - 1].item);
        // Read before the wait, since the wait is there to let this message go.
        string? tip = LastTip;
        world.Host.StepSeconds(2f);
        return tip;
    }

    private static int Coins => DataManager.Instance.coin;

    /// <summary>
    /// takenUpTo is a number of tiles, open is the index of one. With takenUpTo 1 and open 1, the
    /// first tile is covered and the second highlighted; open -1 matches no index, so no tile may
    /// be highlighted.
    /// </summary>
    private static void AssertTiles(UISign sign, int takenUpTo, int open)
    {
        for (int i = 0; i < sign.itemList.Count; i++)
        {
            SignItem tile = sign.itemList[i];
            Assert.Equal($"第{i + 1}天", tile.txtDay!.text);
            Assert.Equal(i == open, tile.objSelect!.ActiveSelf);
            Assert.Equal(i == open, tile.effect!.ActiveSelf);
            Assert.Equal(i < takenUpTo, tile.aMask!.ActiveSelf);
        }
    }

    [Fact]
    public void AFreshPlayer_SeesTheFirstTileOpen_AndTheRedDot_AndCannotStartWithTheSecond()
    {
        world.Open(0);
        // Checked before the window is opened: the dot belongs to the home screen and does not
        // wait for the window.
        Assert.Contains(UIRedType.Sign, CommonFun.uiRedIndex);
        UISign sign = Open();
        Assert.Equal(7, sign.itemList.Count);
        Assert.All(sign.itemList, tile => Assert.Equal(Vec3.One, tile.item.Transform.LocalScale));
        AssertTiles(sign, takenUpTo: 0, open: 0);
        // With signDay at -1 only index 0 can be taken, so the second tile is refused and the save
        // stays at -1.
        Assert.Equal(UISign.TooEarlyTip, Take(sign, 2));
        Assert.Equal(-1, DataManager.Instance.signDay);
    }

    [Fact]
    public void TakingADay_PaysItOnce_RecordsIt_ClearsTheRedDot_AndTheNextOpensOnTheNextCalendarDay_AcrossTheNewYear()
    {
        world.Open(0);
        UISign sign = Open();
        Assert.Equal("领取成功！金币 +100", Take(sign, 1));
        Assert.Equal(100, Coins);
        // signDay keeps the index of the last tile taken, so the first take stores 0, together
        // with the day number and the year.
        Assert.Equal((0, 364, 2026), (DataManager.Instance.signDay, DataManager.Instance.dayOfYear, DataManager.Instance.signYear));
        // Showing events are filtered out; exactly one hiding event may remain, and it must be for
        // the sign-in dot.
        Assert.Equal([(UIRedType.Sign, false)], redDots.Where(r => !r.Shown));
        Assert.DoesNotContain(UIRedType.Sign, CommonFun.uiRedIndex);
        AssertTiles(sign, takenUpTo: 1, open: -1);
        // On the same day the taken tile and the next one are refused with different tips, and the
        // unchanged 100 coins prove that neither press paid.
        Assert.Equal(UISign.AlreadyTakenTip, Take(sign, 1));
        Assert.Equal(UISign.TooEarlyTip, Take(sign, 2));
        Assert.Equal(100, Coins);

        int dayChanges = 0;
        // Added only now, so the count covers just the change of date made below.
        GlobalEvent.Addlistener(UIEvenets.OnDayChange, () => dayChanges++);
        clock.Today = new DateTime(2027, 1, 1);
        // A single frame is enough for the new date to be noticed. The window stays open
        // throughout, so its tiles must refresh without a reopening.
        world.Host.Step();
        Assert.Equal(1, dayChanges);
        Assert.Contains(UIRedType.Sign, CommonFun.uiRedIndex);
        AssertTiles(sign, takenUpTo: 1, open: 1);
        Assert.Equal("领取成功！金币 +150", Take(sign, 2));
        Assert.Equal((1, 1, 2027), (DataManager.Instance.signDay, DataManager.Instance.dayOfYear, DataManager.Instance.signYear));
        Assert.Equal(250, Coins);
        Assert.Equal(UISign.AlreadyTakenTip, Take(sign, 2));
        Assert.Equal(250, Coins);
    }

    [Fact]
    public void EveryTile_ShowsItsDaysCoins_AndACoverOnceTaken()
    {
        // signDay 1 means two tiles are taken, and day 300 lies before the clock's day 364, so the
        // third tile is open.
        world.Open(0, extraFields: ",\"signDay\":1,\"dayOfYear\":300,\"signYear\":2026");
        UISign sign = Open();
        // Day 7 gives a skin the player does not own: its name, without the coin.
        Assert.Equal(new[] { "100", "150", "200", "250", "300", "400", "国王皮肤" }, sign.itemList.Select(t => t.txtReward!.text));
        Assert.Equal(new[] { true, true, true, true, true, true, false }, sign.itemList.Select(t => t.imgIcon!.ActiveSelf));
        AssertTiles(sign, takenUpTo: 2, open: 2);
    }

    [Fact]
    public void TheCoinsFlyToTheHomeCounter_WhichRollsUpAsTheyLand()
    {
        world.Open(0, extraFields: ",\"coin\":40");
        UIGameRes counter = UIManager.Instance!.GetWindowComponent<UIGameRes>()!;
        world.Host.StepSeconds(1f);
        UISign sign = Open();
        Assert.True(counter.Transform.GetSiblingIndex() > sign.Transform.GetSiblingIndex());
        Assert.Equal("40", counter.coinNumTxt!.text);
        // Clicked directly, because the two-second wait inside Take would run past the moment when
        // the coins are in the air.
        sign.OnBtnClick(sign.itemList[0].item);
        // The save is paid at once, 40 + 100, while the counter still shows 40 until the coins
        // land.
        Assert.Equal(140, Coins);
        Transform fly = sign.Transform.Find(UISign.CoinFlyName)!;
        world.Host.StepSeconds(0.6f);
        // At 0.6 seconds the full number of coins is visible and none has been counted yet.
        Assert.Equal(UISign.FlyingCoins, fly.Children.Count(c => c.SceneObject.ActiveSelf));
        Assert.Equal("40", counter.coinNumTxt.text);
        world.Host.StepSeconds(2.5f);
        Assert.Equal("140", counter.coinNumTxt.text);
        Assert.DoesNotContain(fly.Children, c => c.SceneObject.ActiveSelf);
    }

    // Day 4's row as the table holds it (none at all when empty), and the coins its tile shows and pays.
    [Theory]
    [InlineData("", 0)]
    [InlineData("4,0,0", 0)]
    [InlineData("4,-50,0", 0)]
    public void ADayOfTheTable_PaysWhatItsTileShows_AndADayWithoutARewardSaysSo(string dayFourRow, int coins)
    {
        // Day 4 is left out so that each case can supply its own row; an empty case is filtered
        // out below and leaves the table without that day.
        string[] others = ["1,100,0", "2,150,0", "3,200,0", "5,300,0", "6,400,0", "7,1000,0"];
        string rows = string.Join("\n", others.Append(dayFourRow).Where(r => r.Length > 0));
        // Registered before the world opens, so that the game loads this table. Two heading lines
        // come before the rows.
        Resources.RegisterText("Tables/" + TableConfig.SignTable, "id,coin,skinId\n天数,金币,皮肤\n" + rows + "\n");
        // signDay 2 means three days are taken, which makes day 4, at index 3, the open tile.
        world.Open(0, extraFields: ",\"coin\":7,\"signDay\":2,\"dayOfYear\":300,\"signYear\":2026");
        UISign sign = Open();
        SignItem tile = sign.itemList[3];
        Assert.Equal(coins > 0, tile.imgIcon!.ActiveSelf);
        Assert.Equal(coins > 0 ? coins.ToString() : "", tile.txtReward!.text);
        Assert.Equal(coins > 0 ? $"领取成功！金币 +{coins}" : UISign.NoRewardTip, Take(sign, 4));
        // A row with -50 must leave the 7 coins alone, not bring them down to -43.
        Assert.Equal(7 + coins, Coins);
        // A day that pays nothing still counts as taken. Tiles go in order, so otherwise the
        // player would be stuck on it.
        Assert.Equal(3, DataManager.Instance.signDay);
        if (dayFourRow.Length == 0) Assert.True(world.Host.Logs.Contains("Table TableSignCfg has no reward for day 4; such a day pays nothing", LogLevel.Error));
        if (dayFourRow == "4,-50,0") Assert.True(world.Host.Logs.Contains("Table TableSignCfg: day 4 pays -50 coins; it pays none", LogLevel.Error));
    }

    // Day 4 names the pirate (3): the player lacking it gets it; owning it, the first skin lacked; owning all, the coins.
    [Theory]
    [InlineData("", 3, 0, "领取成功！皮肤 海盗")]
    [InlineData("3", 1, 0, "领取成功！皮肤 骑士")]
    [InlineData("1,2,3,4,5", 0, 500, "领取成功！金币 +500")]
    public void ASkinPrize_GivesASkinThePlayerLacks_OrItsCoinsToAPlayerWhoOwnsThemAll(string owned, int skinGiven, int coins, string tip)
    {
        string[] others = ["1,100,0", "2,150,0", "3,200,0", "4,500,3", "5,300,0", "6,400,0", "7,1000,0"];
        Resources.RegisterText("Tables/" + TableConfig.SignTable, "id,coin,skinId\n天数,金币,皮肤\n" + string.Join("\n", others) + "\n");
        // The owned ids go into the save as a JSON array, so an empty string gives an empty list.
        world.Open(0, extraFields: $",\"coin\":7,\"signDay\":2,\"dayOfYear\":300,\"signYear\":2026,\"ownedSkins\":[{owned}]");
        UISign sign = Open();
        // The coin icon shows only when the tile stands for coins, so a skin still to be given
        // hides it.
        Assert.Equal(skinGiven > 0, !sign.itemList[3].imgIcon!.ActiveSelf);
        Assert.Equal(tip, Take(sign, 4));
        Assert.Equal(7 + coins, Coins);
        if (skinGiven > 0) Assert.True(DataManager.Instance.OwnsSkin(skinGiven));
    }

    [Fact]
    public void MissedDays_SkipNoTile()
    {
        // From day 300 to day 364 many days are missed, yet only the tile after the third opens.
        world.Open(0, extraFields: ",\"signDay\":2,\"dayOfYear\":300,\"signYear\":2026");
        UISign sign = Open();
        AssertTiles(sign, takenUpTo: 3, open: 3);
        // The refused press comes first, which shows that it does not use up the day: day 4 still
        // pays afterwards.
        Assert.Equal(UISign.TooEarlyTip, Take(sign, 5));
        Assert.Equal("领取成功！金币 +250", Take(sign, 4));
    }

    [Fact]
    public void TakenToday_NoRedDotAtHome()
    {
        // The saved day and year equal the clock's, so no tile is open, and no red-dot event may
        // be raised, not even a hiding one.
        world.Open(0, extraFields: ",\"signDay\":0,\"dayOfYear\":364,\"signYear\":2026");
        Assert.DoesNotContain(UIRedType.Sign, CommonFun.uiRedIndex);
        Assert.Empty(redDots);
    }

    [Fact]
    public void TheMaskAndTheCloseButtonCloseTheWindow_OtherNodesDoNothing()
    {
        world.Open(0);
        // The second pass also shows that a closed window can be opened again.
        foreach (string name in new[] { UISign.MaskName, UISign.CloseName })
        {
            UISign sign = Open();
            // These nodes are made here and are not part of the window; a name the handler does
            // not know must neither take a day nor close anything.
            sign.OnBtnClick(new SceneObject("Item9"));
            sign.OnBtnClick(new SceneObject("ImgIcon"));
            Assert.True(sign.SceneObject.ActiveSelf);
            Assert.Equal(-1, DataManager.Instance.signDay);
            // The mask is a direct child of the window, while the close button sits under its UI
            // node.
            sign.OnBtnClick(sign.Transform.Find(name == UISign.MaskName ? name : "UI/" + name)!.SceneObject);
            world.Host.StepSeconds(1f);
            Assert.False(sign.SceneObject.ActiveSelf);
        }
    }
}
