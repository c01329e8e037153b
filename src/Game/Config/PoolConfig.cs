/*
 * Holds compile-time strings, all distinct, one per pool.
 */
namespace CannonSquad.Config;

/// <summary>Names of the battle's pools.</summary>
public static class PoolConfig
{
    public const string friendGeneralNpcName = "FriendGeneralPool";
    public const string friendAgent = "FriendAgent";
    /// <summary>
    /// This value contains "Npc" but the friend counterpart's does not, so don't build one from the
    /// other.
    /// </summary>
    public const string enemyGeneralNpcName = "EnemyGeneralNpcPool";
    public const string enemyAgent = "EnemyAgent";
    public const string friendHurtEffect = "FriendHurt";
    public const string friendBigHurtEffect = "FriendBigHurt";
    public const string coinEffect = "CoinEffect";
}
