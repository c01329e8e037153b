using System.Runtime.CompilerServices;

namespace CannonSquad.Engine;

/// <summary>
/// A static value that belongs to the current <see cref="EngineWorld"/>: a singleton's instance, a registry, a counter.
/// Declared <c>static readonly</c>; each world starts from the initial value (made afresh for each world), so a new
/// world never sees what an earlier one left behind.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly int slot = EngineWorld.NewSlot();
    private readonly Func<T>? initial;

    public WorldLocal(Func<T>? initial = null) => this.initial = initial;

    public T Value
    {
        get => Box().Value!;
        set => Box().Value = value;
    }

    // One box per world and slot, made on first use; writes go into the box, so they survive the slots growing.
    private StrongBox<T> Box()
    {
        EngineWorld world = EngineWorld.Current;
        return world.Local(slot) as StrongBox<T>
            ?? (StrongBox<T>)world.AddLocal(slot, () => new StrongBox<T>(initial != null ? initial() : default!));
    }
}
