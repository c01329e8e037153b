namespace CannonSquad.Engine;

/// <summary>Where the game keeps its store and log: the user's data folder, unless a folder is given.</summary>
public static class DataPaths
{
    public const string FolderName = "cannon-squad";

    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> when given; else $XDG_DATA_HOME/cannon-squad
    /// (~/.local/share/cannon-squad) on Linux, %APPDATA%\cannon-squad on Windows,
    /// ~/Library/Application Support/cannon-squad on macOS.
    /// </summary>
    public static string Resolve(string? overrideDir = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", FolderName);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, FolderName);
    }

    public static string StoreFile(string dataDir) => Path.Combine(dataDir, "store.json");

    public static string LogFile(string dataDir) => Path.Combine(dataDir, "cannon-squad.log");

    /// <summary>Where content that is costly to make (drawn pictures, the font atlas) is kept between runs; safe to delete.</summary>
    public static string CacheFolder(string dataDir) => Path.Combine(dataDir, "cache");
}
