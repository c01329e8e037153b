using System.Diagnostics;

namespace CannonSquad.Tools.StoreKillTest;

/// <summary>A child writer and what it said: the last value it tried to write and the last one it saw saved.</summary>
public sealed class WriterProcess : IDisposable
{
    private readonly Process process;
    private readonly ManualResetEventSlim started = new();
    private readonly object gate = new();

    public WriterProcess(string folder, bool useLock)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        string self = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            info.FileName = self;
            info.ArgumentList.Add(typeof(WriterProcess).Assembly.Location);
        }
        else
        {
            info.FileName = self;
        }
        info.ArgumentList.Add("--child");
        info.ArgumentList.Add(folder);
        if (!useLock) info.ArgumentList.Add("--no-lock");
        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.Start();
        process.BeginOutputReadLine();
    }

    public bool Refused { get; private set; }

    /// <summary>The last value whose write had finished; null before the first.</summary>
    public int? LastSaved { get; private set; }

    /// <summary>The last value it began to write; null before the first.</summary>
    public int? LastTried { get; private set; }

    /// <summary>Waits until it has saved once, refused, or ended.</summary>
    public bool WaitUntilWriting(TimeSpan timeout) => started.Wait(timeout);

    /// <summary>SIGKILL on Unix: no handler, no flush, no clean-up.</summary>
    public void Kill()
    {
        if (!process.HasExited) process.Kill();
        // Also waits for the end of its output, so every line it wrote is heard.
        process.WaitForExit();
    }

    private void Heard(string? line)
    {
        if (line == null)
        {
            started.Set();
            return;
        }
        lock (gate)
        {
            if (line == "refused") Refused = true;
            else if (line.StartsWith("try ", StringComparison.Ordinal)) LastTried = int.Parse(line[4..]);
            else if (line.StartsWith("saved ", StringComparison.Ordinal)) LastSaved = int.Parse(line[6..]);
            else return;
        }
        if (Refused || LastSaved != null) started.Set();
    }

    public void Dispose()
    {
        process.Dispose();
        started.Dispose();
    }
}
