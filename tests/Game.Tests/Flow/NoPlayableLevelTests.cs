/*
 * Breaks one shipped table at a time and checks that the game reports the cause, shows a tip and
 * stays on, or returns to, the home scene. Replace registers the damaged text and must run before
 * the scene that reads the tables is loaded. It also notes the shipped text in a list, from which
 * Dispose restores it, since registered resources are shared between tests.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;
using KorvoEvents;
using KorvoUtils.EasyCSV;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>Tables that leave no level to play: one report of the cause, a message on screen, and a home that stays usable.</summary>
public sealed class NoPlayableLevelTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Path and shipped text of each table replaced during the test, filled by Replace and read
    /// back by Dispose.
    /// </summary>
    private readonly List<(string Path, string Text)> shipped = new();

    public NoPlayableLevelTests()
    {
        GlobalEvent.Target = new EventTarget();
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path));
        // CsvHelper is static and outlives a single test, so tables parsed earlier must not stand
        // in for the text a test registers.
        CsvHelper.Clear();
    }

    public void Dispose()
    {
        // Resources outlive the test's world, so the shipped tables are put back.
        foreach ((string path, string text) in shipped) Resources.RegisterText(path, text);
        host.Dispose();
    }

    /// <summary>
    /// Each row holds a table, the change to its text and a part of the expected report. Keeping
    /// two lines leaves no data rows. The third row appends 4 * 1024 * 1024 = 4194304 characters to
    /// the existing text, which takes it over the limit.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> BrokenTables => new()
    {
        { "TableLevelCfg", t => string.Join("\n", t.Split('\n').Take(2)), "Table TableLevelCfg has no levels" },
        { "TableLevelCfg", t => t.Replace(",houseHp", "", StringComparison.Ordinal), "Table TableLevelCfg has no column houseHp; none of its rows is read" },
        { "TableLevelCfg", t => t + new string('x', 4 * 1024 * 1024), "more than the 4194304 a table may have" },
        { "EnemyCloneCfg", t => string.Join("\n", t.Split('\n').Take(2)), "EnemyCloneCfg has no wave rows; every level is left out" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void Home_SaysSo_ThePlayButtonStaysHome_AndABotRunEnds(string table, Func<string, string> breakIt, string report)
    {
        Replace(table, breakIt);
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.Step(2);

        // The cause, and for the wave table what it means for the levels: never one report for each level.
        var errors = host.Logs.Messages(LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Contains(report, StringComparison.Ordinal));
        Assert.InRange(errors.Count, 1, 2);
        UIMsgTip tip = UIManager.Instance!.GetWindowComponent<UIMsgTip>()!;
        Assert.Equal(GameManager.NoLevelsTip, tip.txtInfo!.text);
        // RunDone answers true although no level was played; otherwise a bot run would wait for
        // results that cannot come.
        Assert.True(BattleResult.RunDone(20));

        host.StepSeconds(3f);
        // The click handler is called directly with an object that carries only the button's name.
        EngineObject.FindObjectOfType<UIHome>()!.OnBtnClick(new SceneObject("BtnPlayGame"));
        host.StepSeconds(1.5f);
        Assert.Equal(HomeScene.Name, SceneManager.ActiveScene.Name);
        // No scene load was begun, so the scene did not merely fail to change within the 1.5
        // seconds.
        Assert.Null(GameManager.Instance.asyncOperation);
        Assert.True(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void StartingInTheBattle_GoesHome_InsteadOfLoadingForever()
    {
        Replace("TableLevelCfg", t => string.Join("\n", t.Split('\n').Take(2)));
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(GameScene.Name);
        // The limit of 600 bounds the wait, so a battle stuck on loading cannot hold the test
        // forever.
        host.StepUntil(() => SceneManager.ActiveScene.Name == HomeScene.Name, 600);
        Assert.True(host.Logs.Contains("There are no levels to play", LogLevel.Error));
        host.Step(2);
        Assert.Equal(GameManager.NoLevelsTip, UIManager.Instance!.GetWindowComponent<UIMsgTip>()!.txtInfo!.text);
    }

    /// <summary>
    /// Reads the text from disk and not from Resources, so the change starts from the shipped
    /// table. The text is noted before the broken one is registered, which lets Dispose restore it
    /// even when the test fails.
    /// </summary>
    private void Replace(string table, Func<string, string> breakIt)
    {
        string path = "Tables/" + table;
        string text = File.ReadAllText(System.IO.Path.Combine(RepoAssets.Path, "Tables", table + ".csv"));
        shipped.Add((path, text));
        Resources.RegisterText(path, breakIt(text));
    }
}
