using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Desktop.Replay;

/// <summary>
/// Records a run: its start (the build, the seed, the day, the store as it was, the command line's choices), every
/// input the engine is fed with its frame, and the battle's state each second; the file is written when the run ends,
/// also when it stops on an error, since that is the run a bug report needs.
/// </summary>
public sealed class RunRecorder : IRunTape
{
    private readonly string path;
    private readonly Recording recording;
    private readonly InputRecorder input;

    public RunRecorder(string path, Recording recording)
    {
        this.path = Path.GetFullPath(path);
        this.recording = recording;
        input = new InputRecorder(recording.Inputs);
    }

    /// <summary>Starts the recording of a run about to begin on <paramref name="dataDir"/>, before the store is opened (which may mend it).</summary>
    public static RunRecorder Start(HostOptions options, string dataDir, DataFiles files)
    {
        var recording = new Recording
        {
            Build = BuildIdentity.Current,
            Seed = options.Seed ?? Random.Shared.Next(),
            Day = DateOnly.FromDateTime(DateTime.Now),
            Choices = RunChoices.Of(options),
            Store = ReadStore(DataPaths.StoreFile(dataDir), files),
        };
        var recorder = new RunRecorder(options.Record!, recording);
        Log.Info($"Recording to {recorder.path} (build {recording.Build}, seed {recording.Seed})");
        return recorder;
    }

    /// <summary>Tells at once, not after a whole run, that the recording cannot be written where it is asked for.</summary>
    public static void CheckWritable(string path)
    {
        string probe = $"{Path.GetFullPath(path)}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(probe)!);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new RecordingFileException($"--record: {path} cannot be written: {e.Message}");
        }
    }

    public GameStartup.Options Startup(GameStartup.Options startup) => startup with { Seed = recording.Seed };

    public void Begin()
    {
        InputFeed.Listener = input;
        Application.FocusChanged += input.Focus;
        SignInDays.Clock = new FixedSignInClock(recording.Day);
    }

    public void BeforeFrame(int framesDone)
    {
        input.Screen(Screen.Width, Screen.Height);
    }

    public void AfterFrame(int framesDone)
    {
        if (framesDone % Recording.CheckEveryFrames == 0) recording.Checks.Add(RunReport.StateAfter(framesDone));
    }

    public int End(int framesDone, bool failed)
    {
        InputFeed.Listener = null;
        if (framesDone == 0)
        {
            Log.Warning($"Nothing was recorded to {path}: the run ended before its first frame");
            return 0;
        }
        recording.Frames = framesDone;
        // Input fed after the last frame was never seen by the game.
        recording.Inputs.RemoveAll(i => i.Frame >= framesDone);
        try
        {
            recording.FinalCheck = RunReport.StateAfter(framesDone);
        }
        catch (Exception e)
        {
            Log.Exception(e, "the recording's last state check");
        }
        try
        {
            RecordingFile.Save(recording, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The recording could not be written to {path}: {e.Message}");
            return Program.FailedExitCode;
        }
        string how = failed ? " (the run stopped on an error: the recording holds the run up to it)" : "";
        Log.Info($"Recording saved to {path}: {framesDone} frames, {recording.Inputs.Count} input events, {new FileInfo(path).Length} bytes{how}");
        return 0;
    }

    private static byte[]? ReadStore(string storeFile, DataFiles files)
    {
        if (files.KindOf(storeFile) != DataFileKind.File) return null;
        try
        {
            return files.ReadAll(storeFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The recording starts without the store: {storeFile} cannot be read ({e.Message})");
            return null;
        }
    }
}
