using System.Diagnostics;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Store;

/// <summary>A log file that cannot be written never stops the game: the log goes on to the console and its listeners.</summary>
[Collection("Engine")]
public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("cs-logfile-").FullName;

    public void Dispose()
    {
        Log.CloseFile();
        Directory.Delete(dir, true);
    }

    private string LogPath => DataPaths.LogFile(dir);

    [Theory]
    [InlineData(nameof(DataFiles.CreateLog), false)]
    [InlineData(nameof(DataFiles.CreateFolder), false)]
    [InlineData(nameof(DataFiles.Copy), true)]
    public void AFileOfAnotherUser_IsReported_AndLoggingGoesOn(string failing, bool fileStillOpens)
    {
        File.WriteAllText(LogPath, "the previous run\n");
        var files = new FaultyDataFiles().Fail(failing, null, FaultyDataFiles.Denied());
        using LogCapture logs = Log.Capture();

        Assert.Equal(fileStillOpens, Log.OpenFile(LogPath, files));
        Log.Info("after");

        Assert.Single(logs.Messages(LogLevel.Warning));
        Assert.True(logs.Contains("after"));
        Assert.Equal(fileStillOpens, Log.FilePath != null);
        if (!fileStillOpens) Assert.Equal("the previous run\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public async Task ALogPathThatIsAPipe_IsNotOpened()
    {
        if (OperatingSystem.IsWindows()) return;
        using (Process mkfifo = Process.Start("mkfifo", LogPath)) mkfifo.WaitForExit();
        using LogCapture logs = Log.Capture();
        // Opening a pipe to write waits for a reader; a bounded wait turns such a hang into a failure.
        Assert.False(await Task.Run(() => Log.OpenFile(LogPath)).WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Contains("cannot be written", Assert.Single(logs.Messages(LogLevel.Warning)));
    }
}
