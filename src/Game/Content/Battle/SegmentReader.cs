/*
 * Parses the JSON text into a document tree, then walks it by hand: an object method goes through
 * the properties, hands each value to a typed reader and passes along the path built so far. List
 * readers take the element reader as a delegate, so objects, lists and numbers nest through the
 * same few helpers. The first mismatch ends the read with an exception. Only the shape is judged
 * here; ranges, vector lengths and missing fields are left to SegmentFormat.Check, which
 * SegmentLibrary runs on the result.
 */
using System.Text.Json;

namespace CannonSquad.Content;

/// <summary>
/// Reads a segment file into <see cref="SegmentData"/> with the JSON document reader the store and the settings
/// already use. The serializer would first learn the segment types (their metadata and some hundred generic methods
/// compiled at run time), which held up the start by 15-20 ms for thirty small files. Comments and trailing commas
/// are allowed; a field the format does not know, or a value of the wrong kind, throws a <see cref="JsonException"/>
/// whose path names it.
/// </summary>
public static class SegmentReader
{
    /// <summary>
    /// JsonDocument refuses both comments and trailing commas unless told otherwise.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The segment in <paramref name="json"/>, or null when the file holds only null.</summary>
    public static SegmentData? Read(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json, Options);
        // The tree is walked before the document is disposed, and the result keeps only numbers,
        // strings and lists, no JsonElement that would die with it.
        return doc.RootElement.ValueKind == JsonValueKind.Null ? null : Segment(doc.RootElement, "$");
    }

    /// <summary>
    /// A field absent from the file keeps the initial value from SegmentData, such as 6.5 for
    /// bound.
    /// </summary>
    private static SegmentData Segment(JsonElement e, string path)
    {
        var s = new SegmentData();
        foreach (JsonProperty p in Fields(e, path))
        {
            string at = path + "." + p.Name;
            // Names match by exact case, and a name given twice keeps its last value. A property
            // added to SegmentData needs a case here too, or files using it are refused.
            switch (p.Name)
            {
                case "cannonPoint": s.cannonPoint = Floats(p.Value, at); break;
                case "joinPoint": s.joinPoint = Floats(p.Value, at); break;
                case "bound": s.bound = Float(p.Value, at); break;
                case "trackStart": s.trackStart = Float(p.Value, at); break;
                case "trackEnd": s.trackEnd = Float(p.Value, at); break;
                case "trackWidth": s.trackWidth = Float(p.Value, at); break;
                case "endLine": s.endLine = Float(p.Value, at); break;
                case "spawners": s.spawners = List(p.Value, at, Spawner); break;
                case "props": s.props = List(p.Value, at, Prop); break;
                // An explicit null means the same as leaving the shield out; without this test
                // Fields would refuse it as not an object.
                case "shield": s.shield = p.Value.ValueKind == JsonValueKind.Null ? null : Shield(p.Value, at); break;
                case "bigHouse": s.bigHouse = p.Value.ValueKind == JsonValueKind.Null ? null : BigHouse(p.Value, at); break;
                default: throw Unknown(at, "a segment");
            }
        }
        return s;
    }

    /// <summary>
    /// With no position given the array stays null, which SegmentFormat.Check reports as missing.
    /// </summary>
    private static SpawnerData Spawner(JsonElement e, string path)
    {
        var s = new SpawnerData();
        foreach (JsonProperty p in Fields(e, path))
        {
            string at = path + "." + p.Name;
            switch (p.Name)
            {
                case "position": s.position = Floats(p.Value, at); break;
                case "yaw": s.yaw = Float(p.Value, at); break;
                default: throw Unknown(at, "a spawner");
            }
        }
        return s;
    }

    /// <summary>
    /// Fields are accepted whatever the kind, so a factor on a portal passes; the checks that
    /// depend on kind come later, in SegmentFormat.
    /// </summary>
    private static PropData Prop(JsonElement e, string path)
    {
        var d = new PropData();
        foreach (JsonProperty p in Fields(e, path))
        {
            string at = path + "." + p.Name;
            switch (p.Name)
            {
                case "kind": d.kind = Text(p.Value, at); break;
                case "position": d.position = Floats(p.Value, at); break;
                case "yaw": d.yaw = Float(p.Value, at); break;
                case "factor": d.factor = Int(p.Value, at); break;
                case "width": d.width = Float(p.Value, at); break;
                case "length": d.length = Float(p.Value, at); break;
                case "showTime": d.showTime = Float(p.Value, at); break;
                case "hideTime": d.hideTime = Float(p.Value, at); break;
                case "isRandomOpen": d.isRandomOpen = Bool(p.Value, at); break;
                case "isConstant": d.isConstant = Bool(p.Value, at); break;
                case "moveSpeed": d.moveSpeed = Int(p.Value, at); break;
                case "exit": d.exit = Floats(p.Value, at); break;
                case "targetNum": d.targetNum = Int(p.Value, at); break;
                case "door": d.door = Floats(p.Value, at); break;
                case "cloneTarget": d.cloneTarget = Floats(p.Value, at); break;
                default: throw Unknown(at, "a prop");
            }
        }
        return d;
    }

    private static ShieldData Shield(JsonElement e, string path)
    {
        var s = new ShieldData();
        foreach (JsonProperty p in Fields(e, path))
        {
            string at = path + "." + p.Name;
            switch (p.Name)
            {
                case "position": s.position = Floats(p.Value, at); break;
                case "size": s.size = Floats(p.Value, at); break;
                default: throw Unknown(at, "the shield");
            }
        }
        return s;
    }

    private static BigHouseData BigHouse(JsonElement e, string path)
    {
        var h = new BigHouseData();
        foreach (JsonProperty p in Fields(e, path))
        {
            string at = path + "." + p.Name;
            switch (p.Name)
            {
                case "position": h.position = Floats(p.Value, at); break;
                case "yaw": h.yaw = Float(p.Value, at); break;
                // Null leaves no list, and SegmentBuilder then uses an empty one.
                case "showParticleCfg": h.showParticleCfg = List(p.Value, at, Int); break;
                default: throw Unknown(at, "the big house");
            }
        }
        return h;
    }

    /// <summary>
    /// The kind is tested first because EnumerateObject throws InvalidOperationException on
    /// anything else, which SegmentLibrary.Read does not catch.
    /// </summary>
    private static JsonElement.ObjectEnumerator Fields(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Object ? e.EnumerateObject() : throw Wrong(path, e, "an object");

    private static List<T>? List<T>(JsonElement e, string path, Func<JsonElement, string, T> item)
    {
        // Null stands for an absent list, but a null element inside one goes to the item reader.
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind != JsonValueKind.Array) throw Wrong(path, e, "a list");
        var list = new List<T>(e.GetArrayLength());
        int i = 0;
        // The index goes into the path, so a bad second number in the third prop is named
        // $.props[2].position[1].
        foreach (JsonElement x in e.EnumerateArray()) list.Add(item(x, $"{path}[{i++}]"));
        return list;
    }

    /// <summary>
    /// Any length is accepted; SegmentFormat.Check insists on three numbers for vectors.
    /// </summary>
    private static float[]? Floats(JsonElement e, string path) => List(e, path, Float)?.ToArray();

    /// <summary>
    /// A number too large for a float becomes infinity instead of failing, so position vectors are
    /// tested for finite values in SegmentFormat.
    /// </summary>
    private static float Float(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f) ? f : throw Wrong(path, e, "a number");

    /// <summary>
    /// Fractions and values beyond 32 bits are refused, and so is 2.0, since TryGetInt32 takes no
    /// decimal point.
    /// </summary>
    private static int Int(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? i : throw Wrong(path, e, "a whole number");

    private static bool Bool(JsonElement e, string path) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(path, e, "true or false"),
    };

    /// <summary>
    /// A null text is let through, so a prop with a null kind is reported by SegmentFormat as
    /// missing it.
    /// </summary>
    private static string? Text(JsonElement e, string path) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Null => null,
        _ => throw Wrong(path, e, "a text"),
    };

    private static JsonException Wrong(string path, JsonElement e, string wanted)
    {
        string value = e.GetRawText();
        // The raw text may be a whole object or list, so past 40 characters it is cut to keep the
        // log line short.
        if (value.Length > 40) value = value[..40] + "…";
        return new JsonException($"{value} is not {wanted}", path, null, null);
    }

    /// <summary>
    /// The path travels in the exception's Path, not its message, because SegmentLibrary prints the
    /// two side by side.
    /// </summary>
    private static JsonException Unknown(string path, string what) =>
        new($"not a field of {what}", path, null, null);
}
