using System.Globalization;
using System.Text.Json;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>Writes records as JSON into the store under a key followed by the record type's full name, and reads them back.</summary>
public sealed class SaveManager : Singleton<SaveManager>
{
    /// <summary>What follows a record's key in the key its damaged text is kept under (then the time).</summary>
    public const string DamagedKeyPrefix = ".damaged-";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private static string KeyOf<T>(string key) => key + typeof(T).FullName;

    public void Save<T>(string key, T data)
    {
        string json = SaveAsJson(data);
        KeyValueStore.Shared.SetString(KeyOf<T>(key), json);
        Log.Info("SAVE JSON:" + KeyOf<T>(key) + ":" + json);
    }

    /// <summary>Replaces <paramref name="data"/> only when a record came out of the store.</summary>
    public void Load<T>(string key, ref T data)
    {
        string text = KeyValueStore.Shared.GetString(KeyOf<T>(key), "");
        Log.Info("LOAD JSON:" + KeyOf<T>(key) + ":" + text);
        LoadFromJson(key, ref data, text);
    }

    public bool HasSave<T>(string key) => KeyValueStore.Shared.GetString(KeyOf<T>(key), "").Length > 0;

    /// <summary>
    /// A text that is not a valid record (not JSON, a field of the wrong type or out of its type's range) is
    /// reported and ignored, so a damaged save never stops the game: the caller keeps what it had. The text itself
    /// is kept in the store under <see cref="DamagedKeyPrefix"/> and a time, before the defaults are saved over it.
    /// </summary>
    public void LoadFromJson<T>(string key, ref T data, string json)
    {
        if (string.IsNullOrEmpty(json)) return;
        string problem;
        try
        {
            T? loaded = JsonSerializer.Deserialize<T>(json, JsonOptions);
            if (loaded != null)
            {
                data = loaded;
                return;
            }
            problem = "it is null";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        string backupKey = KeyOf<T>(key) + DamagedKeyPrefix + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        KeyValueStore.Shared.SetString(backupKey, json);
        Log.Warning($"The saved record {KeyOf<T>(key)} could not be read ({problem}); it is kept under {backupKey} and the game keeps the defaults");
    }

    public string SaveAsJson<T>(T data) => JsonSerializer.Serialize(data, JsonOptions);

    public void Init() => KeyValueStore.Shared.DeleteAll();

    public void DeleteAll() => KeyValueStore.Shared.DeleteAll();

    /// <summary>Milliseconds from 1970-01-01 00:00 to now, both on the local clock.</summary>
    public static long GetTimeStamp() => TimeStamp.Now;

    public static long GetTimeStampOffsetNow(long stamp) => GetTimeStamp() - stamp;
}
