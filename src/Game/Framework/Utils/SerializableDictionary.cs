namespace KorvoUtils;

/// <summary>A map that mirrors itself into two parallel lists, so a list-only store can keep it.</summary>
[Serializable]
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private List<TKey> keys = new();
    private List<TValue> values = new();

    public IReadOnlyList<TKey> StoredKeys => keys;

    public IReadOnlyList<TValue> StoredValues => values;

    /// <summary>Before storing: the lists take the entries in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        keys.Capacity = Count;
        values.Capacity = Count;
        foreach (var (k, v) in this)
        {
            keys.Add(k);
            values.Add(v);
        }
    }

    /// <summary>After loading: the map is rebuilt from the pairs; a repeated key is an error.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        int n = Math.Min(keys.Count, values.Count);
        for (int i = 0; i < n; i++) Add(keys[i], values[i]);
    }

    /// <summary>Sets the stored lists, as a loader would.</summary>
    public void SetStoredLists(IEnumerable<TKey> storedKeys, IEnumerable<TValue> storedValues)
    {
        keys = storedKeys.ToList();
        values = storedValues.ToList();
    }

    public Dictionary<TKey, TValue> ToDictionary()
    {
        var d = new Dictionary<TKey, TValue>();
        for (int i = 0; i < keys.Count; i++) d.Add(keys[i], values[i]);
        return d;
    }
}
