namespace CannonSquad.Config;

/// <summary>Names the ids a table lacks between its first expected id and its highest one, as a short list of ranges.</summary>
public static class TableIdGaps
{
    private const int MaxRangesNamed = 8;

    /// <summary>"3, 7 to 9" for the ids 0 to 10 without 3, 7, 8 and 9 (first id 0); empty when nothing is missing.</summary>
    public static string Describe(IEnumerable<int> ids, int firstId)
    {
        var ranges = new List<string>();
        int more = 0;
        long expected = firstId;
        foreach (int id in ids.Where(id => id >= firstId).Distinct().OrderBy(id => id))
        {
            if (id > expected)
            {
                if (ranges.Count < MaxRangesNamed) ranges.Add(id - 1 == expected ? $"{expected}" : $"{expected} to {id - 1}");
                else more++;
            }
            expected = (long)id + 1;
        }
        if (more > 0) ranges.Add($"and {more} more gaps");
        return string.Join(", ", ranges);
    }
}
