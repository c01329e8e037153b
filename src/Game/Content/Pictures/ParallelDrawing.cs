namespace CannonSquad.Content;

/// <summary>
/// Draws independent pictures on several cores. Each picture is drawn alone into its own canvas,
/// so the result is the same, byte for byte, whatever the order the threads run in.
/// </summary>
public static class ParallelDrawing
{
    public static AtlasPicture[] Draw<T>(IReadOnlyList<T> items, Func<T, AtlasPicture> draw)
    {
        var pictures = new AtlasPicture[items.Count];
        Parallel.For(0, items.Count, i => pictures[i] = draw(items[i]));
        return pictures;
    }
}
