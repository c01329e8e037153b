using System.Globalization;
using System.Text.Json;

namespace CannonSquad.Engine;

/// <summary>
/// The persistent store: ints, floats and strings under string keys, kept as one JSON file.
/// Changes are written at the end of the frame they happen in (and on <see cref="Save"/>); every write goes
/// to a temporary file that is flushed and then renamed over the old one, so a crash never leaves half a file.
/// A file that cannot be read is moved aside with a warning, and the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool dirty;
    private bool lastWriteFailed;

    private KeyValueStore(string? filePath) => FilePath = filePath;

    /// <summary>The store the game uses; the host opens the file one, tests get an in-memory one.</summary>
    public static KeyValueStore Shared { get; set; } = InMemory();

    /// <summary>Where the store is written; null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    public static KeyValueStore InMemory() => new(null);

    /// <summary>Opens (or starts) the store kept in <paramref name="filePath"/>.</summary>
    public static KeyValueStore Open(string filePath)
    {
        var store = new KeyValueStore(Path.GetFullPath(filePath));
        store.ReadFile();
        return store;
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(floats.Keys).Concat(strings.Keys);

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out float v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out string? v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Claim(key);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"Cannot store {value} under {key}: not a finite number", nameof(value));
        Claim(key);
        floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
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

    /// <summary>Writes the store to its file now.</summary>
    public void Save()
    {
        dirty = false;
        if (FilePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            string temp = FilePath + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(true);
            }
            File.Move(temp, FilePath, true);
            lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the change pending so the next frame tries again, but say so once, not every frame.
            dirty = true;
            if (!lastWriteFailed) Log.Error($"Could not save the game data to {FilePath}: {e.Message}");
            lastWriteFailed = true;
        }
    }

    internal void FlushIfChanged()
    {
        if (dirty) Save();
    }

    private void WriteJson(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("version", 1);
        w.WriteStartObject("ints");
        foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject("strings");
        foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private void ReadFile()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            if (root.TryGetProperty("ints", out JsonElement i))
                foreach (JsonProperty p in i.EnumerateObject()) ints[p.Name] = p.Value.GetInt32();
            if (root.TryGetProperty("floats", out JsonElement f))
                foreach (JsonProperty p in f.EnumerateObject()) floats[p.Name] = p.Value.GetSingle();
            if (root.TryGetProperty("strings", out JsonElement s))
                foreach (JsonProperty p in s.EnumerateObject()) strings[p.Name] = p.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            string aside = FilePath + ".unreadable-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(FilePath, aside, true);
                Log.Warning($"The saved data in {FilePath} could not be read ({e.Message}); it was moved to {aside} and the game starts fresh");
            }
            catch (IOException moveError)
            {
                Log.Warning($"The saved data in {FilePath} could not be read ({e.Message}) nor moved aside ({moveError.Message}); the game starts fresh");
            }
        }
    }
}
