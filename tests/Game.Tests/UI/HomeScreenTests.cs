/*
 * Loads the real home scene and checks what the player sees and can press there. Enter does the
 * set-up for every test: it fixes the clock, initialises the game, sets the level and the sign-in
 * state, loads the scene and returns its UIHome. The tests then read the widgets by path or tap
 * them through WidgetKit. The red-dot list is static and shared, so it is emptied both before and
 * after each test.
 */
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
public sealed class HomeScreenTests : IDisposable
{
    private readonly TestHost host = new();

    public HomeScreenTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1));
        // Static state outlives a test, and a kind left over from another one would light the dot
        // here.
        CommonFun.uiRedIndex.Clear();
    }

    public void Dispose()
    {
        CommonFun.uiRedIndex.Clear();
        host.Dispose();
    }

    /// <summary>
    /// A fixed day keeps the sign-in state independent of the machine's clock.
    /// </summary>
    private static readonly DateTime Today = new(2026, 12, 30);

    // Signed in today unless asked otherwise, so the sign-in red dot starts down.
    private UIHome Enter(int lv = 0, bool signedToday = true)
    {
        SignInDays.Clock = new Sign.TestSignInClock(Today);
        GameManager.Instance.Init();
        DataManager.Instance.Lv = lv;
        if (signedToday)
            (DataManager.Instance.signDay, DataManager.Instance.dayOfYear, DataManager.Instance.signYear) = (0, Today.DayOfYear, Today.Year);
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
        // The stored level counts from 0 and the label from 1, so level 7 reads as the eighth.
        Assert.Equal(shown, home.Transform.Find("BtnPlayGame/LeveTxt")!.GetComponent<Text>()!.text);
        Assert.True(UIManager.Instance!.IsWindowOpen<UIGameRes>());
        Assert.Equal(AudioName.BattleBgm, AudioManager.Instance.curMusicName);
        // An error logged while loading fails the test even if the screen looks right.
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
        // Ties the field to the object in the tree, so a check on either one speaks for the dot
        // the player sees.
        Assert.Same(dot, home.signRedTips);
        Assert.False(dot.ActiveSelf);
        CommonFun.AddRedIndex(kind);
        // No step in between: the dot has to react within the call that adds or removes the kind.
        Assert.Equal(shows, dot.ActiveSelf);
        CommonFun.RemoveRedIndex(kind);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void TheSignInDot_ShowsFromTheFirstFrame_WhenTodaysTileCanBeTaken()
    {
        Assert.True(Enter(signedToday: false).signRedTips!.ActiveSelf);
    }

    [Fact]
    public void TheSignInButton_OpensTheSignIn_WhoseTakeClearsTheRedDot_AndTheStartButtonLoadsTheBattle()
    {
        UIHome home = Enter(signedToday: false);
        Assert.True(home.signRedTips!.ActiveSelf);
        WidgetKit.Tap(host, home.Transform.Find("BtnSign")!);
        UISign sign = UIManager.Instance!.GetWindowComponent<UISign>()!;
        Assert.True(sign.SceneObject.ActiveSelf);
        host.StepSeconds(1.5f);

        // Calls the tile's handler directly instead of tapping it. The first tile is the one to
        // take, as no sign-in has been made yet, and the dot goes out within the same call.
        sign.OnBtnClick(sign.itemList[0].item);
        Assert.False(home.signRedTips.ActiveSelf);
        // The sign-in window is closed before the start button behind it is tapped.
        WidgetKit.Tap(host, sign.Transform.Find("UI/" + UISign.CloseName)!);
        host.StepSeconds(1f);

        WidgetKit.Tap(host, home.Transform.Find("BtnPlayGame")!);
        // The battle does not load within the tap itself, so time has to pass before the active
        // scene is checked.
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
