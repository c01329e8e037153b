/*
 * Exercises the settings window at home and in battle through taps, the Esc key and changes of
 * window focus. Register and Enter bring the game into a scene; Open shows the settings and waits
 * until they have popped in. What the tests then read is shared state: the manager's pause, the
 * clock's pause, the music's mute and the stored switches. The policy tests replace the function
 * that opens addresses with a recorder, so no browser is started and the calls can be checked.
 */
using CannonSquad.Audio;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.Game.Tests.UI.Widgets;
using CannonSquad.Sdk;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The settings window: its switches, the pause it holds, Esc, the lost focus and the pages it opens.</summary>
public sealed class SettingWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test puts a second host here; Dispose then releases
    /// whichever host is current.
    /// </summary>
    private TestHost host = new();

    public SettingWindowTests() => Register();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Kept apart from the constructor so that the restart test can register the game again for its
    /// second host.
    /// </summary>
    private static void Register() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1));

    private void Enter(string scene)
    {
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(scene);
        host.StepSeconds(0.6f);
    }

    private UISetting Open()
    {
        UISetting setting = UIManager.Instance!.GetWindow<UISetting>(true)!;
        setting.Open();
        host.StepSeconds(0.6f);
        return setting;
    }

    private void Tap(UISetting setting, string path) => WidgetKit.Tap(host, setting.Transform.Find("Panel/" + path)!);

    /// <summary>
    /// Down and up fall in different frames, so two calls in a row count as two presses.
    /// </summary>
    private void PressEscape()
    {
        InputScript.KeyDown(KeyCode.Escape);
        host.Step();
        InputScript.KeyUp(KeyCode.Escape);
        host.Step();
    }

    [Fact]
    public void OpenedWithSoundOnAndMusicOff_TheSwitchesRead0And1_AndClosingResumesTheMusicAndUnpauses()
    {
        Enter(HomeScene.Name);
        AudioManager audio = AudioManager.Instance;
        audio.SetMusicOpen(false);
        UISetting setting = Open();
        // On a switch, index 0 means on and 1 means off. The music was turned off before the
        // window opened, so the window must read the current state as it opens.
        Assert.Equal(0, setting.scSound!.index);
        Assert.Equal(1, setting.scMusic!.index);
        Assert.True(setting.scMusic.Transform.Find("Off")!.SceneObject.ActiveSelf);
        Assert.True(GameManager.Instance.isPause);
        Assert.Equal(Application.Version, setting.txtVersion!.text);

        Tap(setting, "RowMusic/MusicSwitch");
        Assert.Equal(0, setting.scMusic.index);
        Assert.True(audio.canPlayMusic);
        // Silences the music by hand first. Without this the unmuted check after closing could
        // pass even if closing resumed nothing.
        audio.PauseBGM();
        Tap(setting, "BtnClose");
        // The pause ends with the tap; the window itself is gone after its pop-out.
        Assert.False(GameManager.Instance.isPause);
        Assert.False(audio.curAudioBGM!.mute);
        host.StepSeconds(0.6f);
        Assert.False(setting.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSwitches_TakeEffectAtOnce_AndAreKeptAcrossARestart()
    {
        // A fresh directory keeps this run's store apart from other runs.
        string dir = Directory.CreateTempSubdirectory("cs-settings-").FullName;
        string file = Path.Combine(dir, "store.json");
        try
        {
            // In place before Enter, so that the game starts from this file and the switches are
            // written to it.
            KeyValueStore.Shared = KeyValueStore.Open(file);
            Enter(HomeScene.Name);
            UISetting setting = Open();
            Tap(setting, "RowSound/SoundSwitch");
            Tap(setting, "RowMusic/MusicSwitch");
            Assert.False(AudioManager.Instance.canPlaySound);
            Assert.False(AudioManager.Instance.canPlayMusic);
            Assert.True(AudioSourceCtrl.IsMuteAll);
            // Ends the first run completely before the second begins. The new store is opened on
            // the same file, so the switch values must have been written there by then.
            host.Loop.Shutdown();
            host.Dispose();

            host = new TestHost();
            KeyValueStore.Shared = KeyValueStore.Open(file);
            Register();
            Enter(HomeScene.Name);
            Assert.False(AudioManager.Instance.canPlaySound);
            Assert.False(AudioManager.Instance.canPlayMusic);
            Assert.True(AudioSourceCtrl.IsMuteAll);
            UISetting again = Open();
            Assert.Equal((1, 1), (again.scSound!.index, again.scMusic!.index));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Game")]
    public void Escape_OpensAndClosesTheSettings_PausingMeanwhile(string scene)
    {
        Enter(scene);
        PressEscape();
        Assert.NotNull(UISetting.Shown());
        Assert.True(GameManager.Instance.isPause);
        host.StepSeconds(0.3f);
        PressEscape();
        // Null right after the key press: Shown stops reporting the window as soon as it starts to
        // close, before the pop-out ends.
        Assert.Null(UISetting.Shown());
        Assert.False(GameManager.Instance.isPause);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Game")]
    public void TheGame_PausesWhileTheWindowHasLostTheFocus_AndStaysPausedUnderTheSettings(string scene)
    {
        Enter(scene);
        Application.SetFocused(false);
        // No step lies between the change of focus and the checks, so the pause must take hold
        // within the call itself.
        Assert.True(GameManager.Instance.isPause);
        Assert.True(Time.Paused);
        Assert.True(AudioManager.Instance.curAudioBGM!.mute);
        Application.SetFocused(true);
        Assert.False(GameManager.Instance.isPause);
        Assert.False(Time.Paused);

        // The open settings hold a pause of their own, and the returning focus may lift just the
        // one that its loss had set.
        Open();
        Application.SetFocused(false);
        Application.SetFocused(true);
        Assert.True(GameManager.Instance.isPause);
    }

    [Fact]
    public void TheFocusLostWhileTheBattleGivesWayToHome_LeavesNoPauseOnceItComesBack()
    {
        Enter(GameScene.Name);
        Application.SetFocused(false);
        // The scene that was running when the focus went is gone when it returns, so releasing the
        // pause must not depend on anything that lived in that scene.
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.StepSeconds(0.6f);
        Application.SetFocused(true);
        Assert.False(GameManager.Instance.isPause);
        Assert.False(Time.Paused);
    }

    [Theory]
    [InlineData("BtnYinSi", true)]
    [InlineData("BtnYongHu", false)]
    public void ThePolicyButtons_OpenTheirRealPagesInTheBrowser(string button, bool privacy)
    {
        // Addresses that PageLinks does not count as placeholders go to the opener. They are set
        // before the scene is entered.
        URLConfig.userAgreement = "https://cannonsquad.games/agreement.html";
        URLConfig.userPrivacy = "https://cannonsquad.games/privacy.html";
        var opened = new List<string>();
        Application.UrlOpener = uri =>
        {
            // AbsoluteUri is the normalised form. The addresses above are already written that
            // way, so they compare equal as text.
            opened.Add(uri.AbsoluteUri);
            return true;
        };
        Enter(HomeScene.Name);
        Tap(Open(), button);
        Assert.Equal(new[] { privacy ? URLConfig.userPrivacy : URLConfig.userAgreement }, opened);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Game")]
    public void WithThePlaceholderAddresses_ThePolicyButtonsOpenTheGamesOwnPage_AboveTheSettings_ScrollingFromTheTop(string scene)
    {
        // Has to stay empty to the end: with placeholder addresses neither button may reach the
        // browser.
        var opened = new List<string>();
        Application.UrlOpener = uri =>
        {
            opened.Add(uri.AbsoluteUri);
            return true;
        };
        Enter(scene);
        UISetting setting = Open();
        Tap(setting, "BtnYongHu");
        host.StepSeconds(0.6f);
        UIPage page = UIManager.Instance!.GetWindowComponent<UIPage>()!;
        Assert.True(page.SceneObject.ActiveSelf);
        // Among siblings the later one is drawn on top, so the page needs the higher index to
        // cover the settings.
        Assert.True(page.Transform.GetSiblingIndex() > setting.Transform.GetSiblingIndex());
        Assert.Equal((PolicyTexts.AgreementTitle, PolicyTexts.Agreement), (page.txtTitle!.text, page.txtBody!.text));

        // The text is longer than its view: the wheel over the view brings up what lies below.
        RectTransform body = page.scroll!.content!;
        // A precondition for the scroll check: text that fits its view would have nowhere to move.
        Assert.True(page.txtBody.rectTransform.rect.height > page.scroll.viewRect.rect.height);
        // Remembered for the second page, which has to start from this position again.
        float top = body.anchoredPosition.y;
        Transform view = page.scroll.Transform;
        // The wheel acts on what lies under the pointer, so the pointer is moved over the view
        // first. A negative turn scrolls down, which raises the content and so its y.
        InputScript.PointerMove(new Vec2(view.Position.x, view.Position.y));
        InputScript.Scroll(new Vec2(0f, -3f));
        host.StepSeconds(0.5f);
        Assert.True(body.anchoredPosition.y > top + 100f);

        WidgetKit.Tap(host, page.Transform.Find("Panel/" + UIPage.CloseName)!);
        host.StepSeconds(0.6f);
        Assert.False(page.SceneObject.ActiveSelf);
        Assert.NotNull(UISetting.Shown());
        // Closing the page returns to the settings, which still hold the pause.
        Assert.True(GameManager.Instance.isPause);

        Tap(setting, "BtnYinSi");
        Assert.Equal((PolicyTexts.PrivacyTitle, PolicyTexts.Privacy), (page.txtTitle.text, page.txtBody.text));
        // The same page object is used again after being scrolled by more than 100, so opening it
        // must put the scroll back to the top.
        Assert.Equal(top, body.anchoredPosition.y, 1);
        Assert.Empty(opened);
    }
}
