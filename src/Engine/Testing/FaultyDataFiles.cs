namespace CannonSquad.Engine.Testing;

/// <summary>
/// The real file system, except that chosen operations on chosen files fail the way a hostile machine makes
/// them fail (a file held by another program, another user's file, a read-only folder). Works when tests run
/// as root, where permissions cannot be taken away. Every call is recorded, in order.
/// </summary>
public sealed class FaultyDataFiles : DataFiles
{
    private readonly List<(string Operation, string? FileName, Exception Error, int[] Left)> faults = new();
    private readonly List<string> calls = new();

    /// <summary>"Operation file-name" for every call so far, e.g. "ReadAll store.json".</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (calls) return calls.ToArray();
        }
    }

    /// <summary>Another program holds the file (antivirus, a sync tool).</summary>
    public static IOException Held() => new("The process cannot access the file because it is being used by another process.");

    /// <summary>The file or folder is another user's, or read-only.</summary>
    public static UnauthorizedAccessException Denied() => new("Access to the path is denied.");

    /// <summary>
    /// Makes <paramref name="operation"/> (a method name, e.g. nameof(ReadAll)) throw <paramref name="error"/> on
    /// files named <paramref name="fileName"/> (null: any), the first <paramref name="times"/> times.
    /// </summary>
    public FaultyDataFiles Fail(string operation, string? fileName, Exception error, int times = int.MaxValue)
    {
        faults.Add((operation, fileName, error, new[] { times }));
        return this;
    }

    public int Count(string operation, string? fileName = null) =>
        Calls.Count(c => c == $"{operation} {fileName}" || (fileName == null && c.StartsWith(operation + " ", StringComparison.Ordinal)));

    private void Check(string operation, string path)
    {
        string name = Path.GetFileName(path);
        lock (calls) calls.Add($"{operation} {name}");
        foreach (var (op, file, error, left) in faults)
        {
            if (op != operation || (file != null && file != name) || left[0] <= 0) continue;
            left[0]--;
            throw error;
        }
    }

    public override byte[] ReadAll(string path)
    {
        Check(nameof(ReadAll), path);
        return base.ReadAll(path);
    }

    public override void WriteFlushed(string path, byte[] bytes)
    {
        Check(nameof(WriteFlushed), path);
        base.WriteFlushed(path, bytes);
    }

    public override void Replace(string from, string to)
    {
        Check(nameof(Replace), to);
        base.Replace(from, to);
    }

    public override void Move(string from, string to)
    {
        Check(nameof(Move), from);
        base.Move(from, to);
    }

    public override void Copy(string from, string to, bool overwrite)
    {
        Check(nameof(Copy), from);
        base.Copy(from, to, overwrite);
    }

    public override void Delete(string path)
    {
        Check(nameof(Delete), path);
        base.Delete(path);
    }

    public override void CreateFolder(string path)
    {
        Check(nameof(CreateFolder), path);
        base.CreateFolder(path);
    }

    public override void FlushFolder(string path)
    {
        Check(nameof(FlushFolder), path);
        base.FlushFolder(path);
    }

    public override Stream CreateLog(string path)
    {
        Check(nameof(CreateLog), path);
        return base.CreateLog(path);
    }

    public override Stream? TryLock(string path)
    {
        Check(nameof(TryLock), path);
        return base.TryLock(path);
    }
}
