namespace CannonSquad.Engine;

/// <summary>How <see cref="KeyValueStore.Open"/> reaches and treats the store's file.</summary>
public sealed record StoreOpenOptions
{
    public static StoreOpenOptions Default { get; } = new();

    public DataFiles Files { get; init; } = DataFiles.Disk;

    /// <summary>
    /// Set when the store must not be written at all (the data folder is not writable, or cannot be locked);
    /// the store is read, kept in memory, and this reason is reported once.
    /// </summary>
    public string? NoSavingReason { get; init; }

    /// <summary>
    /// How often a file that exists but cannot be opened is tried: antivirus and sync tools hold files for a moment.
    /// </summary>
    public int ReadAttempts { get; init; } = 5;

    /// <summary>The wait between two tries; tests set zero.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromMilliseconds(100);
}
