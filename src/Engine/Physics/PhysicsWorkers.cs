using System.Runtime.ExceptionServices;

namespace CannonSquad.Engine;

/// <summary>
/// A few background threads that share the parts of a physics step made of independent pieces. Each piece writes
/// only its own outputs, which the step then reads in piece order, so the result does not depend on how many
/// threads there are or which one took a piece. The threads are woken when a step begins and wait for work by
/// spinning until it ends, as waking a sleeping thread takes longer than a piece of work; between steps they
/// sleep. The stepping thread takes pieces too, and a run returns only once every thread has finished it.
/// Allocates nothing per step.
/// </summary>
internal sealed class PhysicsWorkers
{
    private readonly SemaphoreSlim wake = new(0);
    private Thread[] threads = Array.Empty<Thread>();
    private int helpers;
    private volatile bool inStep;
    private int helpersInStep;
    private int generation;
    private int stepStartGeneration;
    private Action<int>? job;
    private int pieceCount;
    private int nextPiece;
    private int stillWorking;
    private ExceptionDispatchInfo? failure;

    /// <summary>Threads working in this step, the stepping one included.</summary>
    public int ThreadCount => helpers + 1;

    /// <summary>Wakes <paramref name="threadCount"/> - 1 helpers for the step now beginning (none for 1 or less).</summary>
    public void BeginStep(int threadCount)
    {
        helpers = Math.Max(threadCount - 1, 0);
        if (helpers == 0) return;
        EnsureThreads(helpers);
        Volatile.Write(ref helpersInStep, helpers);
        stepStartGeneration = generation;
        inStep = true;
        wake.Release(helpers);
    }

    /// <summary>Sends the helpers back to sleep; returns once they have all stopped waiting for work.</summary>
    public void EndStep()
    {
        if (helpers == 0) return;
        inStep = false;
        var spin = new SpinWait();
        while (Volatile.Read(ref helpersInStep) > 0) spin.SpinOnce(sleep1Threshold: -1);
        helpers = 0;
    }

    /// <summary>Runs <paramref name="work"/> for pieces 0 to <paramref name="pieces"/> - 1, each exactly once.</summary>
    public void Run(int pieces, Action<int> work)
    {
        if (helpers == 0 || pieces <= 1)
        {
            for (int i = 0; i < pieces; i++) work(i);
            return;
        }
        job = work;
        pieceCount = pieces;
        failure = null;
        nextPiece = 0;
        stillWorking = helpers;
        // Publishes the fields above: the helpers read them after they see the generation change.
        Interlocked.Increment(ref generation);
        TakePieces();
        var spin = new SpinWait();
        while (Volatile.Read(ref stillWorking) > 0) spin.SpinOnce(sleep1Threshold: -1);
        job = null;
        failure?.Throw();
    }

    private void TakePieces()
    {
        while (true)
        {
            int piece = Interlocked.Increment(ref nextPiece) - 1;
            if (piece >= pieceCount) return;
            try
            {
                job!(piece);
            }
            catch (Exception e)
            {
                // Rethrown on the stepping thread; the other pieces still run so no thread is left waiting.
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);
            }
        }
    }

    private void EnsureThreads(int count)
    {
        if (threads.Length >= count) return;
        var grown = new Thread[count];
        Array.Copy(threads, grown, threads.Length);
        for (int i = threads.Length; i < count; i++)
        {
            grown[i] = new Thread(WorkLoop) { IsBackground = true, Name = $"Physics worker {i + 1}" };
            grown[i].Start();
        }
        threads = grown;
    }

    private void WorkLoop()
    {
        while (true)
        {
            wake.Wait();
            // Every run of the step waits for every helper, so a helper woken late still sees each one in turn.
            int served = Volatile.Read(ref stepStartGeneration);
            while (inStep)
            {
                int now = Volatile.Read(ref generation);
                if (now == served)
                {
                    Thread.Yield();
                    continue;
                }
                served = now;
                TakePieces();
                Interlocked.Decrement(ref stillWorking);
            }
            Interlocked.Decrement(ref helpersInStep);
        }
    }
}
