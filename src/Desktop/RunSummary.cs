/*
 * Builds one JSON object from the scene, the frame count, the log's error and warning totals and
 * any extra fields, and returns it as a string.
 */
using System.Text;
using System.Text.Json;

namespace CannonSquad.Desktop;

/// <summary>The one line of JSON printed at exit with --json.</summary>
public static class RunSummary
{
    private static readonly JsonWriterOptions Options = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string ToJson(string scene, int frames, IReadOnlyDictionary<string, object>? extra = null)
    {
        var fields = new Dictionary<string, object>
        {
            ["scene"] = scene,
            ["frames"] = frames,
            ["errors"] = CannonSquad.Engine.Log.ErrorCount,
            ["warnings"] = CannonSquad.Engine.Log.WarningCount,
        };
        // An extra named like a field above, say "errors", replaces its value.
        if (extra != null)
            foreach (var (k, v) in extra) fields[k] = v;
        // Written field by field: the serializer's reflection over a dictionary of objects costs the exit some milliseconds.
        using var bytes = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so this block must close before
        // the bytes are read.
        using (var json = new Utf8JsonWriter(bytes, Options))
        {
            json.WriteStartObject();
            foreach (var (name, value) in fields)
            {
                json.WritePropertyName(name);
                switch (value)
                {
                    case int i: json.WriteNumberValue(i); break;
                    case long l: json.WriteNumberValue(l); break;
                    // NaN or an infinity throws ArgumentException here.
                    case double d: json.WriteNumberValue(d); break;
                    case float f: json.WriteNumberValue(f); break;
                    case bool b: json.WriteBooleanValue(b); break;
                    case string s: json.WriteStringValue(s); break;
                    // Lists and other types go by their runtime type; a null value would throw at
                    // GetType.
                    default: JsonSerializer.Serialize(json, value, value.GetType(), new JsonSerializerOptions { Encoder = Options.Encoder }); break;
                }
            }
            json.WriteEndObject();
        }
        // GetBuffer avoids a copy but may be longer than what was written, hence the Length bound.
        return Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }
}
