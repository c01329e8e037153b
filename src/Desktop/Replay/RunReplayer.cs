using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Desktop.Replay;

/// <summary>
/// Plays a recording back: the recorded start on a temporary data folder seeded with the recorded store (the player's
/// own is never touched), the recorded input instead of the devices, the fixed 1/60 s clock, and at the end the
/// comparison of the battle's state with the recording's.
/// </summary>
public sealed class RunReplayer : IRunTape, IDisposable
{
    /// <summary>The exit code of a replay that did not come out as recorded.</summary>
    public const int DiffersExitCode = 4;

    private readonly string path;
    private readonly Recording recording;
    private readonly string dataDir;
    private readonly InputPlayback playback;
    private readonly List<ulong> checks = new();

    private RunReplayer(string path, Recording recording, string dataDir, HostOptions options)
    {
        this.path = path;
        this.recording = recording;
        this.dataDir = dataDir;
        playback = new InputPlayback(recording.Inputs);
        Options = options.ForReplay(recording, dataDir);
    }

    /// <summary>The options the replay runs with.</summary>
    public HostOptions Options { get; }

    public Recording Recording => recording;

    /// <summary>
    /// Reads the recording named by <paramref name="options"/> and makes its data folder. A recording that cannot be
    /// read, is damaged or cut short, or comes from another build (unless that is allowed) throws <see cref="RecordingFileException"/>.
    /// </summary>
    public static RunReplayer Open(HostOptions options)
    {
        string path = options.Replay!;
        Recording recording = RecordingFile.Load(path);
        if (recording.Build != BuildIdentity.Current && !options.ReplayAnyBuild)
            throw new RecordingFileException(
                $"The recording {path} was made by another build of the game ({recording.Build}); this is {BuildIdentity.Current}. " +
                "Replay it with the build that made it (developers: --replay-any-build replays it anyway, to see where the two differ).");
        string dataDir = Directory.CreateTempSubdirectory("cannon-squad-replay-").FullName;
        try
        {
            if (recording.Store != null) File.WriteAllBytes(DataPaths.StoreFile(dataDir), recording.Store);
        }
        catch
        {
            Directory.Delete(dataDir, true);
            throw;
        }
        return new RunReplayer(path, recording, dataDir, options);
    }

    public GameStartup.Options Startup(GameStartup.Options startup) => startup;

    public void Begin()
    {
        SignInDays.Clock = new FixedSignInClock(recording.Day);
        Log.Info($"Replaying {Path.GetFullPath(path)}: {recording.Frames} frames, seed {recording.Seed}, started with {recording.Choices.Describe()}" +
            (recording.Choices.Bot ? " (the bot's input is fed again; no bot runs)" : "") + $"; data in a temporary folder {dataDir}");
        if (recording.Build != BuildIdentity.Current)
            Log.Warning($"The recording was made by build {recording.Build}; this is {BuildIdentity.Current}: replaying it anyway");
    }

    public void BeforeFrame(int framesDone)
    {
        playback.Feed(framesDone);
    }

    public void AfterFrame(int framesDone)
    {
        if (framesDone % Recording.CheckEveryFrames == 0) checks.Add(RunReport.StateAfter(framesDone));
    }

    public int End(int framesDone, bool failed)
    {
        if (failed)
        {
            Log.Error($"The replay stopped on an error after {framesDone} frames");
            return Program.FailedExitCode;
        }
        ReplayVerdict verdict = ReplayVerdict.Of(recording, checks, framesDone, Options.Frames ?? recording.Frames, RunReport.StateAfter(framesDone));
        if (verdict.Matches) Log.Info(verdict.Message);
        else Log.Warning(verdict.Message);
        Console.WriteLine(verdict.Message);
        return verdict.Matches ? 0 : DiffersExitCode;
    }

    /// <summary>Removes the temporary data folder.</summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The replay's temporary data folder {dataDir} could not be removed: {e.Message}");
        }
    }
}
