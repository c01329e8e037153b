using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.UI.HomeMap;
using CannonSquad.UI;
using KorvoEvents;

namespace CannonSquad.Game.Tests.UI.Sign;

/// <summary>The sign-in window at home: its tiles, its tips, the records it keeps and the red dot.</summary>
[Collection("Engine")]
public sealed class SignWindowTests : IDisposable
{
    private readonly HomeWorld world = new();
    private readonly TestSignInClock clock = new(new DateTime(2026, 12, 30));
    private readonly List<(int Kind, bool Shown)> redDots = new();

    public SignWindowTests()
    {
        GlobalEvent.Target = new EventTarget();
        GlobalEvent.Addlistener<int, bool>(UIEvenets.OnRedChange, (kind, shown) => redDots.Add((kind, shown)));
        SignInDays.Clock = clock;
    }

    public void Dispose() => world.Dispose();

    private static string? LastTip => UIManager.Instance!.GetWindowComponent<UIMsgTip>()?.txtInfo?.text;

    private UISign Open()
    {
        UISign sign = UISign.Show()!;
        world.Host.StepSeconds(1.5f);
        return sign;
    }

    // The tip drops a message while it shows one: let each go before the next.
    private string? Take(UISign sign, int day)
    {
        sign.OnBtnClick(sign.itemList[day - 1].item);
        string? tip = LastTip;
        world.Host.StepSeconds(2f);
        return tip;
    }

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
        Assert.Contains(UIRedType.Sign, CommonFun.uiRedIndex);
        UISign sign = Open();
        Assert.Equal(7, sign.itemList.Count);
        Assert.All(sign.itemList, tile => Assert.Equal(Vec3.One, tile.item.Transform.LocalScale));
        AssertTiles(sign, takenUpTo: 0, open: 0);
        Assert.Equal(UISign.TooEarlyTip, Take(sign, 2));
        Assert.Equal(-1, DataManager.Instance.signDay);
    }

    [Fact]
    public void TakingADay_RecordsIt_ClearsTheRedDot_AndTheNextOpensOnTheNextCalendarDay_AcrossTheNewYear()
    {
        world.Open(0);
        UISign sign = Open();
        Assert.Equal(UISign.TakenTip, Take(sign, 1));
        Assert.Equal((0, 364, 2026), (DataManager.Instance.signDay, DataManager.Instance.dayOfYear, DataManager.Instance.signYear));
        Assert.Equal([(UIRedType.Sign, false)], redDots.Where(r => !r.Shown));
        Assert.DoesNotContain(UIRedType.Sign, CommonFun.uiRedIndex);
        AssertTiles(sign, takenUpTo: 1, open: -1);
        Assert.Equal(UISign.AlreadyTakenTip, Take(sign, 1));
        Assert.Equal(UISign.TooEarlyTip, Take(sign, 2));

        int dayChanges = 0;
        GlobalEvent.Addlistener(UIEvenets.OnDayChange, () => dayChanges++);
        clock.Today = new DateTime(2027, 1, 1);
        world.Host.Step();
        Assert.Equal(1, dayChanges);
        Assert.Contains(UIRedType.Sign, CommonFun.uiRedIndex);
        AssertTiles(sign, takenUpTo: 1, open: 1);
        Assert.Equal(UISign.TakenTip, Take(sign, 2));
        Assert.Equal((1, 1, 2027), (DataManager.Instance.signDay, DataManager.Instance.dayOfYear, DataManager.Instance.signYear));
    }

    [Fact]
    public void MissedDays_SkipNoTile()
    {
        world.Open(0, extraFields: ",\"signDay\":2,\"dayOfYear\":300,\"signYear\":2026");
        UISign sign = Open();
        AssertTiles(sign, takenUpTo: 3, open: 3);
        Assert.Equal(UISign.TooEarlyTip, Take(sign, 5));
        Assert.Equal(UISign.TakenTip, Take(sign, 4));
    }

    [Fact]
    public void TakenToday_NoRedDotAtHome()
    {
        world.Open(0, extraFields: ",\"signDay\":0,\"dayOfYear\":364,\"signYear\":2026");
        Assert.DoesNotContain(UIRedType.Sign, CommonFun.uiRedIndex);
        Assert.Empty(redDots);
    }

    [Fact]
    public void TheMaskAndTheCloseButtonCloseTheWindow_OtherNodesDoNothing()
    {
        world.Open(0);
        foreach (string name in new[] { UISign.MaskName, UISign.CloseName })
        {
            UISign sign = Open();
            sign.OnBtnClick(new SceneObject("Item9"));
            sign.OnBtnClick(new SceneObject("ImgIcon"));
            Assert.True(sign.SceneObject.ActiveSelf);
            Assert.Equal(-1, DataManager.Instance.signDay);
            sign.OnBtnClick(sign.Transform.Find(name == UISign.MaskName ? name : "UI/" + name)!.SceneObject);
            world.Host.StepSeconds(1f);
            Assert.False(sign.SceneObject.ActiveSelf);
        }
    }
}
