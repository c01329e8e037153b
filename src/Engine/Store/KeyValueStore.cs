using System.Globalization;
using System.Text.Json;

namespace CannonSquad.Engine;

/// <summary>
/// The persistent store: ints, floats and strings under string keys, kept as one JSON file.
/// Changes are written at the end of the frame they happen in (and on <see cref="Save"/>); every write goes to a
/// temporary file of this process that is flushed, renamed over the old one, and the folder flushed, so neither
/// a crash nor a power cut leaves half a file. A save that fails keeps the changes pending and is tried again.
/// Reading never throws a good save away: an entry that does not read is left out and reported; a file that is
/// not JSON at all is moved aside; a file that cannot be read now, that is a folder or a pipe, or that a newer
/// game wrote is left alone, and the store runs in memory without saving.
/// </summary>
public sealed class KeyValueStore
{
    private static int temporaryCount;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly DataFiles files;
    private bool dirty;
    // True once the file holds exactly what was read from it or last written to it.
    private bool onDisk;
    // False when the file must be left alone for the whole run.
    private bool writesAllowed = true;
    private bool lastWriteFailed;

    private KeyValueStore(string? filePath, DataFiles files)
    {
        FilePath = filePath;
        this.files = files;
    }

    /// <summary>The store the game uses; the host opens the file one, tests get an in-memory one.</summary>
    public static KeyValueStore Shared { get => EngineWorld.Current.Store; set => EngineWorld.Current.Store = value; }

    /// <summary>Where the store is written; null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Why changes do not reach the file, while they do not; null when saving works. The game tells the player once.</summary>
    public string? NotSavingReason { get; private set; }

    public static KeyValueStore InMemory() => new(null, DataFiles.Disk);

    /// <summary>Opens (or starts) the store kept in <paramref name="filePath"/>; never throws for what is in or around the file.</summary>
    public static KeyValueStore Open(string filePath, StoreOpenOptions? options = null)
    {
        options ??= StoreOpenOptions.Default;
        var store = new KeyValueStore(Path.GetFullPath(filePath), options.Files);
        bool canWrite = options.NoSavingReason == null;
        if (!canWrite) store.StopSaving($"The game data cannot be saved: {options.NoSavingReason}; the game runs without saving");
        store.ReadFile(options, canWrite);
        if (store.writesAllowed) store.RemoveStaleTemporaries();
        return store;
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(floats.Keys).Concat(strings.Keys);

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out float v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out string? v) ? v : defaultValue;

