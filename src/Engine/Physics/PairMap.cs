namespace CannonSquad.Engine;

/// <summary>An open-addressing map from a 64-bit pair key to a record index; allocates only when it grows.</summary>
internal sealed class PairMap
{
    private long[] keys = new long[256];
    private int[] values = new int[256];
    private int count;
    private int mask = 255;

    public int Count => count;

    /// <summary>The value under <paramref name="key"/>, or -1.</summary>
    public int Get(long key)
    {
        for (int i = Slot(key); ; i = (i + 1) & mask)
        {
            int v = values[i];
            if (v < 0) return -1;
            if (keys[i] == key) return v;
        }
    }

    /// <summary>Adds a key that is not in the map yet.</summary>
    public void Add(long key, int value)
    {
        if ((count + 1) * 2 > keys.Length) Grow();
        Insert(key, value);
        count++;
    }

    public void Remove(long key)
    {
        int i = Slot(key);
        while (true)
        {
            if (values[i] < 0) return;
            if (keys[i] == key) break;
            i = (i + 1) & mask;
        }
        // Shift later members of the probe run back so lookups never stop at a false gap.
        int gap = i;
        for (int j = (gap + 1) & mask; values[j] >= 0; j = (j + 1) & mask)
        {
            int home = Slot(keys[j]);
            if (((j - home) & mask) >= ((j - gap) & mask))
            {
                keys[gap] = keys[j];
                values[gap] = values[j];
                gap = j;
            }
        }
        values[gap] = -1;
        count--;
    }

    public void Clear()
    {
        Array.Fill(values, -1);
        count = 0;
    }

    private void Insert(long key, int value)
    {
        int i = Slot(key);
        while (values[i] >= 0) i = (i + 1) & mask;
        keys[i] = key;
        values[i] = value;
    }

    private void Grow()
    {
        long[] oldKeys = keys;
        int[] oldValues = values;
        keys = new long[oldKeys.Length * 2];
        values = new int[oldKeys.Length * 2];
        Array.Fill(values, -1);
        mask = keys.Length - 1;
        for (int i = 0; i < oldKeys.Length; i++)
            if (oldValues[i] >= 0) Insert(oldKeys[i], oldValues[i]);
    }

    private int Slot(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 40) & mask;

    public PairMap() => Array.Fill(values, -1);
}
