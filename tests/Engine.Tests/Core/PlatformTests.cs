/*
 * Tests the engine's contact with the platform: opening web addresses, quitting, window focus, the
 * log file and the data folder. Application and Log are static, so the tests swap in their own
 * opener or listeners, and a new TestHost is expected to begin with clean focus state.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

/// <summary>
/// xunit does not run tests of one collection in parallel with each other, which matters because
/// they change process-level things such as the log's file.
/// </summary>
[Collection("Alone")]
public sealed class PlatformTests
{
    [Theory]
    [InlineData("https://example.com/agreement.html", true)]
    [InlineData("http://example.com/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OpenURL_HandsOnlyWebAddressesToTheBrowser(string url, bool opened)
    {
        using var host = new TestHost();
        var handed = new List<Uri>();
        // Replaces the real opener, so no browser starts and the test can count the addresses
        // handed over.
        Application.UrlOpener = uri =>
        {
            handed.Add(uri);
            return true;
        };
        Assert.Equal(opened, Application.OpenURL(url));
        Assert.Equal(opened ? 1 : 0, handed.Count);
        if (!opened) Assert.True(host.Logs.Contains("only http and https", LogLevel.Warning));
    }

    [Fact]
    public void Quit_IsARequest_AndShutdownTellsListenersOnce()
    {
        using var host = new TestHost();
        int told = 0;
        Application.Quitting += () => told++;
        Application.Quit();
        // Quit only sets a flag. Listeners hear of it at Shutdown, and the second Shutdown must
        // not tell them again.
        Assert.True(Application.IsQuitRequested);
        host.Loop.Shutdown();
        host.Loop.Shutdown();
        Assert.Equal(1, told);
    }

    [Fact]
    public void Focus_IsReportedOncePerChange_AndANewWorldStartsFocusedWithoutListeners()
    {
        var told = new List<bool>();
        using (new TestHost())
        {
            Application.FocusChanged += told.Add;
            // Focus is already true in a new world, so this call reports nothing. The five calls
            // make three changes: false, true, false.
            Application.SetFocused(true);
            Application.SetFocused(false);
            Application.SetFocused(false);
            Application.SetFocused(true);
            Application.SetFocused(false);
            Assert.False(Application.IsFocused);
        }
        Assert.Equal(new[] { false, true, false }, told);

        using var next = new TestHost();
        Assert.True(Application.IsFocused);
        Application.SetFocused(false);
        // The count stays at 3 because the listener added in the first world is no longer attached
        // in this one.
        Assert.Equal(3, told.Count);
        Application.SetFocused(true);
    }

    [Fact]
    public void Log_WritesEveryLevelToItsFile_AndCounts()
    {
        string dir = Directory.CreateTempSubdirectory("cs-log-").FullName;
        try
        {
            string path = DataPaths.LogFile(dir);
            Log.OpenFile(path);
            // The counter may already hold errors from earlier, so the test compares the
            // difference and not the total.
            int errorsBefore = Log.ErrorCount;
            Log.Info("认证成功");
            Log.Warning("careful");
            Log.Error("broken");
            // Closed before reading, so that the lines are on disk and the folder can be deleted.
            Log.CloseFile();
            string text = File.ReadAllText(path);
            Assert.Contains("[INFO] 认证成功", text);
            Assert.Contains("[WARNING] careful", text);
            Assert.Contains("[ERROR] broken", text);
            Assert.Equal(errorsBefore + 1, Log.ErrorCount);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void DataFolder_IsTheOverrideWhenGiven()
    {
        // GetFullPath on the expected side keeps this right on platforms where a rooted path also
        // gets a drive.
        Assert.Equal(Path.GetFullPath("/tmp/x"), DataPaths.Resolve("/tmp/x"));
        Assert.EndsWith(DataPaths.FolderName, DataPaths.Resolve());
    }
}
