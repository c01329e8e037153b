using System.Collections.Immutable;

namespace CannonSquad.Engine;

/// <summary>
/// The game's log with three levels. Lines go to the console (standard error, so a command's own output
/// stays clean), to the log file once one is opened, and to the open <see cref="LogCapture"/>s of the code that
/// logs them. Thread-safe. One log serves the process: its file, its console and its counts.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    // A capture hears the lines logged by the code that opened it and by what that code starts (tasks, threads), so
    // runs side by side (tests) each hear their own.
    private static readonly AsyncLocal<ImmutableList<LogCapture>?> captures = new();
    private static StreamWriter? file;
    private static int warnings;
    private static int errors;

    /// <summary>Whether lines are echoed to the console.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>The lowest level echoed to the console; the file and captures get every line.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static int WarningCount => warnings;

    public static int ErrorCount => errors;

    public static string? FilePath { get; private set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error, with where it happened.</summary>
    public static void Exception(Exception e, string? context = null) =>
        Write(LogLevel.Error, context == null ? e.ToString() : $"Exception in {context}: {e}");

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message ?? "", DateTime.Now);
        lock (Gate)
        {
            if (level == LogLevel.Warning) warnings++;
            else if (level == LogLevel.Error) errors++;
            if (ConsoleEnabled && level >= ConsoleLevel) Console.Error.WriteLine(entry.ToString());
            WriteToFile(entry.ToString());
        }
        ImmutableList<LogCapture>? listening = captures.Value;
        if (listening == null) return;
        foreach (LogCapture capture in listening) capture.Add(entry);
    }

    // A disk that fills up during the run must not stop the game: the file is let go, once, and the log goes on to
    // the console and the listeners. Called under the gate.
    private static void WriteToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (IOException e)
        {
            string path = FilePath ?? "";
            try
            {
                file.Dispose();
            }
            catch (IOException)
            {
                // What was left in its buffer cannot be written either.
            }
            file = null;
            FilePath = null;
            warnings++;
            Console.Error.WriteLine(new LogEntry(LogLevel.Warning, $"The log file {path} cannot be written any more ({e.Message}); the log goes to the console only", DateTime.Now).ToString());
        }
    }

    /// <summary>
    /// Starts writing to a log file (the previous run's file is kept beside it as ".1"). A file that cannot be
    /// written (left by a run as another user, a read-only folder) is reported, and the log goes on without it.
    /// </summary>
    /// <returns>Whether the file is open.</returns>
    public static bool OpenFile(string path, DataFiles? files = null)
    {
        files ??= DataFiles.Disk;
        CloseFile();
        string fullPath = Path.GetFullPath(path);
        StreamWriter writer;
        bool movedAside = false;
        try
        {
            files.CreateFolder(Path.GetDirectoryName(fullPath)!);
            switch (files.KindOf(fullPath))
            {
                case DataFileKind.File:
                    if (!KeepPrevious(fullPath, files)) return false;
                    movedAside = true;
                    break;
                case DataFileKind.Folder or DataFileKind.Special:
                    // Opening a pipe to write would wait for a reader.
                    throw new IOException("it is a folder, a pipe or a device");
            }
            writer = new StreamWriter(files.CreateLog(fullPath)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No new log, so the previous one goes back where it was.
            if (movedAside) TryPutBack(fullPath, files);
            Warning($"The log file {fullPath} cannot be written ({e.Message}); the log goes to the console only");
            return false;
        }
        lock (Gate)
        {
            file = writer;
            FilePath = fullPath;
        }
        return true;
    }

    // The previous run's log is renamed, not copied: a rename needs no room on the disk, so a full disk cannot
    // leave it half copied. When it cannot be moved aside it is left as it is, and this run logs to the console.
    private static bool KeepPrevious(string path, DataFiles files)
    {
        try
        {
            files.Replace(path, path + ".1");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"The previous log {path} could not be kept as {path}.1 ({e.Message}); it is left as it is and the log goes to the console only");
            return false;
        }
    }

    private static void TryPutBack(string path, DataFiles files)
    {
        try
        {
            files.Replace(path + ".1", path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It stays as .1, kept all the same.
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            FilePath = null;
        }
    }

    /// <summary>Starts collecting what the calling code (and what it starts from here on) logs.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        captures.Value = (captures.Value ?? []).Add(capture);
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        ImmutableList<LogCapture>? listening = captures.Value;
        if (listening != null) captures.Value = listening.Remove(capture);
    }

    /// <summary>Zeroes the warning and error counts.</summary>
    public static void ResetCounts()
    {
        lock (Gate)
        {
            warnings = 0;
            errors = 0;
        }
    }
}
