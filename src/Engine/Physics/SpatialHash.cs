namespace CannonSquad.Engine;

/// <summary>
/// A uniform grid over the ground plane, hashed into a table rebuilt every step by counting sort, so nothing is
/// allocated once the arrays have grown. The colliders of one body form one proxy (a unit's solid circle and its
/// trigger are looked up together). A proxy no wider than a cell sits in the one cell of its centre and meets only
/// proxies of its own and the neighbouring cells; each pair is found once, by looking at half the neighbours.
/// Wider proxies (walls, gates) are kept aside and look up the cells they cover. A large crowd's cells are
/// searched in chunks on several threads, each into its own lists, joined in the order one thread finds them.
/// </summary>
internal sealed class SpatialHash
{
    private const int MaxCellCoordinate = 1 << 20;
    /// <summary>From this many proxies the search goes to the helpers (see <see cref="PhysicsSettings.ParallelFromEntries"/>), in the current world.</summary>
    internal static int ParallelFromEntries
    {
        get => EngineWorld.Current.PhysicsSettings.ParallelFromEntries;
        set => EngineWorld.Current.PhysicsSettings.ParallelFromEntries = value;
    }

    // Read on the helper threads too: the world's own table, not a lookup of the world per pair.
    private readonly PhysicsSettings settings;

    private const int Chunks = 32;
    private static readonly int HelperCount = Math.Min(3, Environment.ProcessorCount - 1);

    private ChunkWorkers? workers;
    private int lastTriggerCount, lastSolidCount;
    private readonly CandidateList[] chunkTriggers = NewLists();
    private readonly CandidateList[] chunkSolids = NewLists();

    private ShapeBox[] boxes = new ShapeBox[64];
    private int[] members = new int[64];
    // The members and their boxes again, laid out in the order the search visits the proxies.
    private int[] searchMembers = new int[64];
    private ShapeBox[] searchBoxes = new ShapeBox[64];
    private int[] proxyOfCollider = new int[64];
    private int[] proxyOfBody = new int[64];
    private GridEntry[] proxies = new GridEntry[64];
    private int proxyCount;
    private GridEntry[] entries = new GridEntry[64];
    private int[] entryBucket = new int[64];
    private int entryCount;
    private int[] large = new int[16];
    private int largeCount;
    private int[] bucketStart = new int[17];
    private int[] bucketFill = new int[16];
    private GridBox[] bucketBoxes = new GridBox[16];
    private int mask;
    // When the proxies' cells fit a small rectangle, buckets are its cells in rows (dense); otherwise hashed.
    private bool dense;
    private int gridX0, gridZ0, gridX1, gridZ1, gridWidth;
    private float cell;
    private float inverse;

    public SpatialHash(PhysicsSettings settings) => this.settings = settings;

    /// <summary>The compact copies of the colliders, by slot, as of the last <see cref="Build"/>.</summary>
    public ShapeBox[] Boxes => boxes;

