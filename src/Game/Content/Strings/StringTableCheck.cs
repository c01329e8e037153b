namespace CannonSquad.Content;

/// <summary>What keeps two languages' tables from matching: a key only one of them has, or an empty text.</summary>
public static class StringTableCheck
{
    public static List<string> Differences(StringTable first, StringTable second)
    {
        var problems = new List<string>();
        foreach (string key in first.Keys.Where(k => !second.TryGet(k, out _)).Order(StringComparer.Ordinal))
            problems.Add($"{second.Language} lacks the key {key}");
        foreach (string key in second.Keys.Where(k => !first.TryGet(k, out _)).Order(StringComparer.Ordinal))
            problems.Add($"{first.Language} lacks the key {key}");
        foreach (StringTable table in new[] { first, second })
            foreach (string key in table.Keys.Where(k => table.TryGet(k, out string t) && t.Trim().Length == 0).Order(StringComparer.Ordinal))
                problems.Add($"{table.Language}: the text of {key} is empty");
        return problems;
    }
}
