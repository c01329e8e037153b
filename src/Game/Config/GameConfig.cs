namespace CannonSquad.Config;

public static class GameConfig
{
    /// <summary>Shots that fill the cannon's charge without upgrades.</summary>
    public const int BigSpawnScore = 14;

    /// <summary>Levels a try-out skin lasts.</summary>
    public const int TryOutLimitNum = 10;

    /// <summary>The coin unit of the cannon upgrade price.</summary>
    public const int addCoin = 50;
}