    // Setting a key to the value it holds changes nothing, so it leaves nothing to write.
    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out int held) && held == value) return;
        Claim(key);
        ints[key] = value;
    }

    /// <summary>Stores a finite number; infinity and NaN are refused here, as the file cannot hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"Cannot store {value} under {key}: not a finite number", nameof(value));
        if (floats.TryGetValue(key, out float held) && held.Equals(value)) return;
        Claim(key);
        floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (strings.TryGetValue(key, out string? held) && held == value) return;
        Claim(key);
        strings[key] = value;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (ints.Count + floats.Count + strings.Count == 0) return;
        ints.Clear();
        floats.Clear();
        strings.Clear();
        dirty = true;
    }

    // A key holds one kind of value; writing another kind replaces it.
    private void Claim(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
        dirty = true;
    }

    /// <summary>Writes the store to its file now. Never throws: a failure is logged once, and the changes stay pending.</summary>
    public void Save()
    {
        if (FilePath == null)
        {
            dirty = false;
            return;
        }
        if (!writesAllowed) return;
        string folder = Path.GetDirectoryName(FilePath)!;
        // A name of this process alone: two writers never share (and truncate) one temporary file.
        string temp = $"{FilePath}.{Environment.ProcessId}-{Interlocked.Increment(ref temporaryCount)}.tmp";
        try
        {
            byte[] bytes = StoreJson.Write(ints, floats, strings);
            files.CreateFolder(folder);
            files.WriteFlushed(temp, bytes);
            files.Replace(temp, FilePath);
            files.FlushFolder(folder);
        }
        catch (Exception e)
        {
            TryDelete(temp);
            // Keep the change pending so the next frame tries again, but say so once, not every frame.
            if (!lastWriteFailed) Log.Error($"Could not save the game data to {FilePath}: {e.Message}; the game goes on and tries again");
            lastWriteFailed = true;
            NotSavingReason ??= $"the game data could not be saved to {FilePath} ({e.Message})";
            return;
        }
        dirty = false;
        onDisk = true;
        if (lastWriteFailed) Log.Info($"The game data is saved to {FilePath} again");
        lastWriteFailed = false;
        NotSavingReason = null;
    }

    internal void FlushIfChanged()
    {
        if (dirty) Save();
    }

    /// <summary>Saves unless the file already holds the store as it is (a new store is written even unchanged).</summary>
    internal void SaveUnlessOnDisk()
    {
        if (dirty || !onDisk) Save();
    }

    private void StopSaving(string message)
    {
        writesAllowed = false;
        NotSavingReason ??= message;
        Log.Warning(message);
    }

    private void ReadFile(StoreOpenOptions options, bool canWrite)
    {
        string path = FilePath!;
        switch (files.KindOf(path))
        {
            case DataFileKind.Missing:
                return;
            case DataFileKind.Folder:
                StopSaving($"{path} is a folder, not the game's saved data; it is left alone and the game runs without saving");
                return;
            case DataFileKind.Special:
                StopSaving($"{path} is a pipe or a device, not the game's saved data; it is left alone and the game runs without saving");
                return;
        }
        byte[]? bytes = ReadWithRetries(path, options);
        if (bytes == null) return;
        StoreFileContent content;
        try
        {
            content = StoreJson.Read(bytes);
        }
        catch (JsonException e)
        {
            SetAside(path, e.Message, canWrite);
            return;
        }
        if (content.Version > StoreJson.FormatVersion)
        {
            StopSaving($"The saved data in {path} was written by a newer version of the game (format {content.Version}; this one knows {StoreJson.FormatVersion}); it is left as it is and the game runs with the defaults, without saving");
            return;
        }
        foreach (var (k, v) in content.Ints) ints[k] = v;
        foreach (var (k, v) in content.Floats) floats[k] = v;
        foreach (var (k, v) in content.Strings) strings[k] = v;
        onDisk = content.Problems.Count == 0;
        if (content.Problems.Count > 0) ReportProblems(path, content.Problems, canWrite);
    }

    // Antivirus and sync tools hold a file for a moment: a file that exists is tried a few times before giving up.
    private byte[]? ReadWithRetries(string path, StoreOpenOptions options)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return files.ReadAll(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt >= options.ReadAttempts)
                {
                    StopSaving($"The saved data in {path} could not be read ({e.Message}; tried {attempt} times); the game runs with the defaults and does not write over it");
                    return null;
                }
                if (options.RetryDelay > TimeSpan.Zero) Thread.Sleep(options.RetryDelay);
            }
        }
    }

    private void SetAside(string path, string why, bool canWrite)
    {
        if (!canWrite)
        {
            Log.Warning($"The saved data in {path} could not be read ({why}); it is left as it is");
            return;
        }
        string aside = FreeName(path + ".unreadable-" + Stamp());
        try
        {
            files.Move(path, aside);
            Log.Warning($"The saved data in {path} could not be read ({why}); it was moved to {aside} and the game starts fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StopSaving($"The saved data in {path} could not be read ({why}) nor moved aside ({e.Message}); it is left as it is and the game runs with the defaults, without saving");
        }
    }

    // The entries left out are gone from the next save, so the file as it was is kept beside it.
    private void ReportProblems(string path, List<string> problems, bool canWrite)
    {
        foreach (string problem in problems)
            Log.Warning($"An entry of the saved data in {path} could not be read and is left out: {problem}; the other entries are kept");
        if (!canWrite) return;
        string copy = FreeName(path + ".damaged-" + Stamp());
        try
        {
            files.Copy(path, copy, overwrite: false);
            Log.Info($"The saved data as it was is kept in {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved data in {path} could not be copied to {copy} ({e.Message}); the entries left out will be lost at the next save");
        }
    }

    // A write cut short (a kill, a power cut) leaves its temporary file behind; "store.json.tmp" is the older builds' name.
    private void RemoveStaleTemporaries()
    {
        string folder = Path.GetDirectoryName(FilePath)!;
        try
        {
            foreach (string stale in files.Find(folder, Path.GetFileName(FilePath) + ".*tmp")) TryDelete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers cost only space.
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start's clean-up.
        }
    }

    private string FreeName(string name)
    {
        string free = name;
        for (int n = 2; files.KindOf(free) != DataFileKind.Missing; n++) free = $"{name}-{n}";
        return free;
    }

    private static string Stamp() => DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
}
