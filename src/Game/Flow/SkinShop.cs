using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Flow;

/// <summary>
/// Skins kept for good: bought with coins at their price, then chosen as the one the player's units wear when no
/// try-out is on. The standard soldier is owned from the start and costs nothing.
/// </summary>
public static class SkinShop
{
    /// <summary>The skin's price; a skin without one cannot be bought.</summary>
    public static int? Price(int id) =>
        TableConfig.Instance.dictSkinPrices.TryGetValue(id, out SkinPriceInfo? row) ? row.price : null;

    public static bool Owns(int id) => DataManager.Instance.OwnsSkin(id);

    /// <summary>How many skins the player owns, the standard soldier included.</summary>
    public static int OwnedCount => 1 + DataManager.Instance.Data.ownedSkins.Count(id => id != 0);

    /// <summary>Buys a skin the table prices and the player does not own, when the coins are there; whether it did.</summary>
    public static bool TryBuy(int id)
    {
        if (Owns(id) || Price(id) is not { } price || !TableConfig.Instance.dictSkinInfos.ContainsKey(id)) return false;
        if (!Shop.Spend(price)) return false;
        DataManager.Instance.AddOwnedSkin(id);
        Log.Info($"The skin {id} was bought for {price} coins");
        return true;
    }

    /// <summary>Makes an owned skin the one in use; whether it could.</summary>
    public static bool Choose(int id)
    {
        if (!Owns(id)) return false;
        DataManager.Instance.skinInUse = id;
        return true;
    }

    /// <summary>The skin in use, when it is owned and in the table; else the standard soldier.</summary>
    public static int Chosen
    {
        get
        {
            int id = DataManager.Instance.skinInUse;
            return id > 0 && Owns(id) && TableConfig.Instance.dictSkinInfos.ContainsKey(id) ? id : 0;
        }
    }

    /// <summary>Whose stats the small units of a battle wear: the try-out while it lasts, else the chosen skin.</summary>
    public static int ForStats()
    {
        DataManager data = DataManager.Instance;
        return data.tryOutSkinId > 0 && data.tryOutSkinNum <= GameConfig.TryOutLimitNum ? data.tryOutSkinId : Chosen;
    }
}
