/*
 * Runs the whole headless host on a temporary data folder that is locked, damaged or partly
 * denied. A folder locked by another copy has to end the run with its own exit code and leave the
 * files as they were. The other troubles have to end in a normal run with a warning. Denials come
 * from a FaultyDataFiles handed to the host, so the files on disk stay readable for the checks
 * afterwards.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>Whatever the machine does to the data folder, the game starts (or, as a second copy, leaves it alone).</summary>
[Collection("Engine")]
public sealed class HostileDataFolderTests : IDisposable
{
    /// <summary>
    /// The save under GAMEDataSave is itself JSON kept as a string, hence the doubled escapes.
    /// </summary>
    private const string GoodStore = "{\"version\": 1, \"ints\": {\"_audio_music_open\": 0}, \"strings\": {\"GAMEDataSave\": \"{\\\"lv\\\":4}\"}}";
    /// <summary>
    /// Cut off inside the ints object, so it cannot be parsed as JSON.
    /// </summary>
    private const string CorruptStore = "{\"version\": 1, \"ints\": {";

    private readonly string dir = Directory.CreateTempSubdirectory("cs-hostile-host-").FullName;

    public void Dispose()
    {
        // The log file lies in the folder, so it is closed first; an open file can make the delete
        // fail on Windows.
        Log.CloseFile();
        Directory.Delete(dir, true);
    }

    private string StorePath => DataPaths.StoreFile(dir);

    private string LogPath => DataPaths.LogFile(dir);

    private HostOptions Headless => HostOptions.Parse(["--headless", "--frames", "3", "--data-dir", dir]);

    [Fact]
    public void ASecondCopy_SaysTheGameIsRunning_AndExitsWithoutTouchingTheStoreOrTheLog()
    {
        File.WriteAllText(StorePath, GoodStore);
        File.WriteAllText(LogPath, "the first copy's log\n");
        using DataFolderLock firstCopy = DataFolderLock.Take(dir);
        TextWriter console = Console.Error;
        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // the run throws.
        Console.SetError(errors);
        int code;
        try
        {
            code = GameHost.Run(Headless);
        }
        finally
        {
            Console.SetError(console);
        }

        Assert.Equal(GameHost.AlreadyRunningExitCode, code);
        Assert.Contains("already running", errors.ToString());
        Assert.Equal(GoodStore, File.ReadAllText(StorePath));
        Assert.Equal("the first copy's log\n", File.ReadAllText(LogPath));
        // No log with the suffix .1 may appear either: the second copy must not set the first
        // one's log aside.
        Assert.False(File.Exists(LogPath + ".1"));
    }

    /// <summary>
    /// A denied TryLock is not the same as a lock held by another copy: the game still starts in
    /// the first two cases, where the test above ends with AlreadyRunningExitCode. The last case
    /// denies nothing the store needs, so its store is allowed to change.
    /// </summary>
    public static TheoryData<string, string, string[], string, bool> Machines => new()
    {
        // case, store file, operations that are denied, what the warning says, whether the store may be written
        { "a read-only data folder", GoodStore, [nameof(DataFiles.TryLock), nameof(DataFiles.CreateLog), nameof(DataFiles.WriteFlushed), nameof(DataFiles.Copy)], "runs without saving", false },
        { "a corrupt store in a read-only data folder", CorruptStore, [nameof(DataFiles.TryLock), nameof(DataFiles.CreateLog), nameof(DataFiles.Move)], "left as it is", false },
        { "a corrupt store that cannot be moved aside", CorruptStore, [nameof(DataFiles.Move)], "nor moved aside", false },
        { "a store this user cannot read", GoodStore, [nameof(DataFiles.ReadAll)], "does not write over it", false },
        { "a log left by another user", GoodStore, [nameof(DataFiles.CreateLog), nameof(DataFiles.Copy)], "the log goes to the console only", true },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void TheGameStarts_WithAClearWarning(string machine, string store, string[] denied, string warning, bool storeWritable)
    {
        File.WriteAllText(StorePath, store);
        File.WriteAllText(LogPath, "an earlier run\n");
        var files = new FaultyDataFiles();
        foreach (string operation in denied) files.Fail(operation, null, FaultyDataFiles.Denied());
        using LogCapture logs = Log.Capture();

        // The comparison sits inside Assert.True so that a failure names the machine; Assert.Equal
        // would show only the code.
        Assert.True(GameHost.Run(Headless, files: files) == 0, machine);

        Assert.True(logs.Contains(warning, LogLevel.Warning), $"{machine}: no warning that says '{warning}'");
        if (!storeWritable)
        {
            // Holds for the corrupt stores too: their damaged text must survive, not be replaced
            // by a fresh store.
            Assert.Equal(store, File.ReadAllText(StorePath));
            Assert.NotNull(KeyValueStore.Shared.NotSavingReason);
        }
        // The run has to reach its ordinary end, not only get past the start.
        Assert.True(logs.Contains("Stopped"), machine);
    }
}
