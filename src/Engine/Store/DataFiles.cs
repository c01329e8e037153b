namespace CannonSquad.Engine;

/// <summary>
/// The file operations the store, the log and the folder lock make in the data folder. The game uses
/// <see cref="Disk"/>; tests override single operations to fail the way a hostile machine makes them fail
/// (a file held by another program, permissions, a read-only folder), which works even when tests run as root.
/// </summary>
public class DataFiles
{
    /// <summary>The real file system.</summary>
    public static DataFiles Disk { get; } = new();

    public virtual DataFileKind KindOf(string path)
    {
        if (Directory.Exists(path)) return DataFileKind.Folder;
        if (!File.Exists(path)) return DataFileKind.Missing;
        return OperatingSystem.IsWindows() || PosixFiles.IsSeekable(path) ? DataFileKind.File : DataFileKind.Special;
    }

    public virtual byte[] ReadAll(string path) => File.ReadAllBytes(path);

    /// <summary>Writes <paramref name="bytes"/> to a new or emptied file and flushes them to the disk.</summary>
    public virtual void WriteFlushed(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(true);
    }

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, which must not exist.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: false);

    public virtual void Copy(string from, string to, bool overwrite) => File.Copy(from, to, overwrite);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>Flushes a folder's entries (a rename just made in it) to the disk; does nothing where that is not possible.</summary>
    public virtual void FlushFolder(string path)
    {
        if (!OperatingSystem.IsWindows()) PosixFiles.FlushFolder(path);
    }

    public virtual IEnumerable<string> Find(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    /// <summary>Opens the log file, emptied, for writing.</summary>
    public virtual Stream CreateLog(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);

    /// <summary>
    /// Opens <paramref name="path"/> (made if missing) locked for this process alone; null when another process
    /// holds it. The lock goes with the process, so a copy that was killed leaves no stale lock behind.
    /// </summary>
    public virtual Stream? TryLock(string path)
    {
        try
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (UnauthorizedAccessException) when (File.Exists(path))
            {
                // Left by a run as another user: a lock taken through a read-only handle holds as well.
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    // The sharing violation .NET reports: EWOULDBLOCK from flock (11 on Linux, 35 on macOS), or Windows' own codes.
    private static bool IsHeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows()) return e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021);
        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }
}
