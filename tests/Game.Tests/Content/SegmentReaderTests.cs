/*
 * Holds SegmentReader to the behaviour of JsonSerializer. Shipped files and one text that sets
 * many fields are read by both, and the results are compared after being serialized back to text.
 * Wrong values, omitted fields and a file of null are checked on SegmentReader alone.
 */
using System.Text.Json;
using CannonSquad.Content;

namespace CannonSquad.Game.Tests.Content;

/// <summary>The segment reader reads every field as the general serializer does, and names the path of a wrong value.</summary>
public sealed class SegmentReaderTests
{
    /// <summary>
    /// These options give the serializer the rules the reader follows: comments are skipped,
    /// trailing commas are allowed and an unknown field is an error.
    /// </summary>
    private static readonly JsonSerializerOptions Serializer = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// Yields paths relative to the assets folder, in ordinal order, so the test cases have the
    /// same names and order on each machine.
    /// </summary>
    public static TheoryData<string> ShippedSegments()
    {
        var files = new TheoryData<string>();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(RepoAssets.Path, SegmentLibrary.Folder), "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            files.Add(Path.GetRelativePath(RepoAssets.Path, file));
        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedSegments))]
    public void AShippedSegment_ReadsAsTheSerializerReadsIt(string file)
    {
        string json = File.ReadAllText(Path.Combine(RepoAssets.Path, file));

        SegmentData ours = SegmentReader.Read(json)!;
        SegmentData serializers = JsonSerializer.Deserialize<SegmentData>(json, Serializer)!;

        // Comparing the JSON text covers nested parts and lists without SegmentData needing an
        // equality of its own.
        Assert.Equal(JsonSerializer.Serialize(serializers), JsonSerializer.Serialize(ours));
    }

    [Fact]
    public void EveryFieldOfEveryPart_IsRead()
    {
        // The values differ from the defaults where those are known, as with 5.5 for a bound of
        // 6.5 and 12 for a targetNum of 30; a field that was skipped would otherwise go unnoticed.
        const string json = """
            // a comment, and trailing commas
            { "cannonPoint": [1, 2, 3], "joinPoint": [4, 5, 6], "bound": 5.5, "trackStart": -10, "trackEnd": 40, "trackWidth": 12, "endLine": -8,
              "spawners": [ { "position": [0, 0, 27], "yaw": 90 }, ],
              "props": [ { "kind": "ObstacleDoor", "position": [1, 0, 5], "yaw": 45, "factor": 3, "width": 4, "length": 3, "showTime": 2, "hideTime": 7,
                           "isRandomOpen": true, "isConstant": true, "moveSpeed": 2, "exit": [0, 0, 9], "targetNum": 12, "door": [0, 0, 1], "cloneTarget": [0, 0, 2] } ],
              "shield": { "position": [0, 0, 30], "size": [10, 2, 1] },
              "bigHouse": { "position": [0, 0, 33], "yaw": 180, "showParticleCfg": [3, 6] }, }
            """;

        SegmentData ours = SegmentReader.Read(json)!;

        Assert.Equal(JsonSerializer.Serialize(JsonSerializer.Deserialize<SegmentData>(json, Serializer)), JsonSerializer.Serialize(ours));
        // Checked directly as well, because the comparison above would also pass if both readers
        // missed the same field.
        Assert.Equal(12, ours.props![0].targetNum);
        Assert.Equal([3, 6], ours.bigHouse!.showParticleCfg!);
    }

    /// <summary>
    /// The paths use the serializer's notation, with list positions counted from zero. A fraction
    /// in the integer field factor, and a number where a boolean belongs, are mistakes rather than
    /// being converted.
    /// </summary>
    [Theory]
    [InlineData("""{ "bound": "wide" }""", "$.bound")]
    [InlineData("""{ "props": [ { "kind": "Multiplier", "factor": 2.5 } ] }""", "$.props[0].factor")]
    [InlineData("""{ "props": [ { "kind": "Multiplier", "colour": 1 } ] }""", "$.props[0].colour")]
    [InlineData("""{ "spawners": [ { "position": [0, "x", 1] } ] }""", "$.spawners[0].position[1]")]
    [InlineData("""{ "bigHouse": { "showParticleCfg": 3 } }""", "$.bigHouse.showParticleCfg")]
    [InlineData("""{ "shield": [] }""", "$.shield")]
    [InlineData("""{ "props": [ { "isConstant": 1 } ] }""", "$.props[0].isConstant")]
    public void AWrongValue_IsAMistakeNamingItsPath(string json, string path)
    {
        var e = Assert.Throws<JsonException>(() => SegmentReader.Read(json));
        Assert.Equal(path, e.Path);
    }

    [Fact]
    public void DefaultsStand_WhereAFieldIsLeftOut_AndAFileOfNullIsEmpty()
    {
        // A field left out keeps its default, while a list left out stays null instead of becoming
        // empty, so callers have to expect null.
        SegmentData ours = SegmentReader.Read("""{ "props": [ { "kind": "Multiplier" } ] }""")!;
        Assert.Equal(6.5f, ours.bound);
        Assert.Equal(30, ours.props![0].targetNum);
        Assert.Null(ours.spawners);
        Assert.Null(SegmentReader.Read("null"));
    }
}