    public void Build(ColliderState[] shapes, int end, BodyState[] bodies, int bodyEnd, float cellSize)
    {
        cell = MathF.Max(cellSize, 1e-3f);
        inverse = 1f / cell;
        GroupIntoProxies(shapes, end, bodies, bodyEnd);

        largeCount = 0;
        entryCount = 0;
        if (entries.Length < proxyCount)
        {
            entries = new GridEntry[proxies.Length];
            entryBucket = new int[proxies.Length];
        }
        for (int p = 0; p < proxyCount; p++)
        {
            ref GridEntry proxy = ref proxies[p];
            if (proxy.maxX - proxy.minX > cell || proxy.maxZ - proxy.minZ > cell)
            {
                if (largeCount == large.Length) Array.Resize(ref large, largeCount * 2);
                large[largeCount++] = p;
                continue;
            }
            proxy.cellX = Cell((proxy.minX + proxy.maxX) * 0.5f);
            proxy.cellZ = Cell((proxy.minZ + proxy.maxZ) * 0.5f);
        }

        int size = ChooseBuckets();
        if (bucketFill.Length < size)
        {
            // Room at once for the most buckets these proxies can ask for (a dense rectangle of four cells per
            // proxy, or a table of twice as many slots): a crowd that spreads out step by step, as strays wander
            // off, would otherwise grow the table again and again.
            int room = Math.Max(size, Math.Max(4 * proxies.Length, 4096));
            bucketFill = new int[room];
            bucketStart = new int[room + 1];
            bucketBoxes = new GridBox[room];
        }
        Array.Clear(bucketFill, 0, size);
        int small = 0;
        for (int p = 0; p < proxyCount; p++)
        {
            ref GridEntry proxy = ref proxies[p];
            if (IsLarge(proxy)) continue;
            int b = Bucket(proxy.cellX, proxy.cellZ);
            entryBucket[p] = b;
            bucketFill[b]++;
            small++;
        }
        int sum = 0;
        for (int b = 0; b < size; b++)
        {
            bucketStart[b] = sum;
            sum += bucketFill[b];
            bucketFill[b] = bucketStart[b];
        }
        bucketStart[size] = sum;
        for (int p = 0; p < proxyCount; p++)
            if (!IsLarge(proxies[p])) entries[bucketFill[entryBucket[p]]++] = proxies[p];
        entryCount = small;
        for (int b = 0; b < size; b++)
            if (!dense && bucketStart[b + 1] - bucketStart[b] > 1) SortByCell(bucketStart[b], bucketStart[b + 1]);
        BoundBuckets(size);
        LayOutMembers();
    }

    // Copies each proxy's members and their boxes side by side in the order of the entries, then of the large
    // proxies: the search then reads them in one sweep instead of hopping over the colliders' slots.
    private void LayOutMembers()
    {
        int next = 0;
        for (int e = 0; e < entryCount; e++) next = LayOut(ref entries[e], next);
        for (int l = 0; l < largeCount; l++) next = LayOut(ref proxies[large[l]], next);
    }

    private int LayOut(ref GridEntry proxy, int next)
    {
        int first = proxy.firstMember;
        proxy.firstMember = next;
        for (int m = 0; m < proxy.memberCount; m++)
        {
            int slot = members[first + m];
            searchMembers[next] = slot;
            searchBoxes[next++] = boxes[slot];
        }
        return next;
    }

    // The box around each bucket's entries: a proxy outside it meets none of them, which settles most of a
    // neighbouring cell's tests at once when the proxies are small beside the cells. Plain compares leave out a
    // NaN box, which overlaps nothing anyway.
    private void BoundBuckets(int size)
    {
        for (int b = 0; b < size; b++)
        {
            GridBox box = GridBox.Empty;
            for (int e = bucketStart[b], end = bucketStart[b + 1]; e < end; e++)
            {
                ref GridEntry entry = ref entries[e];
                if (entry.minX < box.minX) box.minX = entry.minX;
                if (entry.minZ < box.minZ) box.minZ = entry.minZ;
                if (entry.maxX > box.maxX) box.maxX = entry.maxX;
                if (entry.maxZ > box.maxZ) box.maxZ = entry.maxZ;
            }
            bucketBoxes[b] = box;
        }
    }

