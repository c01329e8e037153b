namespace CannonSquad.Engine;

/// <summary>
/// One copy of the game per data folder: two copies writing one store would undo each other's progress. The lock
/// is a file in the folder held open for this process alone; it ends with the process, however that ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "cannon-squad.lock";

    private Stream? handle;

    private DataFolderLock(string folder, DataFolderLockState state, Stream? handle, string? problem)
    {
        Folder = folder;
        State = state;
        this.handle = handle;
        Problem = problem;
    }

    public string Folder { get; }

    public DataFolderLockState State { get; }

    /// <summary>Why the folder is not <see cref="DataFolderLockState.Held"/>; null when it is.</summary>
    public string? Problem { get; }

    /// <summary>Makes the folder if needed and locks it; never throws for what the file system does.</summary>
    public static DataFolderLock Take(string folder, DataFiles? files = null)
    {
        files ??= DataFiles.Disk;
        try
        {
            files.CreateFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(folder, DataFolderLockState.Unavailable, null, $"the data folder {folder} cannot be made ({e.Message})");
        }
        try
        {
            Stream? held = files.TryLock(Path.Combine(folder, FileName));
            return held == null
                ? new DataFolderLock(folder, DataFolderLockState.HeldByAnother, null, $"another copy of the game is using the data folder {folder}")
                : new DataFolderLock(folder, DataFolderLockState.Held, held, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(folder, DataFolderLockState.Unavailable, null, $"the data folder {folder} cannot be written ({e.Message})");
        }
    }

    public void Dispose()
    {
        handle?.Dispose();
        handle = null;
    }
}
