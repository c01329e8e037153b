namespace CannonSquad.Engine;

/// <summary>
/// An event without argument that code subscribes to (a button's click, say). Listeners run in the order
/// they were added; one that throws is logged and the rest still run. Copies of a component start with no listeners.
/// </summary>
[Serializable]
public sealed class UIEvent
{
    [NonSerialized] private readonly List<Action> listeners = new();
    [NonSerialized] private Action[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    /// <summary>Removes the first registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>Calls the listeners registered when the call starts.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0) return;
        Action[] current = snapshot ??= listeners.ToArray();
        foreach (Action listener in current)
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e, "an interface event listener"); }
        }
    }
}
