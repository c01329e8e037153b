namespace CannonSquad.Engine;

/// <summary>
/// Per collider slot, the contacts it was last reported in as the pair's first side (or as the side with a body,
/// when the first has none): a few (other registration, record) entries side by side. A crowd's contacts last many
/// steps, so most lookups end here, in a table small enough to stay in cache, instead of in the shared pair map,
/// which at a few thousand bodies does not.
/// Entries are hints: the record may have ended or been reused since, so the caller checks its key. A new entry
/// takes the place of the one looked up longest ago, which costs nothing to find and is seldom still in use.
/// </summary>
internal sealed class RecentContacts
{
    public const int Ways = 8;

    private RecentContact[] entries = new RecentContact[64 * Ways];

    /// <summary>The record last remembered for this pair, or -1; marks the entry as used in step <paramref name="stamp"/>.</summary>
    public int Find(int slot, int other, int stamp)
    {
        if ((slot + 1) * Ways > entries.Length) return -1;
        RecentContact[] e = entries;
        for (int i = slot * Ways, end = i + Ways; i < end; i++)
        {
            if (e[i].other != other) continue;
            e[i].stamp = stamp;
            return e[i].record;
        }
        return -1;
    }

    /// <summary>Remembers a pair's record: over the pair's old entry if it has one, else over the stalest.</summary>
    public void Remember(int slot, int other, int record, int stamp)
    {
        if ((slot + 1) * Ways > entries.Length)
            Array.Resize(ref entries, Math.Max(entries.Length * 2, (slot + 1) * Ways));
        RecentContact[] e = entries;
        int pick = slot * Ways, oldest = -1;
        for (int i = slot * Ways, end = i + Ways; i < end; i++)
        {
            if (e[i].other == other)
            {
                pick = i;
                break;
            }
            int age = unchecked(stamp - e[i].stamp);
            if (e[i].other == 0 || age > oldest)
            {
                pick = i;
                oldest = e[i].other == 0 ? int.MaxValue : age;
            }
        }
        e[pick].other = other;
        e[pick].record = record;
        e[pick].stamp = stamp;
    }

    public void Clear() => Array.Clear(entries);
}
