namespace CannonSquad.Engine;

/// <summary>
/// Static state kept outside the engine (singletons' instances, say) that belongs to one engine world.
/// Each registered reset runs when a new world is made, so nothing points into the world before it.
/// </summary>
public static class WorldStatics
{
    private static readonly List<Action> Resets = new();

    /// <summary>
    /// Adds a reset to run with every new world. Register once per static, typically from a static constructor;
    /// a reset only forgets state and must not touch the engine.
    /// </summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets) Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        lock (Resets)
        {
            // By index: a reset that touches a type for the first time registers that type's reset here.
            for (int i = 0; i < Resets.Count; i++)
            {
                try { Resets[i](); }
                catch (Exception e) { Log.Exception(e, "resetting static state for a new world"); }
            }
        }
    }
}
