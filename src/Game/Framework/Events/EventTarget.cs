using CannonSquad.Engine;

namespace KorvoEvents;

/// <summary>
/// A table from event name to one combined listener list, all of one signature. A dispatch calls the list
/// as it stood when the dispatch began, so listeners added or removed meanwhile count from the next one.
/// </summary>
public sealed class EventTarget
{
    private Dictionary<string, Delegate>? listeners = new(StringComparer.Ordinal);

    /// <summary>Every name with its combined listener list.</summary>
    public IReadOnlyDictionary<string, Delegate> ListenerDictionary => Table;

    private Dictionary<string, Delegate> Table => listeners ?? throw new ObjectDisposedException(nameof(EventTarget));

    public void Listen(string name, Delegate callable)
    {
        ArgumentNullException.ThrowIfNull(callable);
        Dictionary<string, Delegate> table = Table;
        if (!table.TryGetValue(name, out Delegate? existing))
        {
            table[name] = callable;
            return;
        }
        // The same lone listener twice is taken once; among several it is added again.
        if (existing.Equals(callable)) return;
        if (existing.GetType() != callable.GetType())
        {
            Log.Error("Linsten: " + name + " Error,You Must linsten Same Signed Function");
            return;
        }
        table[name] = Delegate.Combine(existing, callable)!;
    }

    public void Remove(string name, Delegate callable)
    {
        Dictionary<string, Delegate> table = Table;
        if (!table.TryGetValue(name, out Delegate? existing)) return;
        Delegate? rest = Delegate.Remove(existing, callable);
        if (rest == null) table.Remove(name);
        else table[name] = rest;
    }

    /// <summary>Calls the name's listeners with the arguments; a listener's error ends the dispatch and reaches the caller.</summary>
    public void Dispatcher(string name, object?[] arguments)
    {
        if (!Table.TryGetValue(name, out Delegate? list)) return;
        switch (arguments.Length)
        {
            case 0 when list is GlobalDelegate d0:
                d0();
                return;
        }
        try
        {
            list.DynamicInvoke(arguments);
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    /// <summary>Typed dispatch without packing, for the frequent one-argument events.</summary>
    public void Dispatcher<T1>(string name, T1 a1)
    {
        if (!Table.TryGetValue(name, out Delegate? list)) return;
        if (list is GlobalDelegate<T1> d) d(a1);
        else Dispatcher(name, new object?[] { a1 });
    }

    public void Dispatcher<T1, T2>(string name, T1 a1, T2 a2)
    {
        if (!Table.TryGetValue(name, out Delegate? list)) return;
        if (list is GlobalDelegate<T1, T2> d) d(a1, a2);
        else Dispatcher(name, new object?[] { a1, a2 });
    }

    /// <summary>Drops every name whose most recently added listener belongs to <paramref name="target"/>.</summary>
    public void RemoveTarget(object target)
    {
        Dictionary<string, Delegate> table = Table;
        foreach (string name in table.Where(p => ReferenceEquals(p.Value.Target, target)).Select(p => p.Key).ToList())
            table.Remove(name);
    }

    public void RemoveAll() => Table.Clear();

    /// <summary>Empties and releases the table; the target cannot be used afterwards.</summary>
    public void Dispose()
    {
        listeners?.Clear();
        listeners = null;
    }
}