    // Two cells may share a bucket: sorting a bucket by cell puts each cell's entries side by side.
    // Buckets hold a handful of entries, so insertion sort does.
    private void SortByCell(int start, int end)
    {
        for (int i = start + 1; i < end; i++)
        {
            GridEntry e = entries[i];
            int j = i - 1;
            while (j >= start && Before(e, entries[j]))
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }

    private static bool Before(in GridEntry a, in GridEntry b) => a.cellX < b.cellX || (a.cellX == b.cellX && a.cellZ < b.cellZ);

    // Dense buckets keep the entries in spatial order (rows of z, then x), which the push-out's sweeps rely on
    // to carry a push through a crowd quickly; they also never mix two cells. A far-flung scene hashes instead.
    private int ChooseBuckets()
    {
        gridX0 = gridZ0 = int.MaxValue;
        gridX1 = gridZ1 = int.MinValue;
        int small = 0;
        for (int p = 0; p < proxyCount; p++)
        {
            ref GridEntry proxy = ref proxies[p];
            if (IsLarge(proxy)) continue;
            small++;
            gridX0 = Math.Min(gridX0, proxy.cellX);
            gridX1 = Math.Max(gridX1, proxy.cellX);
            gridZ0 = Math.Min(gridZ0, proxy.cellZ);
            gridZ1 = Math.Max(gridZ1, proxy.cellZ);
        }
        long cells = small == 0 ? 1 : ((long)gridX1 - gridX0 + 1) * ((long)gridZ1 - gridZ0 + 1);
        dense = cells <= Math.Max(4L * small, 4096L);
        if (dense)
        {
            gridWidth = small == 0 ? 1 : gridX1 - gridX0 + 1;
            return (int)cells;
        }
        int size = 16;
        while (size < small * 2) size <<= 1;
        mask = size - 1;
        return size;
    }

    private bool IsLarge(in GridEntry proxy) => proxy.maxX - proxy.minX > cell || proxy.maxZ - proxy.minZ > cell;

    // Gives every body with active colliders one proxy, and every active collider without a body one of its own.
    private void GroupIntoProxies(ColliderState[] shapes, int end, BodyState[] bodies, int bodyEnd)
    {
        if (proxyOfBody.Length < bodyEnd) proxyOfBody = new int[Math.Max(bodyEnd, proxyOfBody.Length * 2)];
        if (boxes.Length < end)
        {
            int size = Math.Max(end, boxes.Length * 2);
            boxes = new ShapeBox[size];
            members = new int[size];
            searchMembers = new int[size];
            searchBoxes = new ShapeBox[size];
            proxyOfCollider = new int[size];
            proxies = new GridEntry[size];
        }
        Array.Fill(proxyOfBody, -1, 0, bodyEnd);
        proxyCount = 0;
        for (int i = 0; i < end; i++)
        {
            ref ColliderState s = ref shapes[i];
            if (!s.active) continue;
            int p;
            if (s.body >= 0 && proxyOfBody[s.body] >= 0)
            {
                p = proxyOfBody[s.body];
                ref GridEntry proxy = ref proxies[p];
                proxy.memberCount++;
                proxy.minX = MathF.Min(proxy.minX, s.minX);
                proxy.minZ = MathF.Min(proxy.minZ, s.minZ);
                proxy.maxX = MathF.Max(proxy.maxX, s.maxX);
                proxy.maxZ = MathF.Max(proxy.maxZ, s.maxZ);
            }
            else
            {
                p = proxyCount++;
                if (s.body >= 0) proxyOfBody[s.body] = p;
                ref GridEntry proxy = ref proxies[p];
                proxy.memberCount = 1;
                proxy.minX = s.minX;
                proxy.minZ = s.minZ;
                proxy.maxX = s.maxX;
                proxy.maxZ = s.maxZ;
            }
            proxyOfCollider[i] = p;
            ref ShapeBox box = ref boxes[i];
            box.minX = s.minX;
            box.minZ = s.minZ;
            box.maxX = s.maxX;
            box.maxZ = s.maxZ;
            box.body = s.body;
            box.inverseMass = s.body >= 0 ? bodies[s.body].inverseMass : 0f;
            box.layer = s.layer;
            box.isTrigger = s.isTrigger;
            box.listeners = s.listeners;
        }
        int start = 0;
        for (int p = 0; p < proxyCount; p++)
        {
            proxies[p].firstMember = start;
            start += proxies[p].memberCount;
            proxies[p].memberCount = 0;
        }
        for (int i = 0; i < end; i++)
        {
            if (!shapes[i].active) continue;
            ref GridEntry proxy = ref proxies[proxyOfCollider[i]];
            members[proxy.firstMember + proxy.memberCount++] = i;
        }
    }

    /// <summary>
    /// Every pair of active colliders of different proxies whose boxes overlap and that the pair rules let meet,
    /// once each, as (lower slot, higher slot): overlaps with a trigger into <paramref name="triggers"/>, pushes
    /// between solids into <paramref name="solids"/>.
    /// </summary>
    public void FindPairs(CandidateList triggers, CandidateList solids)
    {
        if (entryCount >= settings.ParallelFromEntries && HelperCount > 0)
        {
            workers ??= new ChunkWorkers(FindChunkPairs, Chunks, HelperCount);
            // A chunk's lists grow to four times its share of the last search, so a crowd that keeps its size
            // allocates nothing, whichever thread takes the chunk.
            int share = 4 * Math.Max(lastTriggerCount, lastSolidCount) / Chunks + 64;
            for (int c = 0; c < Chunks; c++)
            {
                chunkTriggers[c].Reserve(share);
                chunkSolids[c].Reserve(share);
            }
            workers.Run();
            for (int c = 0; c < Chunks; c++)
            {
                triggers.AddRange(chunkTriggers[c]);
                solids.AddRange(chunkSolids[c]);
            }
        }
        else FindGridPairs(0, entryCount, triggers, solids);
        lastTriggerCount = triggers.count;
        lastSolidCount = solids.count;

        for (int l = 0; l < largeCount; l++)
        {
            ref GridEntry proxy = ref proxies[large[l]];
            LargeAgainstGrid(proxy, triggers, solids);
            for (int m = l + 1; m < largeCount; m++) TestPair(proxy, proxies[large[m]], triggers, solids);
        }
    }

    private static CandidateList[] NewLists()
    {
        var lists = new CandidateList[Chunks];
        for (int i = 0; i < Chunks; i++) lists[i] = new CandidateList();
        return lists;
    }

    // One share of the cells, from the first cell that starts in it; runs on any thread.
    private void FindChunkPairs(int chunk)
    {
        CandidateList triggers = chunkTriggers[chunk], solids = chunkSolids[chunk];
        triggers.Clear();
        solids.Clear();
        FindGridPairs(RunStartFrom((int)((long)chunk * entryCount / Chunks)), RunStartFrom((int)((long)(chunk + 1) * entryCount / Chunks)), triggers, solids);
    }

    // The first entry at or after k that begins a cell's run.
    private int RunStartFrom(int k)
    {
        while (k > 0 && k < entryCount && entries[k].cellX == entries[k - 1].cellX && entries[k].cellZ == entries[k - 1].cellZ) k++;
        return k;
    }

    // The pairs of the runs that begin in [from, to): within a cell and with half its neighbours.
    private void FindGridPairs(int from, int to, CandidateList triggers, CandidateList solids)
    {
        // Entries of one cell lie side by side (see Build), so each cell is handled as one run.
        int k = from;
        while (k < to)
        {
            int cx = entries[k].cellX, cz = entries[k].cellZ;
            int runEnd = k + 1;
            while (runEnd < entryCount && entries[runEnd].cellX == cx && entries[runEnd].cellZ == cz) runEnd++;
            for (int i = k; i < runEnd; i++)
            {
                ref GridEntry p = ref entries[i];
                for (int j = i + 1; j < runEnd; j++) TestPair(p, entries[j], triggers, solids);
            }
            // Half the neighbours; the other half find this cell.
            Neighbour(k, runEnd, cx + 1, cz, triggers, solids);
            Neighbour(k, runEnd, cx - 1, cz + 1, triggers, solids);
            Neighbour(k, runEnd, cx, cz + 1, triggers, solids);
            Neighbour(k, runEnd, cx + 1, cz + 1, triggers, solids);
            k = runEnd;
        }
    }

    private void Neighbour(int runStart, int runEnd, int cx, int cz, CandidateList triggers, CandidateList solids)
    {
        if (!FindRun(cx, cz, out int start, out int end)) return;
        ref GridBox around = ref bucketBoxes[Bucket(cx, cz)];
        for (int i = runStart; i < runEnd; i++)
        {
            ref GridEntry p = ref entries[i];
            if (!around.Overlaps(p)) continue;
            for (int j = start; j < end; j++) TestPair(p, entries[j], triggers, solids);
        }
    }

    // Where the entries of a cell lie, if it has any.
    private bool FindRun(int cx, int cz, out int start, out int end)
    {
        int bucket = Bucket(cx, cz);
        if (bucket < 0)
        {
            start = end = 0;
            return false;
        }
        if (dense)
        {
            // A dense bucket is one cell.
            start = bucketStart[bucket];
            end = bucketStart[bucket + 1];
            return start < end;
        }
        int stop = bucketStart[bucket + 1];
        for (int j = bucketStart[bucket]; j < stop; j++)
        {
            if (entries[j].cellX != cx || entries[j].cellZ != cz) continue;
            start = j;
            end = j + 1;
            while (end < stop && entries[end].cellX == cx && entries[end].cellZ == cz) end++;
            return true;
        }
        start = end = 0;
        return false;
    }

    private void TestPair(in GridEntry p, in GridEntry q, CandidateList triggers, CandidateList solids)
    {
        if (Overlap(p, q)) AddMembers(p, q, triggers, solids);
    }

    // A small proxy that overlaps a large one has its centre within half a cell of the large one's box.
    private void LargeAgainstGrid(in GridEntry proxy, CandidateList triggers, CandidateList solids)
    {
        int x0 = Cell(proxy.minX - cell * 0.5f), x1 = Cell(proxy.maxX + cell * 0.5f);
        int z0 = Cell(proxy.minZ - cell * 0.5f), z1 = Cell(proxy.maxZ + cell * 0.5f);
        long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (cells > entryCount)
        {
            // Covering more cells than there are proxies: looking at every proxy is cheaper.
            for (int j = 0; j < entryCount; j++)
                if (Overlap(proxy, entries[j])) AddMembers(proxy, entries[j], triggers, solids);
            return;
        }
        for (int cz = z0; cz <= z1; cz++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                if (!FindRun(cx, cz, out int start, out int end)) continue;
                for (int j = start; j < end; j++) TestPair(proxy, entries[j], triggers, solids);
            }
        }
    }

