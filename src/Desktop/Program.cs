using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>Starts the game from the command line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        StartupTiming.Begin();
        // The first log line needs the local time zone, the console and its own formatting: milliseconds to set up,
        // made ready on a worker while the command line is read and the data folder locked.
        _ = Task.Run(() => Console.Error.Write(new LogEntry(LogLevel.Info, "", DateTime.Now).ToString().AsSpan(0, 0)));
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        // Before the window opens: the software GL driver's per-frame allocations stay mapped.
        NativeHeap.KeepFreedMemory();
        try
        {
            using var signals = new StopSignals();
            return GameHost.Run(options, signals);
        }
        catch (Exception e)
        {
            // Only a mistake on the command line exits with 2; anything else is the game's fault, told in full.
            return Stopped(e);
        }
    }

    /// <summary>The exit code of a run stopped by an error it did not expect.</summary>
    public const int FailedExitCode = 1;

    private static int Stopped(Exception e)
    {
        bool echoed = Log.ConsoleEnabled && Log.ConsoleLevel <= LogLevel.Error;
        Log.Exception(e, "the game");
        Log.CloseFile();
        if (!echoed) Console.Error.WriteLine(e);
        Console.Error.WriteLine($"{GameInfo.Title} stopped: {e.Message}");
        return FailedExitCode;
    }
}
