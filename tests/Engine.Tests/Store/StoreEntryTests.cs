/*
 * Checks what KeyValueStore makes of the contents of store.json, using real files in a temporary
 * folder. Most tests write JSON by hand, open it, and look at the values, the captured warnings
 * and the files left behind. Damage limited to one entry or section goes through
 * OpenWithOneBadEntry, which also saves and reopens the store, so its callers assert only what is
 * special to their case. The rest cover number spellings, a byte order mark, round trips, saving
 * from the frame loop, and a file with a higher version number.
 */
using System.Text;

namespace CannonSquad.Engine.Tests.Store;

/// <summary>What a store file holds, entry by entry: one bad entry costs that entry, never the player's progress.</summary>
public sealed class StoreEntryTests : IDisposable
{
    private const string Record = "{\"lv\":3,\"coin\":120}";

    private readonly string dir = Directory.CreateTempSubdirectory("cs-entries-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string StorePath => Path.Combine(dir, "store.json");

    private static string StoreText(string ints, string floats = "{\"_audio_bgm_volume\": 0.35}") =>
        $"{{\"version\": 1, \"ints\": {ints}, \"floats\": {floats}, \"strings\": {{\"GAMEDataSave\": {System.Text.Json.JsonSerializer.Serialize(Record)}}}}}";

    // A store as this game has always written it: indented, sections in this order, the record as an escaped text.
    private const string WrittenByEarlierBuilds = """
        {
          "version": 1,
          "ints": {
            "LastShowSkinIndex": 4,
            "_audio_music_open": 1
          },
          "floats": {
            "_audio_bgm_volume": 0.35
          },
          "strings": {
            "GAMEDataSave": "{\u0022lv\u0022:3,\u0022preLv\u0022:\u0022\u0022,\u0022isFirstGame\u0022:false,\u0022coin\u0022:120}"
          }
        }
        """;

    [Fact]
    public void AStoreWrittenByEarlierBuilds_LoadsWhole_AndIsWrittenBackTheSameWay()
    {
        File.WriteAllText(StorePath, WrittenByEarlierBuilds);
        using LogCapture logs = Log.Capture();
        KeyValueStore store = KeyValueStore.Open(StorePath);
        Assert.Equal((4, 1, 0.35f), (store.GetInt("LastShowSkinIndex"), store.GetInt("_audio_music_open"), store.GetFloat("_audio_bgm_volume")));
        Assert.StartsWith("{\"lv\":3,", store.GetString("GAMEDataSave"));
        Assert.Equal(0, logs.Count(LogLevel.Warning));

        store.SetInt("_audio_music_open", 1);
        store.Save();
        Assert.Equal(WrittenByEarlierBuilds, File.ReadAllText(StorePath));
    }

    /// <summary>
    /// The bad value is in turn a text, a fraction, int.MaxValue + 1, int.MinValue - 1, null and an
    /// object. None of them may be rounded, wrapped or read as 0.
    /// </summary>
    [Theory]
    [InlineData("{\"LastLevel\": 7, \"bad\": \"1\"}", "'bad' in \"ints\"")]
    [InlineData("{\"LastLevel\": 7, \"bad\": 1.5}", "'bad' in \"ints\"")]
    [InlineData("{\"LastLevel\": 7, \"bad\": 2147483648}", "'bad' in \"ints\"")]
    [InlineData("{\"LastLevel\": 7, \"bad\": -2147483649}", "'bad' in \"ints\"")]
    [InlineData("{\"LastLevel\": 7, \"bad\": null}", "'bad' in \"ints\"")]
    [InlineData("{\"LastLevel\": 7, \"bad\": {\"nested\": 1}}", "'bad' in \"ints\"")]
    public void ABadInt_IsLeftOutAndNamed_AndEveryOtherEntryIsKept(string ints, string named)
    {
        KeyValueStore store = OpenWithOneBadEntry(StoreText(ints), named);
        Assert.Equal(7, store.GetInt("LastLevel"));
        Assert.False(store.HasKey("bad"));
    }

    /// <summary>
    /// Each text has one fault, and the record sits in a sound "strings" section. 1e39 is valid
    /// JSON but lies beyond float.MaxValue, about 3.4e38. Sections that are simply absent raise no
    /// warning, or the single-warning check in the helper would fail.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": null, \"strings\": {\"GAMEDataSave\": \"{}\"}}", "\"ints\": null")]
    [InlineData("{\"ints\": [1, 2], \"strings\": {\"GAMEDataSave\": \"{}\"}}", "\"ints\": a list")]
    [InlineData("{\"strings\": {\"GAMEDataSave\": \"{}\", \"bad\": 12}}", "'bad' in \"strings\"")]
    [InlineData("{\"strings\": {\"GAMEDataSave\": \"{}\", \"bad\": null}}", "'bad' in \"strings\"")]
    [InlineData("{\"strings\": {\"GAMEDataSave\": \"{}\"}, \"floats\": {\"bad\": 1e39}}", "'bad' in \"floats\"")]
    [InlineData("{\"strings\": {\"GAMEDataSave\": \"{}\"}, \"floats\": {\"bad\": -1e39}}", "'bad' in \"floats\"")]
    [InlineData("{\"strings\": {\"GAMEDataSave\": \"{}\"}, \"floats\": {\"bad\": \"0.5\"}}", "'bad' in \"floats\"")]
    [InlineData("{\"strings\": {\"GAMEDataSave\": \"{}\"}, \"version\": \"one\"}", "\"version\"")]
    [InlineData("{\"strings\": {\"GAMEDataSave\": \"{}\"}, \"extras\": {}}", "\"extras\"")]
    public void ABadSectionOrEntry_IsLeftOutAndNamed_AndTheProgressRecordIsKept(string text, string named)
    {
        KeyValueStore store = OpenWithOneBadEntry(text, named);
        Assert.Equal("{}", store.GetString("GAMEDataSave"));
        Assert.False(store.HasKey("bad"));
    }

    [Fact]
    public void AnEntryNestedDeeperThanTheParsersDefault_CostsOnlyThatEntry()
    {
        // System.Text.Json stops at 64 levels by default and then rejects the whole document,
        // which would lose LastLevel and the record along with the bad entry.
        string deep = new string('[', 5000) + new string(']', 5000);
        KeyValueStore store = OpenWithOneBadEntry(StoreText($"{{\"LastLevel\": 7, \"bad\": {deep}}}"), "'bad' in \"ints\"");
        Assert.Equal(7, store.GetInt("LastLevel"));
        Assert.Equal(Record, store.GetString("GAMEDataSave"));
    }

    /// <summary>
    /// Holds the contract for a file with exactly one fault: one warning that names the place, the
    /// file untouched by opening, one copy of it set aside, and saving still allowed. It then saves
    /// and reopens to show that the kept entries survive. The returned store is the first one, so
    /// it also holds the added key "after".
    /// </summary>
    private KeyValueStore OpenWithOneBadEntry(string text, string named)
    {
        File.WriteAllText(StorePath, text);
        using LogCapture logs = Log.Capture();
        KeyValueStore store = KeyValueStore.Open(StorePath);

        string warning = Assert.Single(logs.Messages(LogLevel.Warning));
        Assert.Contains(named, warning);
        Assert.Contains("the other entries are kept", warning);
        // The file stays where it is, and a copy of it as it was is kept before the next save drops the bad entry.
        Assert.Equal(text, File.ReadAllText(StorePath));
        // The copy must exist before Save is called below, because that save is what removes the
        // bad entry from store.json.
        string copy = Assert.Single(Directory.GetFiles(dir, "store.json.damaged-*"));
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.Null(store.NotSavingReason);

        store.SetInt("after", 1);
        store.Save();
        KeyValueStore reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(1, reopened.GetInt("after"));
        // Both key lists are sorted so that the comparison depends on which keys exist and not on
        // their order.
        Assert.Equal(store.Keys.Order(StringComparer.Ordinal), reopened.Keys.Order(StringComparer.Ordinal));
        return store;
    }

    /// <summary>
    /// A fraction part of zero or an exponent is fine as long as the value is whole and in range:
    /// 1e2 gives 100. Reading 2147483647.0 through a float would give 2147483648, which is out of
    /// range, so the last case demands more precision than that.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"k\": 1.0}}", 1)]
    [InlineData("{\"ints\": {\"k\": 1e2}}", 100)]
    [InlineData("{\"ints\": {\"k\": -2147483648}}", int.MinValue)]
    [InlineData("{\"ints\": {\"k\": 2147483647.0}}", int.MaxValue)]
    public void AWholeNumberInAnotherSpelling_ReadsAsThatInt(string text, int expected)
    {
        File.WriteAllText(StorePath, text);
        using LogCapture logs = Log.Capture();
        Assert.Equal(expected, KeyValueStore.Open(StorePath).GetInt("k"));
        Assert.Equal(0, logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void AByteOrderMarkBeforeValidJson_IsAccepted()
    {
        // The three mark bytes are written by hand because File.WriteAllText adds none by default.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(StoreText("{\"LastLevel\": 7}"))]);
        using LogCapture logs = Log.Capture();
        KeyValueStore store = KeyValueStore.Open(StorePath);
        Assert.Equal((7, Record), (store.GetInt("LastLevel"), store.GetString("GAMEDataSave")));
        Assert.Equal(0, logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void EveryValueTheWriterTakes_ReadsBackTheSame()
    {
        KeyValueStore store = KeyValueStore.Open(StorePath);
        // These are the ends of the range, the smallest positive value, negative zero and a
        // fraction with no exact form. 16777217 is 2^24 + 1, which a float cannot hold, so that
        // literal is already 16777216 before it is stored.
        float[] floats = [float.MaxValue, float.MinValue, float.Epsilon, -0f, 1f / 3f, 16777217f];
        for (int i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        // Mixes characters that JSON must escape (quote, backslash, line break, control character)
        // with Chinese text and an emoji that takes two UTF-16 units.
        store.SetString("text", "第1关 \"引号\" \\ \n\t\u0001 😀");
        store.SetString("", "empty key");
        store.Save();

        using LogCapture logs = Log.Capture();
        KeyValueStore reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(0, logs.Count(LogLevel.Warning));
        for (int i = 0; i < floats.Length; i++) Assert.Equal(floats[i], reopened.GetFloat("f" + i));
        Assert.Equal((int.MaxValue, int.MinValue), (reopened.GetInt("max"), reopened.GetInt("min")));
        Assert.Equal(store.GetString("text"), reopened.GetString("text"));
        Assert.Equal("empty key", reopened.GetString(""));
        // JSON has no number for infinity, so the setter refuses it at once instead of leaving a
        // value that no save could write.
        Assert.Throws<ArgumentException>(() => store.SetFloat("inf", float.PositiveInfinity));
    }

    [Fact]
    public void AFloatBeyondRange_IsLeftOut_SoTheNextSavesAndTheShutdownStillWork()
    {
        using var host = new Testing.TestHost();
        File.WriteAllText(StorePath, "{\"floats\": {\"_audio_bgm_volume\": 1e39, \"_audio_se_volume\": 0.5}}");
        KeyValueStore.Shared = KeyValueStore.Open(StorePath);
        KeyValueStore.Shared.SetInt("RemainCastle", 3);
        // Save is not called here: the frame writes the changed store, and the shutdown after it
        // has to get through without an error too.
        host.Step();
        host.Loop.Shutdown();

        KeyValueStore reopened = KeyValueStore.Open(StorePath);
        Assert.Equal((3, 0.5f), (reopened.GetInt("RemainCastle"), reopened.GetFloat("_audio_se_volume")));
        Assert.False(reopened.HasKey("_audio_bgm_volume"));
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void AStoreOfANewerFormat_IsLeftAlone_AndTheGameRunsWithoutSaving()
    {
        // Version 2 makes the store refuse the file as a whole. Leaving out the unknown "blobs"
        // section and saving the rest would destroy data that this code cannot read.
        const string Newer = "{\"version\": 2, \"ints\": {\"LastLevel\": 7}, \"blobs\": {}}";
        File.WriteAllText(StorePath, Newer);
        using LogCapture logs = Log.Capture();
        KeyValueStore store = KeyValueStore.Open(StorePath);

        // LastLevel is readable here, yet it is not loaded either.
        Assert.Empty(store.Keys);
        Assert.Contains("newer version", Assert.Single(logs.Messages(LogLevel.Warning)));
        Assert.NotNull(store.NotSavingReason);
        store.SetInt("LastLevel", 1);
        store.Save();
        Assert.Equal(Newer, File.ReadAllText(StorePath));
        // Only the original is left, with no damaged copy and no temporary beside it.
        Assert.Equal(["store.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }
}
