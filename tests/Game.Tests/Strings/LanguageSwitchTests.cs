/*
 * Drives the language choice through the real home, settings and battle screens, then reads the
 * words those screens show. A test registers the game, enters a scene with a fixed player record,
 * taps the language button and compares texts by their path in the window. Registration settles
 * the language from the run's own option or from the shared key-value store, so a test that needs
 * a certain store content must write it before calling Register. The last test needs no scene and
 * looks at the text lookup alone.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.Game.Tests.UI.Widgets;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Strings;

/// <summary>The settings' language button: every open screen follows at once, the store keeps the choice, a run's own choice is not kept.</summary>
public sealed class LanguageSwitchTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test disposes this host and puts a second one in its
    /// place; Dispose then releases whichever is current.
    /// </summary>
    private TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A null language leaves the choice to the store, while a given one holds for this run only.
    /// </summary>
    private static void Register(string? language = null) =>
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1, Language: language));

    /// <summary>
    /// Enters a scene as a player past the first game at Lv 2. Screens show Lv + 1, hence "Level 3"
    /// and "第3关" in the tests. The record is set before the load so that the scene is built from
    /// it, and the 0.6 s let it settle.
    /// </summary>
    private void Enter(string scene)
    {
        GameManager.Instance.Init();
        DataManager.Instance.isFirstGame = false;
        DataManager.Instance.Lv = 2;
        SceneManager.LoadSceneNow(scene);
        host.StepSeconds(0.6f);
    }

    /// <summary>
    /// Opens the settings over the current scene and steps 0.6 s before handing them back, so that
    /// a tap comes after the opening.
    /// </summary>
    private UISetting OpenSettings()
    {
        UISetting setting = UIManager.Instance!.GetWindow<UISetting>(true)!;
        setting.Open();
        host.StepSeconds(0.6f);
        return setting;
    }

    /// <summary>
    /// Fails with a null reference when the path or its Text is missing, so renaming a node in a
    /// window breaks these tests.
    /// </summary>
    private static string TextAt(Component root, string path) => root.Transform.Find(path)!.GetComponent<Text>()!.text;

    /// <summary>
    /// One press moves to the other of the two languages, so a second press brings the first one
    /// back.
    /// </summary>
    private void PressLanguage(UISetting setting) =>
        WidgetKit.Tap(host, setting.Transform.Find($"Panel/{UISetting.LanguageRowName}/{UISetting.LanguageButton}")!);

    [Fact]
    public void AtHome_ThePress_TurnsTheOpenSettingsAndTheHomeScreenBehindThem_ToEnglishAtOnce_AndBack()
    {
        Register();
        Enter(HomeScene.Name);
        UIHome home = EngineObject.FindObjectOfType<UIHome>()!;
        UISetting setting = OpenSettings();
        Assert.Equal("设置", TextAt(setting, "Panel/ImgTitle/TxtTitle"));
        Assert.Equal("中文", TextAt(setting, $"Panel/{UISetting.LanguageRowName}/{UISetting.LanguageButton}/Txt"));
        Assert.Equal("第3关", TextAt(home, "BtnPlayGame/LeveTxt"));

        PressLanguage(setting);

        Assert.Equal(GameText.English, GameText.Language);
        Assert.Equal("Settings", TextAt(setting, "Panel/ImgTitle/TxtTitle"));
        Assert.Equal("Sound", TextAt(setting, "Panel/RowSound/TxtName"));
        Assert.Equal("On", TextAt(setting, "Panel/RowSound/SoundSwitch/On/Txt"));
        Assert.Equal("English", TextAt(setting, $"Panel/{UISetting.LanguageRowName}/{UISetting.LanguageButton}/Txt"));
        Assert.Equal("Level 3", TextAt(home, "BtnPlayGame/LeveTxt"));
        Assert.Equal("Play", TextAt(home, "BtnPlayGame/Txt"));
        Assert.Equal("Cannon", TextAt(home, "BtnCannon/Txt"));
        Assert.Equal(GameText.English, KeyValueStore.Shared.GetString(GameText.StoreKey));
        // Changing the language must not close the settings or end the pause they hold.
        Assert.True(GameManager.Instance.isPause);

        PressLanguage(setting);

        Assert.Equal("设置", TextAt(setting, "Panel/ImgTitle/TxtTitle"));
        Assert.Equal("第3关", TextAt(home, "BtnPlayGame/LeveTxt"));
        Assert.Equal(GameText.Chinese, KeyValueStore.Shared.GetString(GameText.StoreKey));
    }

    [Fact]
    public void AWindowOpenedAfterTheChange_AndTheBattle_ShowTheNewLanguage()
    {
        Register();
        Enter(HomeScene.Name);
        // The settings are opened just for the press; the sign-in window is first shown afterwards
        // and so has to come up in English from the start.
        PressLanguage(OpenSettings());

        UISign sign = UISign.Show()!;
        host.StepSeconds(0.6f);
        Assert.Equal("Daily Sign-in", TextAt(sign, "UI/ImgTitle/TxtTitle"));
        Assert.Equal("Day 1", sign.itemList[0].txtDay!.text);

        Enter(GameScene.Name);
        UIBattleBar bar = EngineObject.FindObjectOfType<UIBattleBar>()!;
        Assert.Equal("Level 3", bar.txtLevel!.text);
        // The language is English by now, so this press turns it back to Chinese while the battle
        // bar is on screen.
        PressLanguage(OpenSettings());
        host.Step();
        Assert.Equal("第3关", bar.txtLevel.text);
        Assert.Equal("已暂停", TextAt(UIManager.Instance!.GetWindowComponent<UISetting>()!, $"Panel/{UISetting.BattleMenuName}/ImgPaused/TxtPaused"));
    }

    [Fact]
    public void TheChoice_IsKeptAcrossARestart()
    {
        string dir = Directory.CreateTempSubdirectory("cs-language-").FullName;
        string file = Path.Combine(dir, "store.json");
        try
        {
            // The file-backed store has to be in place before Register, which reads the language
            // from it.
            KeyValueStore.Shared = KeyValueStore.Open(file);
            Register();
            Enter(HomeScene.Name);
            PressLanguage(OpenSettings());
            // The first run ends completely before the same file is opened again, so the second
            // can know the choice only from what reached the disk.
            host.Loop.Shutdown();
            host.Dispose();

            host = new TestHost();
            KeyValueStore.Shared = KeyValueStore.Open(file);
            Register();
            Assert.Equal(GameText.English, GameText.Language);
            Enter(HomeScene.Name);
            Assert.Equal("Play", TextAt(EngineObject.FindObjectOfType<UIHome>()!, "BtnPlayGame/Txt"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ARunsOwnLanguage_OverridesTheStore_WithoutWritingIt()
    {
        // The stored language differs from the run's on purpose: a write by the run would show up
        // as English in the last check.
        KeyValueStore.Shared.SetString(GameText.StoreKey, GameText.Chinese);
        Register(GameText.English);
        Enter(HomeScene.Name);

        Assert.Equal(GameText.English, GameText.Language);
        Assert.Equal("Play", TextAt(EngineObject.FindObjectOfType<UIHome>()!, "BtnPlayGame/Txt"));
        Assert.Equal(GameText.Chinese, KeyValueStore.Shared.GetString(GameText.StoreKey));
    }

    [Fact]
    public void AStoredLanguageTheGameLacks_IsReadAsChinese_WithAWarning()
    {
        // The unknown name is stored before Register, where it is replaced by Chinese and logged
        // instead of stopping the start.
        KeyValueStore.Shared.SetString(GameText.StoreKey, "klingon");
        Register();

        Assert.Equal(GameText.Chinese, GameText.Language);
        Assert.True(host.Logs.Contains("The store's Language is 'klingon'", LogLevel.Warning));
    }

    [Fact]
    public void AKeyNoTableHas_ShowsAsItself_ReportedOnce()
    {
        Assert.Equal("no.such.text", GameText.Get("no.such.text"));
        // The second lookup gives the same answer but must add no error: Assert.Single fails on
        // two matching messages as well as on none.
        Assert.Equal("no.such.text", GameText.Get("no.such.text"));
        Assert.Single(host.Logs.Messages(LogLevel.Error), m => m.Contains("no.such.text", StringComparison.Ordinal));
    }
}
