// The saved record's key is "GAME" followed by this type's full name, so it stays in the global namespace:
// the store key must read "GAMEDataSave".

/// <summary>The player's progress, saved as one JSON object with these fields in this order.</summary>
public sealed class DataSave
{
    /// <summary>Current level, from 0 (screens show lv + 1).</summary>
    public int lv = 0;
    public string preLv = "";
    public bool isFirstGame = true;
    public int coin = 0;
    public int cannonLv = 0;

    /// <summary>Index of the last sign-in reward taken; -1 for none.</summary>
    public int signDay = -1;

    /// <summary>Day of the year (1..366) of the last sign-in; -1 for never.</summary>
    public int dayOfYear = -1;

    public int tryOutSkinId = -1;
    public int tryOutSkinNum = -1;

    /// <summary>
    /// Year of the last sign-in, so that a take late in December does not hold back January's; -1 when unknown
    /// (never, or a record from before the year was kept: its day then counts as the latest such day not after today).
    /// </summary>
    public int signYear = -1;

    /// <summary>Skins bought for good, besides the standard soldier (owned from the start).</summary>
    public List<int> ownedSkins = new();

    /// <summary>The owned skin the player's units wear when no try-out is on; 0, the standard soldier, by default.</summary>
    public int skinInUse = 0;
}
