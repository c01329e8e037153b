/*
 * Checks the helpers in CommonFun: charge and coin formulas, skin bonuses, red dots, random events
 * and delayed callbacks. Red dots and events live in static state, so the constructor clears them
 * and seeds the random numbers before each test.
 */
using CannonSquad.Config;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Flow;

public sealed class CommonFunTests : IDisposable
{
    /// <summary>
    /// Frames of 0.1 seconds make a 1.5 second delay about fifteen steps long.
    /// </summary>
    private readonly TestHost host = new(frameSeconds: 0.1f);

    public CommonFunTests()
    {
        CommonFun.uiRedIndex.Clear();
        GlobalEvent.Target = new EventTarget();
        MyRandom.SetSeed(11);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The results fit 14 × (1 − percent) with the fraction dropped: 0.1 gives 12.6, hence 12.
    /// </summary>
    [Theory]
    [InlineData(0f, 14)]
    [InlineData(0.5f, 7)]
    [InlineData(0.1f, 12)]
    public void ChargeNum(float percent, int expected) => Assert.Equal(expected, CommonFun.GetChargeNum(percent));

    [Fact]
    public void CoinFormulas()
    {
        // The amount is random within a range, so it is drawn repeatedly.
        for (int i = 0; i < 50; i++) Assert.InRange(CommonFun.GetCoinSettleAccounts(3), 300, 349);
        Assert.Equal(78, CommonFun.GetCoinSmashBase(3));
        Assert.Equal(200, CommonFun.GetCoinUpCannonConsume(3));
        // Bonuses are percentages of the base: 100 with hp 20 gives 120, and 5 with speed 10 gives
        // 5.5.
        var skin = new SkinInfo { hp = 20, hurt = 50, speed = 10 };
        Assert.Equal(120f, CommonFun.GetSkinAddHp(100, skin));
        Assert.Equal(15f, CommonFun.GetSkinAddHurt(10, skin));
        Assert.Equal(5.5f, CommonFun.GetSkinAddSpeed(5, skin), 4);
        Assert.Equal(1.2f, CommonFun.GetShootSpeed(0.2f), 4);
        Assert.Equal(6f, CommonFun.GetMoveSpeed(5f, 0.2f), 4);
    }

    [Fact]
    public void RedDots_RaiseOneEventPerChange()
    {
        var events = new List<(int, bool)>();
        GlobalEvent.Addlistener<int, bool>(UIEvenets.OnRedChange, (k, on) => events.Add((k, on)));
        CommonFun.AddRedIndex(UIRedType.Sign);
        CommonFun.AddRedIndex(UIRedType.Sign);
        CommonFun.RemoveRedIndex(UIRedType.Sign);
        CommonFun.RemoveRedIndex(UIRedType.Sign);
        // Four calls give two events, because adding a present dot or removing an absent one
        // changes nothing.
        Assert.Equal(new[] { (UIRedType.Sign, true), (UIRedType.Sign, false) }, events);
    }

    [Fact]
    public void RandomEvent_SingleEventAlwaysWins()
    {
        var only = new GameRandomEvent(RandomEvent.SkinReward, 50);
        for (int i = 0; i < 20; i++) Assert.Same(only, CommonFun.GetRandomGameEvent(new[] { only }));
    }

    [Fact]
    public void DelayCallback_RunsOnceAfterItsTime()
    {
        int calls = 0;
        CommonFun.DelayCallback(() => calls++, 1.5f);
        host.StepSeconds(1.4f);
        Assert.Equal(0, calls);
        host.StepSeconds(0.2f);
        // Runs well past the due time, so that a repeated call would be counted.
        host.StepSeconds(1f);
        Assert.Equal(1, calls);
    }
}
