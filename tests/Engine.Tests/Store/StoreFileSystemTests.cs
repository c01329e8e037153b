/*
 * Runs KeyValueStore against file trouble: held or denied files, a torn file, a path that is no
 * file, and failing saves. Options sends the store's file calls through one FaultyDataFiles, which
 * records them and throws the errors a test has set up, while the other calls reach a real
 * temporary folder. Tests then compare the store's values, the captured log and the recorded
 * calls. Saving is mostly driven by TestHost frames and the loop's shutdown, which act on
 * KeyValueStore.Shared. AssertNeverWritten is the common check for stores that must not save.
 */
using System.Diagnostics;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Store;

/// <summary>The store on a hostile machine: files held by other programs, permissions, pipes, folders, failing writes.</summary>
public sealed class StoreFileSystemTests : IDisposable
{
    private const string Good = "{\"version\": 1, \"ints\": {\"LastLevel\": 7}, \"strings\": {\"GAMEDataSave\": \"{\\\"lv\\\":3}\"}}";

    private readonly string dir = Directory.CreateTempSubdirectory("cs-hostile-").FullName;
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the recorded calls and the
    /// captured log start out empty.
    /// </summary>
    private readonly FaultyDataFiles files = new();
    private readonly LogCapture logs = Log.Capture();

    public void Dispose()
    {
        logs.Dispose();
        Directory.Delete(dir, true);
    }

    private string StorePath => Path.Combine(dir, "store.json");

    /// <summary>
    /// Each access builds new options around the same files object, so calls from several stores
    /// add up in one record. The zero delay keeps retries from slowing the tests.
    /// </summary>
    private StoreOpenOptions Options => new() { Files = files, RetryDelay = TimeSpan.Zero };

    [Fact]
    public void AFileHeldForAMoment_IsReadOnALaterTry()
    {
        File.WriteAllText(StorePath, Good);
        files.Fail(nameof(DataFiles.ReadAll), "store.json", FaultyDataFiles.Held(), times: 2);
        KeyValueStore store = KeyValueStore.Open(StorePath, Options);

        // Two failed reads and the one that succeeds make 3.
        Assert.Equal(3, files.Count(nameof(DataFiles.ReadAll), "store.json"));
        Assert.Equal(7, store.GetInt("LastLevel"));
        Assert.Null(store.NotSavingReason);
        Assert.Equal(0, logs.Count(LogLevel.Warning));
    }

