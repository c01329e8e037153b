namespace CannonSquad.Engine;

/// <summary>
/// A uniform grid over the ground plane, hashed into a table that is rebuilt every step by counting sort,
/// so nothing is allocated once the arrays have grown. Shapes that cover very many cells (a long floor trigger,
/// say) stay out of the grid and are tested against everything instead.
/// </summary>
internal sealed class SpatialHash
{
    private const int LargeCellLimit = 1024;
    private const int MaxCellCoordinate = 1 << 20;

    private int[] bucketStart = new int[2];
    private int[] bucketFill = new int[1];
    private int[] entries = new int[64];
    private int[] cellMinX = new int[64], cellMinZ = new int[64], cellMaxX = new int[64], cellMaxZ = new int[64];
    private bool[] inGrid = new bool[64];
    private int[] large = new int[16];
    private int largeCount;
    private int[] visited = new int[64];
    private int visitMark;
    private int mask;

    public void Build(ColliderState[] shapes, int end, float cellSize)
    {
        EnsureSlots(end);
        float inverse = 1f / MathF.Max(cellSize, 1e-3f);
        largeCount = 0;
        int entryCount = 0;
        for (int i = 0; i < end; i++)
        {
            ref ColliderState s = ref shapes[i];
            inGrid[i] = false;
            if (!s.active) continue;
            int x0 = Cell(s.minX * inverse), z0 = Cell(s.minZ * inverse);
            int x1 = Cell(s.maxX * inverse), z1 = Cell(s.maxZ * inverse);
            long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
            if (cells > LargeCellLimit)
            {
                if (largeCount == large.Length) Array.Resize(ref large, largeCount * 2);
                large[largeCount++] = i;
                continue;
            }
            cellMinX[i] = x0;
            cellMinZ[i] = z0;
            cellMaxX[i] = x1;
            cellMaxZ[i] = z1;
            inGrid[i] = true;
            entryCount += (int)cells;
        }

        int size = 16;
        while (size < entryCount * 2) size <<= 1;
        if (bucketFill.Length < size)
        {
            bucketFill = new int[size];
            bucketStart = new int[size + 1];
        }
        if (entries.Length < entryCount) entries = new int[Math.Max(entryCount, entries.Length * 2)];
        mask = size - 1;

        Array.Clear(bucketFill, 0, size);
        for (int i = 0; i < end; i++)
        {
            if (!inGrid[i]) continue;
            for (int cz = cellMinZ[i]; cz <= cellMaxZ[i]; cz++)
                for (int cx = cellMinX[i]; cx <= cellMaxX[i]; cx++)
                    bucketFill[Bucket(cx, cz)]++;
        }
        int sum = 0;
        for (int b = 0; b < size; b++)
        {
            bucketStart[b] = sum;
            sum += bucketFill[b];
            bucketFill[b] = bucketStart[b];
        }
        bucketStart[size] = sum;
        for (int i = 0; i < end; i++)
        {
            if (!inGrid[i]) continue;
            for (int cz = cellMinZ[i]; cz <= cellMaxZ[i]; cz++)
                for (int cx = cellMinX[i]; cx <= cellMaxX[i]; cx++)
                    entries[bucketFill[Bucket(cx, cz)]++] = i;
        }
    }

    /// <summary>Every pair of active shapes whose boxes overlap, once each.</summary>
    public void FindPairs(ColliderState[] shapes, int end, CandidateList output)
    {
        for (int i = 0; i < end; i++)
        {
            if (!inGrid[i]) continue;
            int mark = NextMark();
            ref ColliderState a = ref shapes[i];
            for (int cz = cellMinZ[i]; cz <= cellMaxZ[i]; cz++)
            {
                for (int cx = cellMinX[i]; cx <= cellMaxX[i]; cx++)
                {
                    int bucket = Bucket(cx, cz);
                    for (int k = bucketStart[bucket], stop = bucketStart[bucket + 1]; k < stop; k++)
                    {
                        int j = entries[k];
                        // A pair is reported by its lower slot; the mark skips one already seen from this shape.
                        if (j <= i || visited[j] == mark) continue;
                        visited[j] = mark;
                        if (Overlap(a, shapes[j])) output.Add(i, j);
                    }
                }
            }
        }

        for (int l = 0; l < largeCount; l++)
        {
            int i = large[l];
            ref ColliderState a = ref shapes[i];
            for (int j = 0; j < end; j++)
            {
                if (j == i || !shapes[j].active) continue;
                // Two large shapes meet once, from the lower slot.
                if (!inGrid[j] && j < i) continue;
                if (Overlap(a, shapes[j])) output.Add(Math.Min(i, j), Math.Max(i, j));
            }
        }
    }

    private static bool Overlap(in ColliderState a, in ColliderState b) =>
        a.minX <= b.maxX && a.maxX >= b.minX && a.minZ <= b.maxZ && a.maxZ >= b.minZ;

    private int NextMark()
    {
        if (visitMark == int.MaxValue)
        {
            Array.Clear(visited);
            visitMark = 0;
        }
        return ++visitMark;
    }

    private static int Cell(float scaled)
    {
        float f = MathF.Floor(scaled);
        if (float.IsNaN(f)) return 0;
        if (f > MaxCellCoordinate) return MaxCellCoordinate;
        if (f < -MaxCellCoordinate) return -MaxCellCoordinate;
        return (int)f;
    }

    private int Bucket(int cx, int cz)
    {
        uint h = (uint)cx * 73856093u ^ (uint)cz * 19349663u;
        h ^= h >> 15;
        return (int)(h & (uint)mask);
    }

    private void EnsureSlots(int end)
    {
        if (inGrid.Length >= end) return;
        int size = Math.Max(end, inGrid.Length * 2);
        Array.Resize(ref cellMinX, size);
        Array.Resize(ref cellMinZ, size);
        Array.Resize(ref cellMaxX, size);
        Array.Resize(ref cellMaxZ, size);
        Array.Resize(ref inGrid, size);
        Array.Resize(ref visited, size);
    }
}
