using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace CannonSquad.Engine;

/// <summary>
/// A few background threads that share the parts of a physics step made of independent pieces. Each piece writes
/// only its own outputs, which the step then reads in piece order, so the result does not depend on how many
/// threads there are or which one took a piece. The stepping thread takes pieces too and never waits for a helper
/// that has not started: waking a sleeping thread takes about as long as a small piece of work. A helper that has
/// finished waits a little for the next run, spinning, then sleeps. Allocates nothing per run.
/// </summary>
internal sealed class PhysicsWorkers
{
    // How long a helper keeps looking for the next run before it sleeps: the runs of one step come this close.
    private static readonly long LingerTicks = Stopwatch.Frequency / 1000;

    // Marks a run as over in the ticket: no piece of it is left to take.
    private const long Closed = 0x7fffffff;

    private readonly SemaphoreSlim wake = new(0);
    private Thread[] threads = Array.Empty<Thread>();
    private int helpers;
    private int sleeping;
    // The run's number in the high half and the next piece to take in the low: a piece is taken by moving it on,
    // which fails once the run is over, so a helper that comes late never takes a piece of another run.
    private long ticket;
    private Action<int>? job;
    private int pieceCount;
    private int piecesDone;
    private ExceptionDispatchInfo? failure;

    /// <summary>Threads to use in all, the caller's included.</summary>
    public int ThreadCount => helpers + 1;

    /// <summary>Sets how many threads to use from now on (at least 1).</summary>
    public void Use(int threadCount) => helpers = Math.Max(threadCount - 1, 0);

    /// <summary>Wakes the helpers ahead of a run, so they are ready when it comes.</summary>
    public void WakeUp()
    {
        if (helpers == 0) return;
        EnsureThreads(helpers);
        // Only as many as sleep, so helpers still looking for work are not woken again later for nothing.
        int asleep = Math.Min(Volatile.Read(ref sleeping), helpers) - wake.CurrentCount;
        if (asleep > 0) wake.Release(asleep);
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
        piecesDone = 0;
        failure = null;
        long run = (Volatile.Read(ref ticket) >> 32) + 1;
        // Publishes the fields above to the helpers, which read them after the ticket.
        Interlocked.Exchange(ref ticket, run << 32);
        WakeUp();
        TakePieces();
        var spin = new SpinWait();
        while (Volatile.Read(ref piecesDone) < pieces) spin.SpinOnce(sleep1Threshold: -1);
        // Closed before the fields change for the next run, so a helper that read them for this one cannot take a piece.
        Interlocked.Exchange(ref ticket, (run << 32) | Closed);
        job = null;
        failure?.Throw();
    }

    // Takes pieces of the run going on until none is left; false when there was none to take.
    private bool TakePieces()
    {
        bool took = false;
        while (true)
        {
            long seen = Volatile.Read(ref ticket);
            Action<int>? work = job;
            int count = pieceCount;
            int piece = (int)(seen & 0xffffffff);
            if (work == null || piece >= count) return took;
            if (Interlocked.CompareExchange(ref ticket, seen + 1, seen) != seen) continue;
            took = true;
            try
            {
                work(piece);
            }
            catch (Exception e)
            {
                // Rethrown on the stepping thread; the other pieces still run.
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);
            }
            Interlocked.Increment(ref piecesDone);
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
            Interlocked.Increment(ref sleeping);
            wake.Wait();
            Interlocked.Decrement(ref sleeping);
            long until = Stopwatch.GetTimestamp() + LingerTicks;
            while (Stopwatch.GetTimestamp() < until)
            {
                // Pause instructions only: a thread that yields or loops tightly slows the stepping thread down.
                if (TakePieces()) until = Stopwatch.GetTimestamp() + LingerTicks;
                else Thread.SpinWait(30);
            }
        }
    }
}
