using System.Runtime.InteropServices;

namespace CannonSquad.Engine;

/// <summary>
/// An unordered list whose items remember their index: adding and removing are O(1)
/// (removal moves the last item into the hole). Hundreds of pooled units come and go each second.
/// </summary>
internal sealed class RegisteredList<T> where T : class, IRegistered
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public ReadOnlySpan<T> Span => CollectionsMarshal.AsSpan(items);

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0) return;
        item.RegistryIndex = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int index = item.RegistryIndex;
        if (index < 0 || index >= items.Count || !ReferenceEquals(items[index], item)) return;
        int last = items.Count - 1;
        if (index != last)
        {
            T moved = items[last];
            items[index] = moved;
            moved.RegistryIndex = index;
        }
        items.RemoveAt(last);
        item.RegistryIndex = -1;
    }

    public void Clear()
    {
        foreach (T item in items) item.RegistryIndex = -1;
        items.Clear();
    }
}
