using CannonSquad.Engine;

namespace CannonSquad.Flow;

/// <summary>
/// Counts the levels won and lost in this run for the run summary, and the lost levels skipped; the countdown's
/// pass reward and the defeat screen show them on screen.
/// </summary>
public static class BattleResult
{
    private static readonly WorldLocal<int> levelsWonPerWorld = new();
    public static int LevelsWon { get => levelsWonPerWorld.Value; private set => levelsWonPerWorld.Value = value; }
    private static readonly WorldLocal<int> levelsLostPerWorld = new();
    public static int LevelsLost { get => levelsLostPerWorld.Value; private set => levelsLostPerWorld.Value = value; }
    private static readonly WorldLocal<int> levelsSkippedPerWorld = new();
    public static int LevelsSkipped { get => levelsSkippedPerWorld.Value; private set => levelsSkippedPerWorld.Value = value; }

    /// <summary>Levels the player has moved on from: won, or given up on the defeat screen.</summary>
    public static int LevelsLeftBehind => LevelsWon + LevelsSkipped;

    /// <summary>Forgets the counts (a new run, a test).</summary>
    public static void Reset()
    {
        LevelsWon = 0;
        LevelsLost = 0;
        LevelsSkipped = 0;
    }

    /// <summary>
    /// Whether a run asked to play <paramref name="levels"/> levels is over: the player has left that many behind
    /// (a lost try that is replayed does not count, so a run of 55 reaches past the last shipped level), or none
    /// can be played at all, and the player is back home, so the record already holds what the last one brought.
    /// </summary>
    public static bool RunDone(int levels)
    {
        bool nothingToPlay = GameManager.Instance.isInit && !GameManager.HasPlayableLevel;
        if (LevelsLeftBehind < levels && !nothingToPlay) return false;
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

    /// <summary>Counts a lost level the player skips (its number is already raised).</summary>
    public static void RecordSkip()
    {
        LevelsSkipped++;
        Log.Info($"Level skipped; the player is now on level {DataManager.Instance.Lv}");
    }
}
