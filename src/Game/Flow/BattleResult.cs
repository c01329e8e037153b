using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Flow;

/// <summary>
/// Counts the levels won and lost in this run for the run summary. A win is shown by the countdown's pass
/// reward; a loss, until its screen exists, by a message tip ("失败") and, two seconds later, back home.
/// </summary>
public static class BattleResult
{
    public const string LoseText = "失败";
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

    /// <summary>The level was lost: counted, a tip, and home after a while.</summary>
    public static void ShowLose()
    {
        RecordLoss();
        Show(LoseText);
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
