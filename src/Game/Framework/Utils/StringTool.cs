/*
 * Turns numbers into short display texts: plain, percentage, timer, or scaled with K, M, B and T.
 * Format picks the form from a VALUE_TYPE, passing timers to ParseTimer and scaled amounts to
 * FormatKmbtFloat; FormatKMBT is a separate entry for doubles that scales negatives too. Timer
 * digits use the invariant culture, the other numbers the current one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace KorvoUtils;

/// <summary>Numbers as display texts, in the current culture's number format.</summary>
public static partial class StringTool
{
    public static string Format(float value, VALUE_TYPE type, bool showSymbol = false)
    {
        CultureInfo c = CultureInfo.CurrentCulture;
        // Halves round to the even neighbour, so a PERCENTAGE of 0.125 becomes 12.5 and then
        // "12%". G7 keeps seven significant digits: an INTEGER of 12345678 comes out in exponent
        // form. A type without a case here, such as CUSTOMER, gives empty text.
        string text = type switch
        {
            VALUE_TYPE.INTEGER => RoundEven(value).ToString("G7", c),
            VALUE_TYPE.FIXED_2 => value.ToString("F2", c),
            VALUE_TYPE.TIMER => ParseTimer(value, false),
            VALUE_TYPE.TIMER_FULL => ParseTimer(value, true),
            VALUE_TYPE.PERCENTAGE => RoundEven(value * 100f).ToString("G7", c) + "%",
            VALUE_TYPE.KMBT_FIXED2 => FormatKmbtFloat(value),
            VALUE_TYPE.THOUSAND_SEPARATOR => ((int)RoundEven(value)).ToString("N0", c),
            VALUE_TYPE.FIXED_1 => value.ToString("F1", c),
            _ => "",
        };
        // Zero gets the plus here ("+0"), whereas FormatKMBT adds it only above zero.
        return showSymbol && value >= 0 ? "+" + text : text;
    }

    private static float RoundEven(float v) => MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>MM:SS (total minutes, at least two digits) or H:MM:SS.</summary>
    public static string ParseTimer(float seconds, bool isFullTimer)
    {
        // Each part is floored, so a part-second never shows early: 59.9 gives "00:59". For 3725
        // the parts are 1, 2 and 5, giving "1:02:05" in full or "62:05" with the hour folded into
        // the minutes.
        int h = (int)MathF.Floor(seconds / 3600f);
        int m = (int)MathF.Floor(seconds % 3600f / 60f);
        int s = (int)MathF.Floor(seconds % 60f);
        CultureInfo c = CultureInfo.InvariantCulture;
        return isFullTimer
            ? $"{h.ToString(c)}:{m.ToString("D2", c)}:{s.ToString("D2", c)}"
            : $"{(m + 60 * h).ToString("D2", c)}:{s.ToString("D2", c)}";
    }

    // Thresholds compare against the value itself, so negative values fall through to the plain number.
    private static string FormatKmbtFloat(float v)
    {
        CultureInfo c = CultureInfo.CurrentCulture;
        // The tests run from the largest threshold down and the first match wins, so their order
        // matters; infinity also lands here.
        if (v >= float.MaxValue) return "MAX";
        if (v >= 1e15f) return ShortenExponent(v.ToString("E1", c));
        if (v >= 1e12f) return (v / 1e12f).ToString("F2", c) + "T";
        if (v >= 1e9f) return (v / 1e9f).ToString("F2", c) + "B";
        if (v >= 1e6f) return (v / 1e6f).ToString("F2", c) + "M";
        // Scaling starts at 9999, not 1000: 9998 stays "9998", while 9999 becomes 9.999 and rounds
        // to "10.00K".
        if (v >= 9999f) return (v / 1000f).ToString("F2", c) + "K";
        return ((long)RoundEven(v)).ToString(c);
    }

    /// <summary>As the K/M/B/T form, for doubles, with the caller's format for the scaled value.</summary>
    public static string FormatKMBT(double value, string format = "F2", bool showSymbol = false)
    {
        CultureInfo c = CultureInfo.CurrentCulture;
        // The magnitude picks the unit while the signed value is formatted, so -1500000 gives
        // "-1.50M".
        double a = Math.Abs(value);
        string text;
        if (a >= double.MaxValue) text = "MAX";
        else if (a >= 1e15) text = ShortenExponent(value.ToString("E1", c));
        else if (a >= 1e12) text = (value / 1e12).ToString(format, c) + "T";
        else if (a >= 1e9) text = (value / 1e9).ToString(format, c) + "B";
        else if (a >= 1e6) text = (value / 1e6).ToString(format, c) + "M";
        else if (a >= 9999) text = (value / 1000).ToString(format, c) + "K";
        else text = ((long)Math.Round(value, MidpointRounding.ToEven)).ToString(c);
        return showSymbol && value > 0 ? "+" + text : text;
    }

    // "1.5E+015" becomes "1.5E15".
    private static string ShortenExponent(string exponentForm) => ExponentPadding().Replace(exponentForm, "E");

    [GeneratedRegex("E.*?0")]
    private static partial Regex ExponentPadding();

    public static string GetRankStringSuffix(int rank) => rank switch
    {
        <= 1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };
}
