namespace CannonSquad.Engine;

/// <summary>
/// Per collider slot, the contacts it was last reported in as the pair's first side: a few (other registration,
/// record) entries side by side. A crowd's contacts last many steps, so most lookups end here, in a table small
/// enough to stay in cache, instead of in the shared pair map, which at a few thousand bodies does not.
/// Entries are hints: the record may have ended or been reused since, so the caller checks its key.
/// </summary>
internal sealed class RecentContacts
{
    public const int Ways = 8;

    private RecentContact[] entries = new RecentContact[64 * Ways];

    /// <summary>The record last remembered for this pair, or -1.</summary>
    public int Find(int slot, int other)
    {
        if ((slot + 1) * Ways > entries.Length) return -1;
        RecentContact[] e = entries;
        for (int i = slot * Ways, end = i + Ways; i < end; i++)
            if (e[i].other == other) return e[i].record;
        return -1;
    }

    /// <summary>The entries of a slot, to choose which one a new contact takes.</summary>
    public Span<RecentContact> Of(int slot)
    {
        if ((slot + 1) * Ways > entries.Length)
            Array.Resize(ref entries, Math.Max(entries.Length * 2, (slot + 1) * Ways));
        return entries.AsSpan(slot * Ways, Ways);
    }

    public void Clear() => Array.Clear(entries);
}
