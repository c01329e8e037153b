/*
 * Exercises Log.OpenFile when a file call is denied, when the disk is full and when the path is a
 * pipe, and checks that messages still reach a LogCapture. Denied calls come from FaultyDataFiles;
 * FullDisk hands out streams that open normally and fail on writing. Log is static, so each test
 * starts its capture before opening the file, and Dispose closes the file before the folder goes.
 */
using System.Diagnostics;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Store;

/// <summary>A log file that cannot be written never stops the game: the log goes on to the console and its listeners.</summary>
[Collection("Alone")]
public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("cs-logfile-").FullName;

    public void Dispose()
    {
        // Closing comes first because an open file would block the delete on Windows, and because
        // the static Log would carry the file into the next test.
        Log.CloseFile();
        Directory.Delete(dir, true);
    }

    private string LogPath => DataPaths.LogFile(dir);

    [Theory]
    [InlineData(nameof(DataFiles.CreateLog), false)]
    [InlineData(nameof(DataFiles.CreateFolder), false)]
    [InlineData(nameof(DataFiles.Replace), false)]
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
        // This covers the denied CreateLog too, so a failed open may leave the old log neither
        // truncated nor under another name.
        if (!fileStillOpens) Assert.Equal("the previous run\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void AFullDisk_KeepsThePreviousLog_AndLoggingGoesOn()
    {
        File.WriteAllText(LogPath, "the previous run\n");
        // Two older runs make the shift visible: opening moves LogPath to ".1", which replaces
        // "the run before".
        File.WriteAllText(LogPath + ".1", "the run before\n");
        using LogCapture logs = Log.Capture();
        var errorsOnConsole = new StringWriter();
        TextWriter console = Console.Error;
        // Console.Error belongs to the whole process, so it is put back in finally even when an
        // assertion fails.
        Console.SetError(errorsOnConsole);
        try
        {
            // CreateLog works on this disk, so OpenFile returns true and the trouble shows only
            // once bytes are written.
            Assert.True(Log.OpenFile(LogPath, new FullDisk()));
            Log.Info("first");
            Log.Info("second");
        }
        finally
        {
            Console.SetError(console);
        }

        Assert.Equal("the previous run\n", File.ReadAllText(LogPath + ".1"));
        Assert.True(logs.Contains("second"));
        Assert.Null(Log.FilePath);
        // Two messages were logged but the notice appears once, since the log drops the file at
        // the first failure.
        Assert.Single(errorsOnConsole.ToString().Split('\n'), l => l.Contains("cannot be written any more", StringComparison.Ordinal));
    }

    // A disk with no room left: files open, but nothing written to them gets there.
    private sealed class FullDisk : DataFiles
    {
        public override Stream CreateLog(string path) => new NoRoomStream(base.CreateLog(path));
    }

    private sealed class NoRoomStream(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        /// <summary>
        /// The base Stream sends its span, single-byte and async writes through this overload, so
        /// they fail here as well.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        protected override void Dispose(bool disposing)
        {
            // The inner stream holds a real file handle, which must be released before the test
            // folder can be deleted.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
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
