namespace CannonSquad.Engine;

/// <summary>
/// When a step shares its work out. Below these sizes the helpers cost more than they save: the crowd's data then
/// fits the stepping thread's own cache, and every line another thread reads has to come back to it afterwards.
/// Measured on the corridor benchmark: a gain from about 2500 units, a loss at 1000.
/// </summary>
internal static class StepSplitting
{
    /// <summary>Registered colliders from which the helpers are woken at all.</summary>
    public static int MinColliders { get; set; } = 4096;

    /// <summary>Grid entries a piece of the pair search takes at least.</summary>
    public static int MinEntriesPerPiece { get; set; } = 256;

    /// <summary>Pairs a piece of the contact report takes at least.</summary>
    public static int MinPairsPerPiece { get; set; } = 512;

    /// <summary>For tests: shares out even a small step, as finely as the threads allow.</summary>
    internal static void Everywhere()
    {
        MinColliders = 0;
        MinEntriesPerPiece = 1;
        MinPairsPerPiece = 1;
    }

    internal static void Reset()
    {
        MinColliders = 4096;
        MinEntriesPerPiece = 256;
        MinPairsPerPiece = 512;
    }
}
