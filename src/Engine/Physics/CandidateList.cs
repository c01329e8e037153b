namespace CannonSquad.Engine;

/// <summary>A reusable growing array of candidate pairs.</summary>
internal sealed class CandidateList
{
    public CandidatePair[] items = new CandidatePair[256];
    public int count;

    public void Clear() => count = 0;

    /// <summary>Makes room for <paramref name="capacity"/> pairs, so adding that many allocates nothing.</summary>
    public void Reserve(int capacity)
    {
        if (items.Length < capacity) Array.Resize(ref items, capacity);
    }

    /// <summary>Appends another list's pairs, in their order.</summary>
    public void AddRange(CandidateList other)
    {
        if (other.count == 0) return;
        if (count + other.count > items.Length) Array.Resize(ref items, Math.Max(items.Length * 2, count + other.count));
        Array.Copy(other.items, 0, items, count, other.count);
        count += other.count;
    }

    public void Add(int a, int b)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        ref CandidatePair p = ref items[count++];
        p.a = a;
        p.b = b;
    }
}
