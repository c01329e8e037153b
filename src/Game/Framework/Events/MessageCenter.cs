/*
 * Keeps two tables of combined handlers, one for each handler signature. On, Emit and Off pick the
 * table by the argument types, so the same name can exist in both, and an Emit without data does
 * not reach handlers that expect an EventData.
 */
using CannonSquad.Engine;
using KorvoUtils;

namespace KorvoEvents;

/// <summary>A second, independent bus: events without payload and events with an <see cref="EventData"/>.</summary>
public sealed class MessageCenter : Singleton<MessageCenter>
{
    public readonly Dictionary<string, Action?> mDicEvents0 = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Action<EventData>?> mDicEvents1 = new(StringComparer.Ordinal);

    public void On(string name, Action action)
    {
        mDicEvents0.TryGetValue(name, out Action? existing);
        // An unknown name yields null, and null plus a handler is that handler. Adding the same
        // handler twice makes it run twice.
        mDicEvents0[name] = existing + action;
    }

    public void On(string name, Action<EventData> action)
    {
        mDicEvents1.TryGetValue(name, out Action<EventData>? existing);
        mDicEvents1[name] = existing + action;
    }

    public void Emit(string name)
    {
        if (!mDicEvents0.TryGetValue(name, out Action? e))
        {
            Log.Warning("[emit]没有这个定义的事件:" + name);
            return;
        }
        // Null once every handler was taken off; the name is still known, so no warning is logged.
        e?.Invoke();
    }

    public void Emit(string name, EventData data)
    {
        if (!mDicEvents1.TryGetValue(name, out Action<EventData>? e))
        {
            Log.Warning("[emit]没有这个定义的事件:" + name);
            return;
        }
        e?.Invoke(data);
    }

    public void Off(string name, Action action)
    {
        if (!mDicEvents0.TryGetValue(name, out Action? e))
        {
            Log.Warning("[off]没有这个定义的事件:" + name);
            return;
        }
        // Takes off one occurrence, the last, and keeps the key even when nothing remains.
        mDicEvents0[name] = e - action;
    }

    public void Off(string name, Action<EventData> action)
    {
        if (!mDicEvents1.TryGetValue(name, out Action<EventData>? e))
        {
            Log.Warning("[off]没有这个定义的事件:" + name);
            return;
        }
        mDicEvents1[name] = e - action;
    }

    public void Remove(string name)
    {
        // Unlike Off, this forgets the name itself, so a later Emit logs a warning.
        mDicEvents0.Remove(name);
        mDicEvents1.Remove(name);
    }

    public void ClearAll()
    {
        mDicEvents0.Clear();
        mDicEvents1.Clear();
    }

    /// <summary>
    /// Drops existing subscriptions, so call it before handlers are added.
    /// </summary>
    public void Init() => ClearAll();
}
