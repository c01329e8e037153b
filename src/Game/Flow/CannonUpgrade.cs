using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Flow;

/// <summary>Raising the cannon's level with coins: each level's price comes from the level it raises.</summary>
public static class CannonUpgrade
{
    /// <summary>The cannon's level now.</summary>
    public static int Level => DataManager.Instance.cannonLv;

    /// <summary>Whether the table has a level above the cannon's.</summary>
    public static bool CanRise => Level < TableConfig.Instance.MaxCannonLevel;

    /// <summary>Coins the next level costs.</summary>
    public static int Price => CommonFun.GetCoinUpCannonConsume(Level);

    /// <summary>What the cannon gives now.</summary>
    public static CannonLevelInfo Current => TableConfig.Instance.GetCannonLevel(Level);

    /// <summary>What it would give one level up.</summary>
    public static CannonLevelInfo Next => TableConfig.Instance.GetCannonLevel(Level + 1);

    /// <summary>Buys the next level when there is one and the player has the coins; whether it did.</summary>
    public static bool TryBuy()
    {
        int price = Price;
        if (!CanRise || !Shop.Spend(price)) return false;
        DataManager.Instance.cannonLv = Level + 1;
        Log.Info($"The cannon rose to level {Level} for {price} coins");
        return true;
    }
}
