namespace CannonSquad.Desktop;

/// <summary>Starts the game from the command line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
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
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }
}
