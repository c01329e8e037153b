using System.Collections.Immutable;

namespace CannonSquad.Battle;

/// <summary>
/// Ready-made strings for single characters and small counts, so counters that change on every hit look their
/// sprites up and write their numbers without making new strings.
/// </summary>
public static class CharNames
{
    private const int CachedCounts = 1000;
    private static readonly ImmutableArray<string> Chars = [.. MakeChars()];
    private static readonly ImmutableArray<string> Counts = [.. MakeCounts()];

    /// <summary>The one-character string of <paramref name="c"/>.</summary>
    public static string Of(char c) => c < Chars.Length ? Chars[c] : c.ToString();

    /// <summary>The decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value) => value >= 0 && value < CachedCounts ? Counts[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] MakeChars()
    {
        var chars = new string[128];
        for (int i = 0; i < chars.Length; i++) chars[i] = ((char)i).ToString();
        return chars;
    }

    private static string[] MakeCounts()
    {
        var counts = new string[CachedCounts];
        for (int i = 0; i < counts.Length; i++) counts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return counts;
    }
}
