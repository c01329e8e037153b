using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.Game.Tests.UI.Widgets;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The home screen: its level number, its red dot and its buttons.</summary>
[Collection("Engine")]
public sealed class HomeScreenTests : IDisposable
{
    private readonly TestHost host = new();

    public HomeScreenTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1));
        CommonFun.uiRedIndex.Clear();
    }

    public void Dispose()
    {
        CommonFun.uiRedIndex.Clear();
        host.Dispose();
    }

    private UIHome Enter(int lv = 0)
    {
        GameManager.Instance.Init();
        DataManager.Instance.Lv = lv;
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.Step(2);
        return EngineObject.FindObjectOfType<UIHome>()!;
    }

    [Theory]
    [InlineData(0, "第1关")]
    [InlineData(7, "第8关")]
    public void TheStartButton_ReadsTheNextLevel_CountedFromOne(int lv, string shown)
    {
        UIHome home = Enter(lv);
        Assert.Equal(shown, home.Transform.Find("BtnPlayGame/LeveTxt")!.GetComponent<Text>()!.text);
        Assert.True(UIManager.Instance!.IsWindowOpen<UIGameRes>());
        Assert.Equal(AudioName.BattleBgm, AudioManager.Instance.curMusicName);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(UIRedType.TaskRed, false)]
    [InlineData(UIRedType.Sign, true)]
    [InlineData(UIRedType.Turntable, false)]
    public void ARedDot_ShowsOnTheSignInButton_OnlyForTheSignInKind(int kind, bool shows)
    {
        UIHome home = Enter();
        SceneObject dot = home.Transform.Find("BtnSign/RedTips")!.SceneObject;
        Assert.Same(dot, home.signRedTips);
        Assert.False(dot.ActiveSelf);
        CommonFun.AddRedIndex(kind);
        Assert.Equal(shows, dot.ActiveSelf);
        CommonFun.RemoveRedIndex(kind);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void ASignInDotRaisedBeforeHome_ShowsOnItsFirstFrame()
    {
        CommonFun.AddRedIndex(UIRedType.Sign);
        Assert.True(Enter().signRedTips!.ActiveSelf);
    }

    [Fact]
    public void TheSignInButton_SaysComingSoon_AndTheStartButtonLoadsTheBattle()
    {
        UIHome home = Enter();
        WidgetKit.Tap(host, home.Transform.Find("BtnSign")!);
        Assert.Equal(UIHome.ComingSoonTip, UIManager.Instance!.GetWindowComponent<UIMsgTip>()!.txtInfo!.text);

        WidgetKit.Tap(host, home.Transform.Find("BtnPlayGame")!);
        host.StepSeconds(1.2f);
        Assert.Equal(GameScene.Name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void TheSettingsButton_OpensTheSettings()
    {
        UIHome home = Enter();
        WidgetKit.Tap(host, home.Transform.Find("BtnSetting")!);
        Assert.NotNull(UISetting.Shown());
    }
}
