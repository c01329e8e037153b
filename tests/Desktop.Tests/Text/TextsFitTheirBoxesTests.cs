using System.Text.RegularExpressions;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Every text of each language, laid out with the game font's metrics in the box where the game shows it: the
/// boot screen, home and each of its windows, the battle and each of its windows, every tip in the tip's box.
/// A text that does not fit is named with its box. Every key of the string table must have been shown somewhere
/// on the way, so a new text without a place here fails too.
/// </summary>
[Collection("Engine")]
public sealed class TextsFitTheirBoxesTests : IDisposable
{
    // A level's coins, on the generous side (the reward screen and the event show shares of them).
    private const int LevelCoins = 2000;

    private readonly TestHost host = new();
    private readonly ITextMeasurer measurerBefore = Engine.Text.Measurer;
    private readonly List<string> problems = new();
    private readonly HashSet<string> shown = new(StringComparer.Ordinal);

    public TextsFitTheirBoxesTests() => Engine.Text.Measurer = FontTextMeasurer.ForGameFont();

    public void Dispose()
    {
        Engine.Text.Measurer = measurerBefore;
        host.Dispose();
    }

    [Theory]
    [InlineData(GameText.Chinese)]
    [InlineData(GameText.English)]
    public void EveryTextFitsItsBox_AndEveryKeyIsShown(string language)
    {
        GameStartup.Register(new GameStartup.Options(Path.Combine(RepositoryFiles.Root, "assets"), Seed: 1, InstantLogin: true, Language: language));
        Assert.Equal(language, GameText.Language);

        Boot();
        GameManager.Instance.Init();
        DataManager.Instance.isFirstGame = false;
        DataManager.Instance.coin = 99999;
        Home();
        Battle();

        Assert.True(problems.Count == 0, $"{problems.Count} texts overflow in {language}:\n" + string.Join("\n", problems));
        string[] unshown = GameText.Table(language).Keys.Where(k => !WasShown(language, k)).Order(StringComparer.Ordinal).ToArray();
        Assert.True(unshown.Length == 0, $"Texts never shown on the way in {language} (show them in this test): " + string.Join(", ", unshown));
    }

    private void Boot()
    {
        SceneManager.LoadSceneNow(BootScene.Name);
        host.StepSeconds(0.3f);
        var loading = Find<UILoading>();
        loading.obsessTips?.SetActive(true);
        loading.trsImgBarRoot?.SetActive(true);
        loading.btnPlayGame?.SetActive(true);
        host.Step();
        CheckAll(loading.Transform);
        Tips(UILoading.ConsentMissingText, UILoading.LoginOkText, UILoading.LoginFailedText);
    }

    private void Home()
    {
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.StepSeconds(0.6f);
        CheckScene();
        Tips(Shop.TooFewCoinsTip, GameManager.NotSavingTip, GameManager.NoLevelsTip, UICannon.UpgradedTip,
            UISkins.BoughtTip, PageLinks.CannotOpenText, UISign.NoRewardTip, UISign.AlreadyTakenTip, UISign.TooEarlyTip, UISign.TakenTip(400),
            UISign.SkinTip(5));

        Window<UISetting>(w => w.Open(), w =>
        {
            // The switches' other look: off.
            w.scSound!.index = 1;
            w.scMusic!.index = 1;
            host.Step();
            CheckAll(w.Transform);
            w.Close();
        });
        Window<UISign>(w => w.Open(), w => w.Close());
        Window<UICannon>(w => w.Open(), w =>
        {
            In(w.txtNext!, UICannon.TopLevelText);
            w.Close();
        });
        Window<UISkins>(w => w.Open(), w =>
        {
            for (int i = 0; i < UISkins.Rows().Count; i++)
            {
                w.index = i;
                w.Refresh();
                host.Step();
                CheckAll(w.Transform);
                In(w.txtAction!, UISkins.BuyLabel, UISkins.UseLabel, UISkins.InUseLabel);
                In(w.txtBonus!, UISkins.NoBonusText);
            }
            w.Close();
        });
        Window<UINewPlayer>(w => w.Open(), w =>
        {
            for (int i = 0; i < w.PageCount; i++)
            {
                w.ShowPage(i);
                host.StepSeconds(0.3f);
                CheckAll(w.Transform);
            }
            In(w.txtNext!, UINewPlayer.NextLabel, UINewPlayer.StartLabel, UINewPlayer.DoneLabel);
            w.Close();
        });
        Window<UIPage>(w => w.Open(PolicyTexts.AgreementTitle, PolicyTexts.Agreement), w => w.Open(PolicyTexts.PrivacyTitle, PolicyTexts.Privacy));
    }

