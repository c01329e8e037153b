using System.Collections.Concurrent;

namespace CannonSquad.Engine;

/// <summary>Work handed to the main thread from other threads; run in the next frame, in the order posted.</summary>
public static class MainThread
{
    /// <summary>True on the thread that runs the current world's frame loop.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == EngineWorld.Current.MainThreadId;

    /// <summary>Safe from any thread.</summary>
    public static void Post(Action work) => EngineWorld.Current.MainThreadWork.Enqueue(work ?? throw new ArgumentNullException(nameof(work)));

    // Runs what was posted before this frame's drain began; work posted meanwhile waits a frame.
    internal static void Drain()
    {
        ConcurrentQueue<Action> queue = EngineWorld.Current.MainThreadWork;
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out Action? work); i++)
        {
            try { work(); }
            catch (Exception e) { Log.Exception(e, "main-thread work"); }
        }
    }
}
