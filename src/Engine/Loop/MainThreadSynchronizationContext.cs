namespace CannonSquad.Engine;

/// <summary>
/// Sends continuations of ordinary awaited tasks back to the frame loop, so game code that awaits
/// a download resumes on the main thread.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (MainThread.IsMainThread) d(state);
        else throw new InvalidOperationException("Synchronous sends to the main thread are not supported; post instead");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Installs the context on the calling (main) thread.</summary>
    public static void Install() => SetSynchronizationContext(new MainThreadSynchronizationContext());
}
