using System.Runtime.InteropServices;
using System.Text.Json;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>A stop signal ends a run the way closing the window does: the store is saved, the log says "Stopped", the summary is printed.</summary>
[Collection("Engine")]
public sealed class StopSignalTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("cs-stop-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    public void ASignal_StopsAnEndlessHeadlessRun_WithItsShutdown(PosixSignal signal)
    {
        using var signals = new StopSignals();
        var first = new PosixSignalContext(signal);
        signals.Handle(first);
        // The second is left to end the process, in case the first is never answered.
        var second = new PosixSignalContext(signal);
        signals.Handle(second);
        Assert.True(first.Cancel);
        Assert.False(second.Cancel);

        HostOptions options = HostOptions.Parse(new[] { "--headless", "--json", "--data-dir", dir });
        TextWriter console = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        int code;
        try
        {
            code = GameHost.Run(options, signals);
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Equal(0, code);
        Assert.True(File.Exists(DataPaths.StoreFile(dir)), "the store was not saved");
        string[] log = File.ReadAllLines(DataPaths.LogFile(dir));
        Assert.Contains(log, line => line.Contains($"{signal} received"));
        Assert.EndsWith("Stopped", log[^1]);
        string json = output.ToString().Trim().Split('\n')[^1];
        using JsonDocument summary = JsonDocument.Parse(json);
        Assert.Equal(1, summary.RootElement.GetProperty("frames").GetInt32());
    }
}
