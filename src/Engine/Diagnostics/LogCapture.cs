/*
 * Gathers the entries that Log.Write passes to Add, from Log.Capture until Dispose asks Log to
 * stop listening in the calling flow.
 */
namespace CannonSquad.Engine;

/// <summary>Collects log lines while it is open; tests read what was logged.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();

    internal LogCapture()
    {
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // The copy made under the lock lets callers enumerate while other threads still add.
            lock (entries) return entries.ToArray();
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(string text, LogLevel? level = null) =>
        Entries.Any(e => (level == null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal));

    public int Count(LogLevel level) => Entries.Count(e => e.Level == level);

    public void Clear()
    {
        lock (entries) entries.Clear();
    }

    internal void Add(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    /// <summary>
    /// Entries already collected stay readable afterwards.
    /// </summary>
    public void Dispose() => Log.EndCapture(this);
}
