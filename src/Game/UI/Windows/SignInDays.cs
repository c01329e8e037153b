using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The rules of the seven-day sign-in: tiles are taken in order, at most one a calendar day. A day is later when its
/// year is, or its day of the year within the same year; a take of unknown year counts as the latest date with its
/// day number that is not after today, so only a take on today's day number holds the next tile back.
/// </summary>
public static class SignInDays
{
    public const int DayCount = SignDayCfg.DayCount;

    private static readonly WorldLocal<ISignInClock> clockPerWorld = new(() => LocalSignInClock.Instance);
    /// <summary>Where today's date comes from: the local calendar unless a test sets its own.</summary>
    public static ISignInClock Clock { get => clockPerWorld.Value; set => clockPerWorld.Value = value; }

    public static DateTime Today => Clock.Today.Date;

    public static bool IsTaken(int tile, DataSave data) => tile <= data.signDay;

    /// <summary>Tile 0 when none was ever taken; otherwise the tile after the last one, on a day after the last take.</summary>
    public static bool CanTake(int tile, DataSave data, DateTime today)
    {
        if (tile < 0 || tile >= DayCount) return false;
        if (data.signDay < 0 && tile == 0) return true;
        return tile == data.signDay + 1 && IsLaterDay(today, data.dayOfYear, data.signYear);
    }

    /// <summary>Whether some tile can be taken today (the sign-in's red dot).</summary>
    public static bool CanTakeToday(DataSave data, DateTime today) => CanTake(data.signDay + 1, data, today);

    public static bool IsLaterDay(DateTime today, int dayOfYear, int year)
    {
        if (dayOfYear < 0) return true;
        if (year < 0) return today.DayOfYear != dayOfYear;
        return today.Year != year ? today.Year > year : today.DayOfYear > dayOfYear;
    }
}