    private void AddMembers(in GridEntry p, in GridEntry q, CandidateList triggers, CandidateList solids)
    {
        for (int m = p.firstMember, mEnd = m + p.memberCount; m < mEnd; m++)
        {
            int a = searchMembers[m];
            ref ShapeBox ba = ref searchBoxes[m];
            for (int n = q.firstMember, nEnd = n + q.memberCount; n < nEnd; n++)
            {
                int b = searchMembers[n];
                ref ShapeBox bb = ref searchBoxes[n];
                if ((ba.minX > bb.maxX) | (ba.maxX < bb.minX) | (ba.minZ > bb.maxZ) | (ba.maxZ < bb.minZ)) continue;
                // Colliders of one object share its body, so a pair of different bodies is of different objects.
                if (ba.body == bb.body || settings.LayersIgnored(ba.layer, bb.layer)) continue;
                CandidateList to;
                if (ba.isTrigger || bb.isTrigger)
                {
                    // An overlap that no behaviour of either side would hear of is not worth tracking.
                    if (((ba.listeners | bb.listeners) & ContactListeners.AnyTrigger) == 0) continue;
                    to = triggers;
                }
                else
                {
                    // A push needs a side that moves.
                    if (ba.inverseMass == 0f && bb.inverseMass == 0f) continue;
                    to = solids;
                }
                if (a < b) to.Add(a, b);
                else to.Add(b, a);
            }
        }
    }

    // Non-short-circuit: which of the four tests fails is hard to guess, and one combined branch mispredicts less.
    private static bool Overlap(in GridEntry a, in GridEntry b) =>
        (a.minX <= b.maxX) & (a.maxX >= b.minX) & (a.minZ <= b.maxZ) & (a.maxZ >= b.minZ);

    private int Cell(float x)
    {
        float f = MathF.Floor(x * inverse);
        if (float.IsNaN(f)) return 0;
        if (f > MaxCellCoordinate) return MaxCellCoordinate;
        if (f < -MaxCellCoordinate) return -MaxCellCoordinate;
        return (int)f;
    }

    // The bucket of a cell, or -1 for a cell outside the dense rectangle (which holds nothing).
    private int Bucket(int cx, int cz)
    {
        if (dense)
        {
            if (cx < gridX0 || cx > gridX1 || cz < gridZ0 || cz > gridZ1) return -1;
            return (cz - gridZ0) * gridWidth + (cx - gridX0);
        }
        uint h = (uint)cx * 73856093u ^ (uint)cz * 19349663u;
        h ^= h >> 15;
        return (int)(h & (uint)mask);
    }
}
