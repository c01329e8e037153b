namespace CannonSquad.Flow;

/// <summary>Opens the battle's end windows.</summary>
public static class BattleResult
{
    /// <summary>Opens the lose window.</summary>
    public static void ShowLose()
    {
    }

    /// <summary>Opens the win window.</summary>
    public static void ShowWin()
    {
    }
}
