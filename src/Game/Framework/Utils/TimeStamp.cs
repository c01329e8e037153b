/*
 * Measures time as local wall-clock milliseconds and converts such stamps to dates and spans.
 * Because Now follows the local clock, a time zone, daylight saving or manual clock change shifts
 * it, and with it the differences from GetTimeStampOffsetNow.
 */
namespace KorvoUtils;

/// <summary>Wall-clock milliseconds since 1970-01-01 on the local clock.</summary>
public static class TimeStamp
{
    public const long MillisecondPerSecond = 1000;
    public const long MillisecondPerMinute = 60000;
    public const long MillisecondPerHour = 3600000;
    public const long MillisecondPerDay = 86400000;

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Local wall-clock time, not UTC, rounded to the millisecond.</summary>
    public static long Now => (long)Math.Round((DateTime.Now - Epoch).TotalMilliseconds, MidpointRounding.ToEven);

    /// <summary>
    /// Whole days only, so the count steps at local midnight.
    /// </summary>
    public static long Days => (DateTime.Now - Epoch).Days;

    public static TimeSpan GetTimeSpan(long ms) => TimeSpan.FromMilliseconds(ms);

    public static DateTime GetDateTime(long ms) => Epoch.AddMilliseconds(ms);

    /// <summary>
    /// Positive for a past stamp, negative for a future one.
    /// </summary>
    public static long GetTimeStampOffsetNow(long ts) => Now - ts;
}
