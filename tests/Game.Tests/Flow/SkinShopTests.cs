/*
 * Checks the skin shop from its rules up to its window: buying, choosing, the try-out offer, the
 * battle bonuses and an older stored record. The constructor registers the startup and runs
 * GameManager's Init, so tables and the player's record are ready before each test. SkinShop,
 * DataManager and the window work on the same record, so tests set coins or ownership there and
 * read the outcome through any of them.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>Skins bought for good and chosen: the rules, the window, the battle they dress, and old records.</summary>
public sealed class SkinShopTests : IDisposable
{
    private readonly TestHost host = new();

    public SkinShopTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 9));
        GameManager.Instance.Init();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Taken from the table, so the tests hold whatever the prices are.
    /// </summary>
    private static int PriceOf(int id) => TableConfig.Instance.dictSkinPrices[id].price;

    [Fact]
    public void TheStandardSoldier_IsOwnedFromTheStart_AndIsTheOneInUse()
    {
        Assert.True(SkinShop.Owns(0));
        Assert.Equal(0, SkinShop.Chosen);
        Assert.Equal(1, SkinShop.OwnedCount);
        Assert.All(TableConfig.Instance.dictSkinInfos.Keys.Where(id => id != 0), id => Assert.False(SkinShop.Owns(id)));
    }

    /// <summary>
    /// Coins are given relative to the price. One coin short is refused and the balance stays at
    /// price - 1; the exact price leaves 0. A skin already owned is refused too, and the full price
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, false)]
    [InlineData(2, -1, false, false)]
    [InlineData(2, 1, false, true)]
    [InlineData(5, 0, false, true)]
    public void Buying_TakesThePrice_OrNothingWithoutTheCoinsOrWhenOwned_AndKeepsTheSkinForGood(int id, int coinsOverPrice, bool ownedBefore, bool bought)
    {
        int price = PriceOf(id);
        DataManager.Instance.coin = price + coinsOverPrice;
        if (ownedBefore) DataManager.Instance.AddOwnedSkin(id);

        Assert.Equal(bought, SkinShop.TryBuy(id));
        Assert.True(SkinShop.Owns(id) == (bought || ownedBefore));
        Assert.Equal(bought ? coinsOverPrice : price + coinsOverPrice, DataManager.Instance.coin);
        // Stepping the host lets the changed record reach the store, where the bought id must be
        // the only one listed.
        host.Step(2);
        if (bought) Assert.Contains($"\"ownedSkins\":[{id}]", KeyValueStore.Shared.GetString("GAMEDataSave", ""));
    }

    [Fact]
    public void OnlyAnOwnedSkin_CanBeChosen_AndTheChosenOneDressesAndStrengthensTheBattlesUnits()
    {
        // Choosing a skin that is not owned returns false and leaves the standard one in use.
        Assert.False(SkinShop.Choose(3));
        Assert.Equal(0, SkinShop.Chosen);
        DataManager.Instance.AddOwnedSkin(3);
        Assert.True(SkinShop.Choose(3));
        Assert.Equal(3, SkinShop.Chosen);

        BattleEntry.Enter(host, 4);
        Assert.Equal(3, ModelManager.Instance!.currentSkinId);
        LevelManager level = LevelManager.Instance!;
        SkinInfo pirate = TableConfig.Instance.GetSkinInfo(3);
        // The skin's figures are percents added to the base: an hp of 20 would multiply the health
        // by 1.2.
        Assert.Equal(level.baseGeneralProperty.health * (1f + pirate.hp * 0.01f), level.skinTypeSO.health, 3);
        Assert.Equal(level.baseGeneralProperty.speed * (1f + pirate.speed * 0.01f), level.skinTypeSO.speed, 3);
    }

    [Fact]
    public void TheTryOut_NeverOffersAnOwnedSkin_AndOffersNothingWhenAllAreOwned()
    {
        // Leaves 5 as the only skin to offer, so the random choice must give it for each of the
        // eight seeds.
        foreach (int id in TableConfig.Instance.dictSkinInfos.Keys.Where(id => id is 1 or 2 or 3 or 4)) DataManager.Instance.AddOwnedSkin(id);
        for (int seed = 0; seed < 8; seed++)
        {
            MyRandom.SetSeed(seed);
            UITryOutPlayer offer = OpenOffer();
            Assert.Equal(5, offer.unLockSkinId);
            // Hidden again, so that the next Open has to show the window itself.
            offer.SceneObject.SetActive(false);
        }
        DataManager.Instance.AddOwnedSkin(5);
        // With nothing left to offer, Open leaves the window inactive.
        Assert.False(OpenOffer().SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Enters the battle on the first call only; later calls in the same test open the window again
    /// in the running scene.
    /// </summary>
    private UITryOutPlayer OpenOffer()
    {
        if (SceneManager.ActiveScene.Name != GameScene.Name) BattleEntry.Enter(host, 4);
        UITryOutPlayer offer = UIManager.Instance!.GetWindow<UITryOutPlayer>(true)!;
        offer.Open(null);
        return offer;
    }

    [Fact]
    public void TheWindow_BuysTheSkinShown_ThenWearsIt_AndAnOwnedOneIsChosenWithOneTap()
    {
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.StepSeconds(0.6f);
        // Exactly the price of skin 1: buying it leaves 0 coins, which is also why skin 2 cannot
        // be bought at the end.
        DataManager.Instance.coin = PriceOf(1);
        UISkins window = UISkins.Show()!;
        host.StepSeconds(0.6f);
        Assert.Equal(0, window.Shown!.id);
        Assert.Equal(UISkins.InUseLabel, window.txtAction!.text);
        Assert.Equal(UISkins.NoBonusText, window.txtBonus!.text);

        Tap(window, "BtnRight");
        Assert.Equal(1, window.Shown!.id);
        Assert.Equal(UISkins.BuyLabel, window.txtAction.text);
        Assert.Equal(PriceOf(1).ToString(), window.txtPrice!.text);
        Tap(window, UISkins.ActionButton);
        Assert.True(SkinShop.Owns(1));
        // Buying also puts the skin in use, without a second tap.
        Assert.Equal(1, SkinShop.Chosen);
        Assert.Equal(0, DataManager.Instance.coin);
        Assert.Equal(UISkins.InUseLabel, window.txtAction.text);

        Tap(window, "BtnLeft");
        Assert.Equal(UISkins.UseLabel, window.txtAction.text);
        Tap(window, UISkins.ActionButton);
        Assert.Equal(0, SkinShop.Chosen);
        // The window shows skin 0 here, so two steps to the right reach skin 2.
        Tap(window, "BtnRight");
        Tap(window, "BtnRight");
        Tap(window, UISkins.ActionButton);
        Assert.False(SkinShop.Owns(2));
        Assert.Equal(PriceTag.TooDear, window.txtPrice.color);
    }

    /// <summary>
    /// Calls the window's handler with the real button found under its panel, so a renamed button
    /// makes the test fail.
    /// </summary>
    private static void Tap(UISkins window, string button) => window.OnBtnClick(window.Transform.Find("Panel/" + button)!.SceneObject);

    [Fact]
    public void AStoreOfTheBuildBeforeTheShop_LoadsItsLevelAndCoins_WithNoSkinsBeyondTheStandardOne()
    {
        string dir = Directory.CreateTempSubdirectory("cannon-squad-old-store").FullName;
        try
        {
            // Works on a copy, so that nothing the store writes can change the fixture.
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "store-before-shop.json"), Path.Combine(dir, "store.json"));
            // The store is swapped first; the DataManager made by the constructor is then
            // destroyed, so that Init reads the record from the new file and not from memory.
            KeyValueStore.Shared = KeyValueStore.Open(Path.Combine(dir, "store.json"));
            DataManager.Destroy();
            DataManager.Instance.Init();
            DataSave record = DataManager.Instance.Data;
            Assert.Equal((1, 161, 0), (record.lv, record.coin, record.cannonLv));
            Assert.Empty(record.ownedSkins);
            Assert.Equal(0, record.skinInUse);
            Assert.Empty(host.Logs.Messages(LogLevel.Warning));
        }
        finally
        {
            // Runs when a check fails as well, so no directory is left behind.
            Directory.Delete(dir, true);
        }
    }
}
