namespace CannonSquad.Engine;

/// <summary>
/// Runs one job over a fixed number of chunks on the calling thread and a few helper threads that wait between
/// runs, with nothing allocated per run. Chunks are handed out one at a time, so a helper that is slow to wake
/// only means the caller does more of them. The job must write each chunk's results apart from the others'.
/// </summary>
internal sealed class ChunkWorkers
{
    private readonly Action<int> job;
    private readonly int chunkCount;
    private readonly int helperCount;
    private readonly SemaphoreSlim wake = new(0);
    private int nextChunk;
    private int finished;
    private bool started;

    public ChunkWorkers(Action<int> job, int chunkCount, int helperCount)
    {
        this.job = job;
        this.chunkCount = chunkCount;
        this.helperCount = helperCount;
        // Nothing to hand out until the first run.
        nextChunk = chunkCount;
    }

    /// <summary>Runs the job on chunks 0 to chunkCount - 1 and returns when all are done.</summary>
    public void Run()
    {
        if (!started) Start();
        Volatile.Write(ref finished, 0);
        // Publishes what the job reads: written before the chunks open.
        Volatile.Write(ref nextChunk, 0);
        wake.Release(helperCount);
        Work();
        var spin = new SpinWait();
        while (Volatile.Read(ref finished) < chunkCount) spin.SpinOnce(sleep1Threshold: -1);
    }

    private void Start()
    {
        started = true;
        for (int i = 0; i < helperCount; i++)
        {
            var thread = new Thread(Help) { IsBackground = true, Name = "Physics helper" };
            thread.Start();
        }
    }

    private void Help()
    {
        while (true)
        {
            wake.Wait();
            Work();
        }
    }

    private void Work()
    {
        int chunk;
        while ((chunk = Interlocked.Increment(ref nextChunk) - 1) < chunkCount)
        {
            job(chunk);
            Interlocked.Increment(ref finished);
        }
    }
}
