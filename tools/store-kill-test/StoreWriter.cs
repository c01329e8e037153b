using CannonSquad.Engine;

namespace CannonSquad.Tools.StoreKillTest;

/// <summary>
/// The child: starts as the game does (folder lock, store), then raises a counter every frame and lets the frame
/// loop write the store, printing "try N" before each frame and "saved N" once the write is done, until killed.
/// </summary>
public static class StoreWriter
{
    public const string CounterKey = "counter";
    public const string PaddingKey = "padding";

    // Sixteen kilobytes make each write span several pages, so a write cut short would show as a short file.
    public static readonly string Padding = new('x', 16 * 1024);

    public static int Run(string folder, bool useLock)
    {
        Log.ConsoleLevel = LogLevel.Error;
        using DataFolderLock? folderLock = useLock ? DataFolderLock.Take(folder) : null;
        if (folderLock?.State == DataFolderLockState.HeldByAnother)
        {
            Console.WriteLine("refused");
            return 3;
        }
        var clock = new ManualClock();
        var loop = new GameLoop(clock);
        KeyValueStore store = KeyValueStore.Open(DataPaths.StoreFile(folder), new StoreOpenOptions { NoSavingReason = folderLock?.Problem });
        KeyValueStore.Shared = store;
        int n = store.GetInt(CounterKey);
        Console.WriteLine($"start {n}");
        while (true)
        {
            n++;
            store.SetInt(CounterKey, n);
            store.SetString(PaddingKey, Padding + n);
            Console.WriteLine($"try {n}");
            clock.Advance(1.0 / 60.0);
            loop.RunFrame();
            if (store.NotSavingReason == null) Console.WriteLine($"saved {n}");
        }
    }
}
