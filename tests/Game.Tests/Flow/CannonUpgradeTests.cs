/*
 * Checks the cannon upgrade from purchase to effect: CannonUpgrade.TryBuy and the UICannon window
 * spend coins and raise the level in DataManager, and a battle then applies the level's
 * percentages to unit health and animation speed. The constructor registers the game with a fixed
 * seed, initialises GameManager and enters the home scene, so tests set level and coins on a
 * running game. Saving happens on later frames, so the stored record is read only after stepping.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>Raising the cannon with coins at home, and what a raised cannon brings to a battle.</summary>
public sealed class CannonUpgradeTests : IDisposable
{
    private readonly TestHost host = new();

    public CannonUpgradeTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 8));
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.StepSeconds(0.6f);
    }

    public void Dispose() => host.Dispose();

    private static UIMsgTip? Tip => UIManager.Instance!.GetWindowComponent<UIMsgTip>();

    // The price of raising from level n is 50 × (n + 1).
    [Theory]
    [InlineData(0, 50, 0, true, 1)]
    [InlineData(0, 49, 49, false, 0)]
    [InlineData(3, 500, 300, true, 4)]
    [InlineData(9, 10_000, 9_500, true, 10)]
    [InlineData(10, 10_000, 10_000, false, 10)]
    public void Buying_TakesTheLevelsPrice_OrNothingWithoutTheCoins_OrAtTheTop(int from, int coins, int left, bool bought, int to)
    {
        DataManager.Instance.cannonLv = from;
        DataManager.Instance.coin = coins;
        // Runs a frame with the starting values in place, before the purchase.
        host.Step();
        Assert.Equal(bought, CannonUpgrade.TryBuy());
        Assert.Equal(left, DataManager.Instance.coin);
        // The last column counts only when the purchase succeeds. From level 9 the price is 50 ×
        // 10 = 500, which leaves 9,500 of 10,000 coins.
        Assert.Equal(bought ? to : from, DataManager.Instance.cannonLv);
        Assert.Equal(coins - left, Shop.CoinsSpent);
        // The tip is expected only for missing coins; at the top level there is no price to fall
        // short of.
        if (!bought && from < TableConfig.Instance.MaxCannonLevel) Assert.Equal(Shop.TooFewCoinsTip, Tip!.txtInfo!.text);

        host.Step(2);
        string saved = KeyValueStore.Shared.GetString("GAMEDataSave", "");
        Assert.Contains($"\"coin\":{left}", saved);
        Assert.Contains($"\"cannonLv\":{DataManager.Instance.cannonLv}", saved);
    }

    [Fact]
    public void TheWindow_ShowsTheLevel_WhatItGives_AndThePrice_AndItsButtonBuys()
    {
        DataManager.Instance.cannonLv = 2;
        DataManager.Instance.coin = 150;
        UICannon window = UICannon.Show()!;
        host.StepSeconds(0.6f);
        Assert.Equal("Lv.2", window.txtLevel!.text);
        Assert.Equal("射速 +6%    生命 +0%", window.txtNow!.text);
        Assert.Equal("下一级：射速 +9%    生命 +5%", window.txtNext!.text);
        // 50 × (2 + 1) = 150, exactly the coins held. After the purchase the next price is 50 × (3
        // + 1) = 200 with no coins left, so it takes the too-dear colour.
        Assert.Equal("150", window.txtPrice!.text);

        window.OnBtnClick(window.Transform.Find("Panel/" + UICannon.UpgradeButton)!.SceneObject);
        Assert.Equal(3, DataManager.Instance.cannonLv);
        Assert.Equal(0, DataManager.Instance.coin);
        Assert.Equal("Lv.3", window.txtLevel.text);
        Assert.Equal("200", window.txtPrice.text);
        Assert.Equal(PriceTag.TooDear, window.txtPrice.color);
    }

    [Fact]
    public void ARaisedCannon_FiresFaster_AndItsUnitsHaveMoreHealth_InEveryBattle()
    {
        DataManager.Instance.cannonLv = 6;
        // Keeps the new player's help from opening over the battle.
        DataManager.Instance.isFirstGame = false;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.StepSeconds(0.6f);
        LevelManager level = LevelManager.Instance!;
        CannonLevelInfo six = TableConfig.Instance.GetCannonLevel(6);
        // With zero bonuses the factors below would be 1, and the comparisons would pass without
        // any upgrade being applied.
        Assert.True(six.hp > 0 && six.shotSpeed > 0);
        Assert.Equal(level.baseGeneralProperty.health * (1f + six.hp * 0.01f), level.generalLvProperty.health, 3);
        Assert.Equal(level.baseGiantProperty.health * (1f + six.hp * 0.01f), level.giantLvProperty.health, 3);
        Assert.Equal(1f + six.shotSpeed * 0.01f, CannonControls.Instance!.animator!.speed, 3);
    }
}
