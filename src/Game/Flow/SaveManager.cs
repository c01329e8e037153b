using System.Globalization;
using System.Reflection;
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
    /// A damaged save never stops the game. A text that is not a JSON object leaves the caller with what it had; in
    /// an object, a field of the wrong type or out of its type's range keeps its default with a warning naming it,
    /// and the other fields are read as usual. Either way the text itself is kept in the store under
    /// <see cref="DamagedKeyPrefix"/> and a time, before anything is saved over it.
    /// </summary>
    public void LoadFromJson<T>(string key, ref T data, string json)
    {
        if (string.IsNullOrEmpty(json)) return;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            KeepDamaged<T>(key, json, $"could not be read ({e.Message}); the game keeps the defaults");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                KeepDamaged<T>(key, json, $"could not be read (it is {document.RootElement.ValueKind}, not an object); the game keeps the defaults");
                return;
            }
            T? loaded = JsonSerializer.Deserialize<T>("{}", JsonOptions);
            if (loaded == null) return;
            List<string> unread = ReadFields(document.RootElement, loaded);
            data = loaded;
            if (unread.Count > 0)
                KeepDamaged<T>(key, json, $"had fields that could not be read ({string.Join("; ", unread)}); they keep their defaults, the other fields are kept");
        }
    }

    // Field by field, as the serializer would read them (public fields and properties, names as written), so that
    // one bad value costs only itself.
    private static List<string> ReadFields<T>(JsonElement source, T record)
    {
        var unread = new List<string>();
        foreach (JsonProperty property in source.EnumerateObject())
        {
            MemberInfo? member = typeof(T).GetField(property.Name) ?? (MemberInfo?)typeof(T).GetProperty(property.Name);
            Type? type = member switch
            {
                FieldInfo { IsInitOnly: false, IsStatic: false } f => f.FieldType,
                PropertyInfo { CanWrite: true } p => p.PropertyType,
                _ => null,
            };
            if (type == null) continue;
            try
            {
                object? value = property.Value.Deserialize(type, JsonOptions);
                if (member is FieldInfo field) field.SetValue(record, value);
                else ((PropertyInfo)member!).SetValue(record, value);
            }
            catch (JsonException e)
            {
                unread.Add($"{property.Name} = {property.Value.GetRawText()}: {e.Message}");
            }
        }
        return unread;
    }

    private static void KeepDamaged<T>(string key, string json, string what)
    {
        string backupKey = KeyOf<T>(key) + DamagedKeyPrefix + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        KeyValueStore.Shared.SetString(backupKey, json);
        Log.Warning($"The saved record {KeyOf<T>(key)} {what}; its text is kept under {backupKey}");
    }

    public string SaveAsJson<T>(T data) => JsonSerializer.Serialize(data, JsonOptions);

    public void Init() => KeyValueStore.Shared.DeleteAll();

    public void DeleteAll() => KeyValueStore.Shared.DeleteAll();

    /// <summary>Milliseconds from 1970-01-01 00:00 to now, both on the local clock.</summary>
    public static long GetTimeStamp() => TimeStamp.Now;

    public static long GetTimeStampOffsetNow(long stamp) => GetTimeStamp() - stamp;
}
