using System.Runtime.InteropServices;

namespace CannonSquad.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a session logging out, Ctrl+C) into a request to stop, which the main loop
/// answers as it answers a closed window: it finishes the frame, saves, logs "Stopped" and prints the summary.
/// A second signal while the first is being answered ends the process the usual way, in case the game hangs.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;

    public StopSignals()
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            registrations.Add(PosixSignalRegistration.Create(signal, Handle));
    }

    /// <summary>The name of the first signal received ("SIGTERM"), or null while none has come.</summary>
    public string? Received => received;

    /// <summary>What a registration does with a signal (on a thread of its own): the first asks the loop to stop.</summary>
    public void Handle(PosixSignalContext context)
    {
        if (received != null) return;
        context.Cancel = true;
        received = context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
