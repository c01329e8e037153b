/*
 * Exercises KeyValueStore against real files and in memory. File tests open a store on a path in a
 * temporary folder, change it, and open a second store on the same path to see what reached the
 * disk. The last test goes through the shared store instead, where the end of a frame does the
 * saving.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so each case gets its own empty folder and
    /// Dispose removes it with its contents.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("cs-store-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string StorePath => Path.Combine(dir, "store.json");

    [Fact]
    public void ValuesWritten_AreReadBackByAFreshStoreFromTheSameFile()
    {
        KeyValueStore store = KeyValueStore.Open(StorePath);
        store.SetInt("LastLevel", 7);
        store.SetFloat("_audio_bgm_volume", 0.35f);
        store.SetString("GAMEDataSave", "{\"lv\":3,\"coin\":120}");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        KeyValueStore reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(7, reopened.GetInt("LastLevel"));
        Assert.Equal(0.35f, reopened.GetFloat("_audio_bgm_volume"));
        Assert.Equal("{\"lv\":3,\"coin\":120}", reopened.GetString("GAMEDataSave"));
        Assert.False(reopened.HasKey("gone"));
        // Saving must leave no temporary file beside the store.
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    /// <summary>
    /// The cases are plain text, an empty file, valid JSON whose root is an array, and an object
    /// that lacks its last closing brace.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"a\":1}")]
    public void UnreadableFile_IsMovedAside_AndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(StorePath, content);
        using LogCapture logs = Log.Capture();
        KeyValueStore store = KeyValueStore.Open(StorePath);
        Assert.Empty(store.Keys);
        Assert.False(File.Exists(StorePath));
        // The bad file is renamed and not deleted, so its content can still be recovered. The
        // original name is then free for the save below.
        string aside = Assert.Single(Directory.GetFiles(dir, "store.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(logs.Contains("could not be read", LogLevel.Warning));

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, KeyValueStore.Open(StorePath).GetInt("fresh"));
    }

    [Fact]
    public void MissingKeys_GiveDefaults_AndAKeyHoldsOneKindOfValue()
    {
        KeyValueStore store = KeyValueStore.InMemory();
        Assert.Equal(2, store.GetInt("ShowSkinRD", 2));
        Assert.Equal(1f, store.GetFloat("_audio_se_volume", 1f));
        Assert.Equal("", store.GetString("GAMEDataSave"));
        // A key has one value of one kind: writing the string drops the integer, so GetInt falls
        // back to its default 0.
        store.SetInt("k", 1);
        store.SetString("k", "one");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("one", store.GetString("k"));
        Assert.Throws<ArgumentException>(() => store.SetFloat("nan", float.NaN));
        store.DeleteAll();
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void ChangesReachTheFile_AtTheEndOfTheFrameTheyHappenIn()
    {
        using var host = new TestHost();
        // The shared store is set after the host exists, because it is the host's frame that
        // writes it out. No Save is called here.
        KeyValueStore.Shared = KeyValueStore.Open(StorePath);
        KeyValueStore.Shared.SetInt("RemainCastle", 3);
        Assert.False(File.Exists(StorePath));
        host.Step();
        Assert.Equal(3, KeyValueStore.Open(StorePath).GetInt("RemainCastle"));
    }
}
