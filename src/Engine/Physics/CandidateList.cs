namespace CannonSquad.Engine;

/// <summary>A reusable growing array of candidate pairs.</summary>
internal sealed class CandidateList
{
    public CandidatePair[] items = new CandidatePair[256];
    public int count;

    public void Clear() => count = 0;

    public void Add(int a, int b)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        ref CandidatePair p = ref items[count++];
        p.a = a;
        p.b = b;
    }
}
