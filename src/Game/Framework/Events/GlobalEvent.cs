/*
 * Gives static access to one EventTarget, held in a WorldLocal and created on first use. The typed
 * overloads fix the listener's signature at compile time, then hand over to the target, which
 * keeps one delegate type per event name. Raising a name that has no listeners does nothing.
 * Listeners run synchronously inside Dispatcher, so an exception from one reaches whoever raised
 * the event.
 */
using CannonSquad.Engine;

namespace KorvoEvents;

/// <summary>The game's event bus: a static front to one <see cref="EventTarget"/>.</summary>
public static class GlobalEvent
{
    private static readonly WorldLocal<EventTarget?> targetPerWorld = new();
    private static EventTarget? target
    {
        get => targetPerWorld.Value;
        set => targetPerWorld.Value = value;
    }

    public static EventTarget Target
    {
        // Creates a target only when none is stored. A disposed one is still stored, so calls
        // after Dispose throw until a new EventTarget is assigned here.
        get => target ??= new EventTarget();
        set => target = value;
    }

    public static void Addlistener(string name, GlobalDelegate listener) => Target.Listen(name, listener);
    public static void Addlistener<T1>(string name, GlobalDelegate<T1> listener) => Target.Listen(name, listener);
    public static void Addlistener<T1, T2>(string name, GlobalDelegate<T1, T2> listener) => Target.Listen(name, listener);
    public static void Addlistener<T1, T2, T3>(string name, GlobalDelegate<T1, T2, T3> listener) => Target.Listen(name, listener);
    public static void Addlistener<T1, T2, T3, T4>(string name, GlobalDelegate<T1, T2, T3, T4> listener) => Target.Listen(name, listener);
    public static void Addlistener<T1, T2, T3, T4, T5>(string name, GlobalDelegate<T1, T2, T3, T4, T5> listener) => Target.Listen(name, listener);
    /// <summary>
    /// Takes any delegate type, but the type of a name's first listener decides: if that is an
    /// Action, a later GlobalDelegate for the same name is logged as an error and not added.
    /// </summary>
    public static void Listen(string name, Delegate callable) => Target.Listen(name, callable);

    /// <summary>
    /// Matches by method and target object, so pass the same method on the same instance that was
    /// added; an unknown name is ignored.
    /// </summary>
    public static void Removelistener(string name, GlobalDelegate listener) => Target.Remove(name, listener);
    public static void Removelistener<T1>(string name, GlobalDelegate<T1> listener) => Target.Remove(name, listener);
    public static void Removelistener<T1, T2>(string name, GlobalDelegate<T1, T2> listener) => Target.Remove(name, listener);
    public static void Removelistener<T1, T2, T3>(string name, GlobalDelegate<T1, T2, T3> listener) => Target.Remove(name, listener);
    public static void Removelistener<T1, T2, T3, T4>(string name, GlobalDelegate<T1, T2, T3, T4> listener) => Target.Remove(name, listener);
    public static void Removelistener<T1, T2, T3, T4, T5>(string name, GlobalDelegate<T1, T2, T3, T4, T5> listener) => Target.Remove(name, listener);
    public static void Remove(string name, Delegate callable) => Target.Remove(name, callable);

    public static void Dispatcher(string name) => Target.Dispatcher(name, Array.Empty<object?>());
    public static void Dispatcher<T1>(string name, T1 a1) => Target.Dispatcher(name, a1);
    public static void Dispatcher<T1, T2>(string name, T1 a1, T2 a2) => Target.Dispatcher(name, a1, a2);
    /// <summary>
    /// From three arguments up the values are boxed into an array and invoked dynamically, which
    /// costs more than the shorter overloads' direct call.
    /// </summary>
    public static void Dispatcher<T1, T2, T3>(string name, T1 a1, T2 a2, T3 a3) => Target.Dispatcher(name, new object?[] { a1, a2, a3 });
    public static void Dispatcher<T1, T2, T3, T4>(string name, T1 a1, T2 a2, T3 a3, T4 a4) => Target.Dispatcher(name, new object?[] { a1, a2, a3, a4 });
    public static void Dispatcher<T1, T2, T3, T4, T5>(string name, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) => Target.Dispatcher(name, new object?[] { a1, a2, a3, a4, a5 });

    /// <summary>
    /// Goes by the last listener of each name: if A and then B listen to one, passing B drops the
    /// whole name and passing A leaves it.
    /// </summary>
    public static void RemoveTarget(object owner) => Target.RemoveTarget(owner);
    public static void RemoveAll() => Target.RemoveAll();
    public static void Dispose() => Target.Dispose();
}
