using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;

namespace CannonSquad.Engine;

/// <summary>
/// The store's file format: <c>{"version": 1, "ints": {...}, "floats": {...}, "strings": {...}}</c>.
/// The reader takes every value the writer can write and keeps each entry that reads on its own, so one bad
/// entry costs that entry, not the store.
/// </summary>
internal static class StoreJson
{
    public const int FormatVersion = 1;

    private const string VersionName = "version";
    private const string IntsName = "ints";
    private const string FloatsName = "floats";
    private const string StringsName = "strings";

    private static readonly ImmutableArray<byte> ByteOrderMark = [0xEF, 0xBB, 0xBF];

    // Nested values are only skipped, never walked, so any depth is read (and reported) like a flat value.
    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = int.MaxValue };

    public static byte[] Write(
        IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats, IReadOnlyDictionary<string, string> strings)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber(VersionName, FormatVersion);
            w.WriteStartObject(IntsName);
            foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject(FloatsName);
            foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject(StringsName);
            foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a store file; throws <see cref="JsonException"/> only when it is not a JSON object at all.</summary>
    public static StoreFileContent Read(ReadOnlyMemory<byte> utf8)
    {
        // Editors on some systems put a byte order mark before the text; it says nothing about the content.
        if (utf8.Span.StartsWith(ByteOrderMark.AsSpan())) utf8 = utf8[ByteOrderMark.Length..];
        using JsonDocument doc = JsonDocument.Parse(utf8, ReadOptions);
        JsonElement root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"the top level is {Describe(root)}, not an object");

        var content = new StoreFileContent();
        foreach (JsonProperty section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case VersionName:
                    if (section.Value.ValueKind == JsonValueKind.Number && section.Value.TryGetInt32(out int version) && version > 0)
                        content.Version = version;
                    else content.Problems.Add($"\"{VersionName}\": {Describe(section.Value)}, not a format number");
                    break;
                case IntsName:
                    ReadSection(section, content, ReadInt);
                    break;
                case FloatsName:
                    ReadSection(section, content, ReadFloat);
                    break;
                case StringsName:
                    ReadSection(section, content, ReadString);
                    break;
                default:
                    content.Problems.Add($"\"{section.Name}\": not a section this game knows");
                    break;
            }
        }
        return content;
    }

    private static void ReadSection(JsonProperty section, StoreFileContent content, Func<string, JsonElement, StoreFileContent, string?> readEntry)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            content.Problems.Add($"\"{section.Name}\": {Describe(section.Value)}, not a section of entries");
            return;
        }
        foreach (JsonProperty entry in section.Value.EnumerateObject())
        {
            string? why = readEntry(entry.Name, entry.Value, content);
            if (why != null) content.Problems.Add($"'{entry.Name}' in \"{section.Name}\": {why}");
        }
    }

    private static string? ReadInt(string key, JsonElement value, StoreFileContent content)
    {
        if (value.ValueKind != JsonValueKind.Number) return $"{Describe(value)}, not a whole number";
        if (value.TryGetInt32(out int i))
        {
            content.Ints[key] = i;
            return null;
        }
        // 1.0 or 1e2 is the same whole number; only the spelling differs.
        if (value.TryGetDouble(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue)
        {
            content.Ints[key] = (int)d;
            return null;
        }
        return $"{Describe(value)} is not a whole number from {int.MinValue} to {int.MaxValue}";
    }

    private static string? ReadFloat(string key, JsonElement value, StoreFileContent content)
    {
        if (value.ValueKind != JsonValueKind.Number) return $"{Describe(value)}, not a number";
        // Beyond float range the number reads as infinity, which no one can store back.
        if (!value.TryGetSingle(out float f) || !float.IsFinite(f)) return $"{Describe(value)} is beyond the range of a float";
        content.Floats[key] = f;
        return null;
    }

    private static string? ReadString(string key, JsonElement value, StoreFileContent content)
    {
        if (value.ValueKind != JsonValueKind.String) return $"{Describe(value)}, not a text";
        content.Strings[key] = value.GetString()!;
        return null;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => Shorten(value.GetRawText()),
        JsonValueKind.String => "a text",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => value.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture),
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";
}
