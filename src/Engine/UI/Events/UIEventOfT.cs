namespace CannonSquad.Engine;

/// <summary>
/// An event with one argument (a toggle's new state, a slider's new value). Listeners run in the order
/// they were added; one that throws is logged and the rest still run. Copies of a component start with no listeners.
/// </summary>
[Serializable]
public sealed class UIEvent<T>
{
    [NonSerialized] private readonly List<Action<T>> listeners = new();
    [NonSerialized] private Action<T>[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    /// <summary>Removes the first registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener)) snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>Calls the listeners registered when the call starts.</summary>
    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        Action<T>[] current = snapshot ??= listeners.ToArray();
        foreach (Action<T> listener in current)
        {
            try { listener(value); }
            catch (Exception e) { Log.Exception(e, "an interface event listener"); }
        }
    }
}
