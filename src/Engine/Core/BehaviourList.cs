namespace CannonSquad.Engine;

/// <summary>
/// The behaviours that get one kind of per-frame callback. Removal leaves a hole (so a loop in progress
/// is not disturbed); additions go to the end and are not visited by a loop already running.
/// </summary>
internal sealed class BehaviourList
{
    private readonly int slotIndex;
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;

    public BehaviourList(int slotIndex) => this.slotIndex = slotIndex;

    public int Count => count;

    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if (b.listSlots[slotIndex] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        b.listSlots[slotIndex] = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int slot = b.listSlots[slotIndex];
        if (slot < 0) return;
        items[slot] = null;
        b.listSlots[slotIndex] = -1;
        holes++;
    }

    /// <summary>Closes the holes; call between loops only.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            Behaviour? b = items[r];
            if (b == null) continue;
            b.listSlots[slotIndex] = w;
            items[w++] = b;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
            if (items[i] is { } b) b.listSlots[slotIndex] = -1;
        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
    }
}
