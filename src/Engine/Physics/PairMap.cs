namespace CannonSquad.Engine;

/// <summary>An open-addressing map from a 64-bit pair key to a record index; allocates only when it grows.</summary>
internal sealed class PairMap
{
    private PairMapEntry[] slots = NewSlots(256);
    private int count;
    private int mask = 255;

    public int Count => count;

    /// <summary>The value under <paramref name="key"/>, or -1.</summary>
    public int Get(long key)
    {
        PairMapEntry[] s = slots;
        for (int i = Slot(key); ; i = (i + 1) & mask)
        {
            int v = s[i].value;
            if (v < 0) return -1;
            if (s[i].key == key) return v;
        }
    }

    /// <summary>Adds a key that is not in the map yet.</summary>
    public void Add(long key, int value)
    {
        if ((count + 1) * 2 > slots.Length) Grow();
        Insert(key, value);
        count++;
    }

    public void Remove(long key)
    {
        PairMapEntry[] s = slots;
        int i = Slot(key);
        while (true)
        {
            if (s[i].value < 0) return;
            if (s[i].key == key) break;
            i = (i + 1) & mask;
        }
        // Shift later members of the probe run back so lookups never stop at a false gap.
        int gap = i;
        for (int j = (gap + 1) & mask; s[j].value >= 0; j = (j + 1) & mask)
        {
            int home = Slot(s[j].key);
            if (((j - home) & mask) >= ((j - gap) & mask))
            {
                s[gap] = s[j];
                gap = j;
            }
        }
        s[gap].value = -1;
        count--;
    }

    public void Clear()
    {
        for (int i = 0; i < slots.Length; i++) slots[i].value = -1;
        count = 0;
    }

    private void Insert(long key, int value)
    {
        int i = Slot(key);
        while (slots[i].value >= 0) i = (i + 1) & mask;
        slots[i].key = key;
        slots[i].value = value;
    }

    private void Grow()
    {
        PairMapEntry[] old = slots;
        slots = NewSlots(old.Length * 2);
        mask = slots.Length - 1;
        foreach (PairMapEntry e in old)
            if (e.value >= 0) Insert(e.key, e.value);
    }

    private static PairMapEntry[] NewSlots(int size)
    {
        var s = new PairMapEntry[size];
        for (int i = 0; i < size; i++) s[i].value = -1;
        return s;
    }

    private int Slot(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32) & mask;
}
