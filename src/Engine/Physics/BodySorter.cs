namespace CannonSquad.Engine;

/// <summary>
/// Sorts the registered bodies by the grid cell they ended the last step in (rows of z, then x, as the grid lists
/// its cells) and packs them to the front. The pair passes go through the crowd in cell order, so afterwards the
/// bodies they read lie close together in memory; pooled units that come and go would otherwise scatter them.
/// Only where a body's state is kept changes, so nothing a caller sees does.
/// </summary>
internal sealed class BodySorter
{
    private const long NotPlacedYet = long.MaxValue - 1;
    private const long Empty = long.MaxValue;

    private long[] keys = new long[64];
    private int[] order = new int[64];
    private int[] newSlot = new int[64];
    private BodyState[] spare = new BodyState[64];

    /// <summary>The new slot of each old one, as of the last <see cref="Sort"/> (-1 for a slot that was empty).</summary>
    public int[] NewSlot => newSlot;

    /// <summary>Sorts <paramref name="bodies"/> in place; returns how many slots are in use, all at the front.</summary>
    public int Sort(ref BodyState[] bodies, int bodyEnd, float cellSize)
    {
        if (keys.Length < bodyEnd)
        {
            int size = Math.Max(bodyEnd, keys.Length * 2);
            keys = new long[size];
            order = new int[size];
            newSlot = new int[size];
        }
        if (spare.Length != bodies.Length) spare = new BodyState[bodies.Length];
        float inverse = 1f / MathF.Max(cellSize, 1e-3f);
        for (int i = 0; i < bodyEnd; i++)
        {
            ref BodyState s = ref bodies[i];
            order[i] = i;
            keys[i] = s.body == null ? Empty : s.hasEnd ? CellKey(s.endX * inverse, s.endZ * inverse) : NotPlacedYet;
        }
        Array.Sort(keys, order, 0, bodyEnd);

        int used = 0;
        for (int j = 0; j < bodyEnd; j++)
        {
            int old = order[j];
            if (keys[j] == Empty)
            {
                newSlot[old] = -1;
                continue;
            }
            spare[used] = bodies[old];
            spare[used].body!.slot = used;
            newSlot[old] = used;
            used++;
        }
        Array.Clear(bodies, 0, bodyEnd);
        (bodies, spare) = (spare, bodies);
        return used;
    }

    private static long CellKey(float x, float z) => ((long)Coordinate(z) << 32) | (uint)Coordinate(x);

    // Cells far out are lumped together; they only need an order, not an exact place.
    private static int Coordinate(float cells)
    {
        float f = MathF.Floor(cells);
        if (!(f > -1e9f)) return 0;
        return (int)MathF.Min(f, 1e9f) + 1_000_000_000;
    }
}
