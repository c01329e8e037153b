namespace CannonSquad.Engine;

/// <summary>
/// Finds the step's candidate pairs in the grid, split into ranges of cells searched on several threads when the
/// crowd is large. Each range fills lists of its own, joined in range order, so the pairs come out exactly as one
/// search from the first cell to the last would give them: the grid's in cell order, the wide proxies' after.
/// </summary>
internal sealed class PairSearch
{
    private readonly Action<int> searchPiece;
    private CandidateList[] pieceTriggers = Array.Empty<CandidateList>();
    private CandidateList[] pieceSolids = Array.Empty<CandidateList>();
    private int[] pieceStart = new int[1];
    private SpatialHash? grid;
    private int gridPieces;

    public PairSearch() => searchPiece = SearchPiece;

    public void Find(SpatialHash hash, PhysicsWorkers workers, CandidateList triggers, CandidateList solids)
    {
        triggers.Clear();
        solids.Clear();
        int entries = hash.EntryCount;
        int pieces = workers.ThreadCount <= 1 ? 1 : Math.Clamp(entries / Math.Max(StepSplitting.MinEntriesPerPiece, 1), 1, workers.ThreadCount * 2);
        if (pieces == 1)
        {
            hash.FindGridPairs(0, entries, triggers, solids);
            for (int w = 0; w < hash.WideCount; w++) hash.FindWidePairs(w, triggers, solids);
            return;
        }
        int all = pieces + hash.WideCount;
        Prepare(all);
        for (int p = 0; p <= pieces; p++) pieceStart[p] = hash.CellStartFrom((int)((long)entries * p / pieces));
        grid = hash;
        gridPieces = pieces;
        // The wide proxies take a piece each, after the grid's.
        workers.Run(all, searchPiece);
        grid = null;
        for (int p = 0; p < all; p++)
        {
            triggers.AddRange(pieceTriggers[p]);
            solids.AddRange(pieceSolids[p]);
        }
    }

    private void SearchPiece(int piece)
    {
        CandidateList triggers = pieceTriggers[piece], solids = pieceSolids[piece];
        triggers.Clear();
        solids.Clear();
        if (piece >= gridPieces) grid!.FindWidePairs(piece - gridPieces, triggers, solids);
        else grid!.FindGridPairs(pieceStart[piece], pieceStart[piece + 1], triggers, solids);
    }

    private void Prepare(int lists)
    {
        if (pieceStart.Length < lists + 1) pieceStart = new int[lists + 1];
        if (pieceTriggers.Length >= lists) return;
        int had = pieceTriggers.Length;
        Array.Resize(ref pieceTriggers, lists);
        Array.Resize(ref pieceSolids, lists);
        for (int p = had; p < lists; p++)
        {
            pieceTriggers[p] = new CandidateList();
            pieceSolids[p] = new CandidateList();
        }
    }
}
