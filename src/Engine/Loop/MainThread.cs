using System.Collections.Concurrent;

namespace CannonSquad.Engine;

/// <summary>Work handed to the main thread from other threads; run in the next frame, in the order posted.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that runs the frame loop.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Safe from any thread.</summary>
    public static void Post(Action work) => Queue.Enqueue(work ?? throw new ArgumentNullException(nameof(work)));

    internal static void Reset()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        Queue.Clear();
    }

    // Runs what was posted before this frame's drain began; work posted meanwhile waits a frame.
    internal static void Drain()
    {
        int n = Queue.Count;
        for (int i = 0; i < n && Queue.TryDequeue(out Action? work); i++)
        {
            try { work(); }
            catch (Exception e) { Log.Exception(e, "main-thread work"); }
        }
    }
}
