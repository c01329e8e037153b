using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Flow;

/// <summary>
/// Counts the levels won and lost in this run for the run summary. A win shows on screen as a message tip
/// ("胜利") and, two seconds later, back home, until the win screen exists.
/// </summary>
public static class BattleResult
{
    public const string WinText = "胜利";
    public const float BackHomeSeconds = 2f;

    static BattleResult() => WorldStatics.Register(Reset);

    public static int LevelsWon { get; private set; }
    public static int LevelsLost { get; private set; }

    /// <summary>Forgets the counts (a new run, a test).</summary>
    public static void Reset()
    {
        LevelsWon = 0;
        LevelsLost = 0;
    }

    /// <summary>
    /// Whether a run asked to play <paramref name="levels"/> levels is over: that many have ended and the player is
    /// back home, so the record already holds what the last one brought.
    /// </summary>
    public static bool RunDone(int levels)
    {
        if (LevelsWon + LevelsLost < levels) return false;
        if (SceneManager.ActiveScene.Name != GameManager.HomeScene) return false;
        return GameManager.Instance.asyncOperation is not { IsDone: false };
    }

    /// <summary>Counts a won level (its number is already raised).</summary>
    public static void RecordWin()
    {
        LevelsWon++;
        Log.Info($"Level won; the player is now on level {DataManager.Instance.Lv}");
    }

    /// <summary>Counts a lost level; the player stays on it.</summary>
    public static void RecordLoss()
    {
        LevelsLost++;
        Log.Info($"Level lost on level {DataManager.Instance.Lv}");
    }

    /// <summary>The level was won: counted, a tip, and home after a while.</summary>
    public static void ShowWin()
    {
        RecordWin();
        Show(WinText);
    }

    private static void Show(string text)
    {
        UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(text);
        CommonFun.DelayCallback(() =>
        {
            SpawnManager.Instance?.RemoveAllRecordNpc();
            GameManager.Instance.LoadingHome();
        }, BackHomeSeconds);
    }
}
