using CannonSquad.Desktop.Replay;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// A short bot battle recorded once for the replay tests (15 s of level 1 from a store past the tutorial), and a way
/// to run the program as from the command line, catching what it prints.
/// </summary>
public sealed class RecordedRun : IDisposable
{
    public const int Frames = 900;

    public const string StartStore =
        "{\"version\":1,\"ints\":{},\"floats\":{},\"strings\":{\"GAMEDataSave\":\"{\\\"lv\\\":0,\\\"isFirstGame\\\":false,\\\"coin\\\":40}\"}}";

    public RecordedRun()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(DataPaths.StoreFile(DataDir), StartStore);
        Result = Run("--headless", "--bot", "--seed", "2", "--scene", "Game", "--level", "0", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", DataDir, "--record", RecordingPath);
        StoreAfterRun = File.ReadAllText(DataPaths.StoreFile(DataDir));
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("cs-replay-test-").FullName;

    public string DataDir => Path.Combine(Folder, "data");

    public string RecordingPath => Path.Combine(Folder, "run.rec");

    public (int Code, string Out, string Err) Result { get; }

    public string StoreAfterRun { get; }

    public Recording Load() => RecordingFile.Load(RecordingPath);

    /// <summary>Saves a changed copy of the recording and returns its path.</summary>
    public string SaveChanged(string name, Func<Recording, Recording> change)
    {
        string path = Path.Combine(Folder, name);
        RecordingFile.Save(change(Load()), path);
        return path;
    }

    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        TextWriter stdout = Console.Out, stderr = Console.Error;
        var output = new StringWriter();
        var errors = new StringWriter();
        Console.SetOut(output);
        Console.SetError(errors);
        int code;
        try
        {
            code = Program.Main(args);
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
            Log.CloseFile();
        }
        return (code, output.ToString(), errors.ToString());
    }

    public void Dispose() => Directory.Delete(Folder, true);
}