    public static TheoryData<string, Exception> UnreadableFiles => new()
    {
        { "held by another program", FaultyDataFiles.Held() },
        { "not readable by this user", FaultyDataFiles.Denied() },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AFileThatStaysUnreadable_GivesTheDefaults_AndIsNeverWrittenOver(string why, Exception error)
    {
        File.WriteAllText(StorePath, Good);
        // No number of times is given, so every read fails and the store stops after
        // Options.ReadAttempts tries.
        files.Fail(nameof(DataFiles.ReadAll), "store.json", error);
        KeyValueStore store = KeyValueStore.Open(StorePath, Options);

        Assert.True(files.Count(nameof(DataFiles.ReadAll)) == Options.ReadAttempts, why);
        Assert.Empty(store.Keys);
        Assert.Contains("does not write over it", Assert.Single(logs.Messages(LogLevel.Warning)));
        Assert.NotNull(store.NotSavingReason);
        AssertNeverWritten(store);
    }

    [Fact]
    public void ACorruptFileThatCannotBeMovedAside_IsLeftAsItIs_AndTheGameRunsWithoutSaving()
    {
        // The text ends before its closing braces, so it is not JSON at all and no entry can be
        // picked out. The store's way out is to move the file aside, which the next line denies.
        File.WriteAllText(StorePath, "{\"ints\": {\"LastLevel\": 7");
        files.Fail(nameof(DataFiles.Move), "store.json", FaultyDataFiles.Denied());
        KeyValueStore store = KeyValueStore.Open(StorePath, Options);

        Assert.Contains("nor moved aside", Assert.Single(logs.Messages(LogLevel.Warning)));
        Assert.NotNull(store.NotSavingReason);
        AssertNeverWritten(store, "{\"ints\": {\"LastLevel\": 7");
    }

    [Fact]
    public void AFolderThatCannotBeWritten_StillGivesTheSavedProgress_AndSaysOnceThatNothingIsSaved()
    {
        File.WriteAllText(StorePath, Good);
        // With NoSavingReason set the file is still read, and only saving is off from the start.
        KeyValueStore store = KeyValueStore.Open(StorePath, Options with { NoSavingReason = "the data folder is read-only" });

        Assert.Equal(7, store.GetInt("LastLevel"));
        Assert.Contains("the data folder is read-only", Assert.Single(logs.Messages(LogLevel.Warning)));
        AssertNeverWritten(store);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public async Task AStorePathThatIsNoFile_IsLeftAlone_WithoutWaiting(string kind)
    {
        if (kind == "folder") Directory.CreateDirectory(StorePath);
        else if (!MakePipe(StorePath)) return;

        // A pipe opened for reading waits for a writer; a bounded wait turns such a hang into a failure.
        KeyValueStore store = await Task.Run(() => KeyValueStore.Open(StorePath, Options)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Contains("left alone", Assert.Single(logs.Messages(LogLevel.Warning)));
        Assert.Empty(store.Keys);
        store.SetInt("LastLevel", 1);
        store.Save();
        Assert.Equal(kind == "folder", Directory.Exists(StorePath));
        // Neither a write nor a move was even tried, although a value was changed and Save was
        // called.
        Assert.Equal(0, files.Count(nameof(DataFiles.WriteFlushed)) + files.Count(nameof(DataFiles.Move)));
    }

    [Theory]
    [InlineData(nameof(DataFiles.WriteFlushed))]
    [InlineData(nameof(DataFiles.Replace))]
    [InlineData(nameof(DataFiles.CreateFolder))]
    public void FailingSaves_KeepTheChangePending_LogOnce_AndAreTriedAgainEachFrame(string failing)
    {
        using var host = new TestHost();
        KeyValueStore.Shared = KeyValueStore.Open(StorePath, Options);
        // Set up after Open, so that opening uses up none of the three failures. Each of the three
        // frames below then makes one failing attempt.
        files.Fail(failing, null, FaultyDataFiles.Denied(), times: 3);

        KeyValueStore.Shared.SetInt("RemainCastle", 3);
        host.Step(3);
        Assert.False(File.Exists(StorePath));
        Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.NotNull(KeyValueStore.Shared.NotSavingReason);
        // When only Replace fails, the temporary has really been written by then, so the failed
        // save has to remove it.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));

        // The failures are used up, so this fourth frame writes the change still pending from
        // before, without a new SetInt.
        host.Step();
        // Opened without Options, so it reads the real file past the fault injection.
        Assert.Equal(3, KeyValueStore.Open(StorePath).GetInt("RemainCastle"));
        Assert.Null(KeyValueStore.Shared.NotSavingReason);
        Assert.True(host.Logs.Contains("saved to", LogLevel.Info));
        Assert.Single(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnyExceptionFromSaving_StaysOutOfTheFrameLoopAndTheShutdown()
    {
        using var host = new TestHost();
        KeyValueStore.Shared = KeyValueStore.Open(StorePath, Options);
        // This is neither an IOException nor an UnauthorizedAccessException, so handling only the
        // usual file errors would let it reach the frame loop. It is thrown at every attempt, in
        // both frames and at shutdown, yet may be logged only once.
        files.Fail(nameof(DataFiles.WriteFlushed), null, new InvalidOperationException("the disk driver gave up"));

        KeyValueStore.Shared.SetInt("RemainCastle", 3);
        host.Step(2);
        host.Loop.Shutdown();

        Assert.Contains("the disk driver gave up", Assert.Single(host.Logs.Messages(LogLevel.Error)));
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void ASave_WritesATemporaryOfThisProcess_RenamesIt_ThenFlushesTheFolder()
    {
        KeyValueStore first = KeyValueStore.Open(StorePath, Options);
        // Opened before the first save, so the two stores share a file and a process but know
        // nothing of each other's changes. Their temporaries must still have different names, so
        // the process id alone is not enough.
        KeyValueStore second = KeyValueStore.Open(StorePath, Options);
        first.SetInt("a", 1);
        first.Save();
        second.SetInt("b", 2);
        second.Save();

        string[] writes = files.Calls.Where(c => c.StartsWith("WriteFlushed ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, writes.Length);
        Assert.NotEqual(writes[0], writes[1]);
        Assert.All(writes, w => Assert.StartsWith($"WriteFlushed store.json.{Environment.ProcessId}-", w));
        // Skips everything before the second store's write and keeps the first word of each call,
        // which is the method name. The order matters: the data is on disk before the rename, so a
        // crash leaves the old file or the new one whole, and flushing the folder then makes the
        // rename itself last.
        string[] order = files.Calls.SkipWhile(c => c != writes[1]).Select(c => c.Split(' ')[0]).ToArray();
        Assert.Equal([nameof(DataFiles.WriteFlushed), nameof(DataFiles.Replace), nameof(DataFiles.FlushFolder)], order);
        Assert.Equal(2, KeyValueStore.Open(StorePath).GetInt("b"));
    }

    [Fact]
    public void ValuesSetToWhatTheyHold_AndAShutdownAfterTheLastSave_WriteNothing_WhileAChangeIsStillWritten()
    {
        File.WriteAllText(StorePath, Good);
        using var host = new TestHost();
        KeyValueStore.Shared = KeyValueStore.Open(StorePath, Options);
        KeyValueStore.Shared.SetInt("Volume", 5);
        KeyValueStore.Shared.SetFloat("Scale", 0.5f);
        KeyValueStore.Shared.SetString("Name", "炮击");
        host.Step(2);
        int written = files.Count(nameof(DataFiles.WriteFlushed));
        // Three changes cost one write: the first frame saves them together and the second finds
        // nothing to do.
        Assert.Equal(1, written);

        KeyValueStore.Shared.SetInt("Volume", 5);
        KeyValueStore.Shared.SetFloat("Scale", 0.5f);
        KeyValueStore.Shared.SetString("Name", "炮击");
        // This value came from the file and was not set earlier, so loaded values count as held
        // too.
        KeyValueStore.Shared.SetInt("LastLevel", 7);
        host.Step(2);
        host.Loop.Shutdown();
        Assert.Equal(written, files.Count(nameof(DataFiles.WriteFlushed)));

        // A key of another kind is a change, even with the same digits.
        KeyValueStore.Shared.SetFloat("Volume", 5f);
        // No frame runs after the change, so the shutdown itself has to write it.
        host.Loop.Shutdown();
        Assert.Equal(written + 1, files.Count(nameof(DataFiles.WriteFlushed)));
        KeyValueStore reopened = KeyValueStore.Open(StorePath);
        // Volume reads as 0 through GetInt because a key holds one kind at a time: setting the
        // float removed the int 5.
        Assert.Equal((0, 5f, 0.5f, "炮击", 7), (reopened.GetInt("Volume"), reopened.GetFloat("Volume"), reopened.GetFloat("Scale"), reopened.GetString("Name"), reopened.GetInt("LastLevel")));
    }

    [Fact]
    public void TemporariesLeftByAKilledWriter_AreRemovedAtTheNextStart()
    {
        File.WriteAllText(StorePath, Good);
        File.WriteAllText(StorePath + ".tmp", "{\"ints\":");
        // Covers a name that carries another process's id; the one above has no id. Both must go,
        // whether empty or cut short.
        File.WriteAllText(StorePath + ".4242-17.tmp", "");
        KeyValueStore store = KeyValueStore.Open(StorePath, Options);
        Assert.Equal(7, store.GetInt("LastLevel"));
        Assert.Equal(["store.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Gives the store each chance to write: a changed value, two frames and a shutdown. The store
    /// must have been opened with Options, or its calls would not be counted, and opening it must
    /// have logged exactly one warning. Pass expected when the file held something other than Good.
    /// </summary>
    private void AssertNeverWritten(KeyValueStore store, string expected = Good)
    {
        using var host = new TestHost();
        KeyValueStore.Shared = store;
        store.SetInt("LastLevel", 1);
        host.Step(2);
        host.Loop.Shutdown();
        Assert.Equal(expected, File.ReadAllText(StorePath));
        Assert.Equal(0, files.Count(nameof(DataFiles.WriteFlushed)) + files.Count(nameof(DataFiles.Replace)));
        // Said once, at the start, not at every frame that would have saved.
        Assert.Single(logs.Messages(LogLevel.Warning));
        Assert.Equal(0, logs.Count(LogLevel.Error));
    }

    /// <summary>
    /// Returns false where no pipe can be made, on Windows or when mkfifo fails, and the caller
    /// then ends its test early.
    /// </summary>
    private static bool MakePipe(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        using Process mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        return mkfifo.ExitCode == 0;
    }
}