    private void Battle()
    {
        SceneManager.LoadSceneNow(GameScene.Name);
        host.StepSeconds(0.6f);
        CheckScene();
        Window<UISetting>(w => w.Open(), w => w.Close());
        Window<UIUpProperty>(w => w.Open(null), w => In(w.txtConsumeNum!, UpgradeWindowTemplate.FreeText));
        Window<UITryOutPlayer>(w => w.Open(null), w =>
        {
            foreach (SkinInfo skin in TableConfig.Instance.GetDictSkin().Values)
            {
                w.SetSkinInfo(skin);
                host.Step();
                CheckAll(w.Transform);
            }
        });
        Window<UITime>(w => w.Open(), w =>
        {
            w.ChangeUI(3);
            // The win's banner shows at the blast.
            w.winBanner!.SceneObject.SetActive(true);
            w.winBanner.LocalScale = Vec3.One;
            CheckAll(w.Transform);
        });
        Window<UIGameLose>(w => w.Open(), _ => { });
        Window<UIRBPassReward>(w =>
        {
            w.coinSum = LevelCoins;
            w.Open();
        }, _ => { });
        // A level pays a few hundred coins; the event's amounts are shares of them.
        Window<UIRBRandomEvent>(w => w.Open(LevelCoins, null), w =>
        {
            Tips(string.Format(UIRBRandomEvent.PaidTip, w.Toll), string.Format(UIRBRandomEvent.WonTip, w.FightBonus),
                string.Format(UIRBRandomEvent.LostTip, w.FightLoss));
        });
        Window<UIGameLoading>(w => w.Open(), _ => host.StepSeconds(2.5f));
    }

    // Opens a window, lets its entrance play, checks its texts, does more, and checks them again.
    private void Window<T>(Action<T> open, Action<T> then) where T : Behaviour
    {
        T window = UIManager.Instance!.GetWindow<T>(true) ?? throw new InvalidOperationException(typeof(T).Name + " has no window");
        open(window);
        host.StepSeconds(1.5f);
        CheckAll(window.Transform);
        then(window);
        host.Step();
        CheckAll(window.Transform);
        host.StepSeconds(0.6f);
    }

    // The other texts a box shows at other moments, each laid out in it; the box's own text comes back after.
    private void In(Text box, params string[] texts)
    {
        string before = box.text;
        foreach (string text in texts)
        {
            box.text = text;
            Check(box);
        }
        box.text = before;
    }

    private void Tips(params string[] texts)
    {
        UIMsgTip tip = UIManager.Instance!.GetWindow<UIMsgTip>(true)!;
        tip.SceneObject.SetActive(true);
        host.Step();
        In(tip.txtInfo!, texts);
        tip.SceneObject.SetActive(false);
    }

    private void CheckScene()
    {
        foreach (SceneObject root in SceneManager.ActiveScene.GetRootObjects()) CheckAll(root.Transform);
    }

    private void CheckAll(Transform root)
    {
        foreach (Text text in TextFit.Shown(root)) Check(text);
    }

    private void Check(Text text)
    {
        string plain = text.GetLayout().PlainText;
        shown.Add(plain);
        // A box may show several texts, a line each (a skin's bonuses).
        foreach (string line in plain.Split('\n')) shown.Add(line);
        if (TextFit.Problem(text) is { } problem && !problems.Contains(problem)) problems.Add(problem);
    }

    // A plain text counts as shown when some text on the way read as it; a text with numbers to fill in, when
    // some text on the way read as it with numbers or names in their places.
    private bool WasShown(string language, string key)
    {
        GameText.Table(language).TryGet(key, out string text);
        string plain = RichTextParser.Strip(text);
        // The loading text is shown with its dots after it.
        if (!plain.Contains('{', StringComparison.Ordinal)) return shown.Any(s => s.StartsWith(plain, StringComparison.Ordinal));
        string pattern = "^" + string.Join(".+?", Regex.Split(plain, @"\{\d+\}").Select(Regex.Escape)) + "$";
        var regex = new Regex(pattern);
        return shown.Any(s => regex.IsMatch(s));
    }

    private static T Find<T>() where T : Component =>
        SceneManager.ActiveScene.GetRootObjects().Select(o => o.GetComponentInChildren<T>(true)).FirstOrDefault(c => c != null) ?? throw new InvalidOperationException(typeof(T).Name);
}
