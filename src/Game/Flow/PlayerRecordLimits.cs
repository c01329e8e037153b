using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Flow;

/// <summary>
/// The ranges of the player record's numbers. A store edited by hand or written by another build can hold any int;
/// a number outside its range is put back inside it with one warning naming the field and the value, so the game
/// never runs on a negative level or coin count.
/// </summary>
public static class PlayerRecordLimits
{
    /// <summary>Puts every field of <paramref name="record"/> inside its range.</summary>
    public static void Repair(DataSave record)
    {
        AtLeast(ref record.lv, nameof(DataSave.lv), 0);
        AtLeast(ref record.coin, nameof(DataSave.coin), 0);
        AtLeast(ref record.cannonLv, nameof(DataSave.cannonLv), 0);
        Within(ref record.signDay, nameof(DataSave.signDay), -1, SignInDays.DayCount - 1);
        NoneOrWithin(ref record.dayOfYear, nameof(DataSave.dayOfYear), 1, 366);
        NoneOrWithin(ref record.signYear, nameof(DataSave.signYear), 1, 9999);
        AtLeast(ref record.tryOutSkinId, nameof(DataSave.tryOutSkinId), -1);
        AtLeast(ref record.tryOutSkinNum, nameof(DataSave.tryOutSkinNum), -1);
        if (record.ownedSkins == null)
        {
            Log.Warning($"The saved record's {nameof(DataSave.ownedSkins)} is null; it is read as none");
            record.ownedSkins = new List<int>();
        }
        // A skin in use that was never bought (a hand-edited store) goes back to the standard soldier.
        if (record.skinInUse != 0 && !record.ownedSkins.Contains(record.skinInUse))
            Replace(ref record.skinInUse, nameof(DataSave.skinInUse), "a skin not owned", 0);
    }

    private static void AtLeast(ref int value, string name, int min)
    {
        if (value < min) Replace(ref value, name, $"below {min}", min);
    }

    private static void Within(ref int value, string name, int min, int max)
    {
        if (value < min || value > max) Replace(ref value, name, $"outside {min} to {max}", Math.Clamp(value, min, max));
    }

    // -1 stands for "never"; anything else must be a real day or year.
    private static void NoneOrWithin(ref int value, string name, int min, int max)
    {
        if (value != -1 && (value < min || value > max)) Replace(ref value, name, $"neither -1 nor within {min} to {max}", -1);
    }

    private static void Replace(ref int value, string name, string why, int replacement)
    {
        Log.Warning($"The saved record's {name} is {value}, {why}; it is read as {replacement}");
        value = replacement;
    }
}
