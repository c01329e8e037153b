using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>A multiplier gate: a unit that passes it is cloned into <see cref="factor"/> units.</summary>
public class Multiplier : Behaviour
{
    private static int nextId;

    /// <summary>The gate's unique id, remembered by the units it cloned.</summary>
    public readonly int id = Interlocked.Increment(ref nextId);

    public int factor = 2;
}
