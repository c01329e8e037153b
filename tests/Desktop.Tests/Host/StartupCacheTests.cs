/*
 * Starts the game on a temporary data folder and looks at the cache files it leaves there. One
 * test runs twice and expects the second run to use the first one's pictures; the other plants
 * damaged files and expects them to be reported and replaced.
 */
using System.Text;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>The game keeps its drawn pictures and font atlas under the data folder it is given, and starts whatever state those files are in.</summary>
[Collection("Engine")]
public sealed class StartupCacheTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("cs-startup-cache-").FullName;

    public void Dispose()
    {
        // Closed before the delete, since the log lies in the folder being removed.
        Log.CloseFile();
        Directory.Delete(dir, true);
    }

    private string UiSheet => Path.Combine(DataPaths.CacheFolder(dir), "pictures-ui-sheet.bin");

    private string FontAtlas => Path.Combine(DataPaths.CacheFolder(dir), "font-atlas.bin");

    [Fact]
    public void AHeadlessRun_KeepsThePicturesUnderTheGivenDataFolder_AndTheNextReadsThem()
    {
        Assert.Equal(0, GameHost.Run(HostOptions.Parse(["--headless", "--frames", "3", "--data-dir", dir])));
        Assert.True(File.Exists(UiSheet));
        byte[] kept = File.ReadAllBytes(UiSheet);
        // The old date is a marker: a second run that wrote the same bytes again would pass the
        // content check but change the time.
        File.SetLastWriteTimeUtc(UiSheet, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        using LogCapture logs = Log.Capture();
        Assert.Equal(0, GameHost.Run(HostOptions.Parse(["--headless", "--frames", "3", "--data-dir", dir])));

        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(UiSheet));
        Assert.Equal(kept, File.ReadAllBytes(UiSheet));
        Assert.False(logs.Contains("Cache", LogLevel.Warning));
    }

    /// <summary>
    /// Runs without --headless because the font atlas is checked here as well as the picture sheet.
    /// </summary>
    [WindowFact]
    public void DamagedCacheFiles_AreMadeAgain_AndTheGameStarts()
    {
        Directory.CreateDirectory(DataPaths.CacheFolder(dir));
        File.WriteAllText(UiSheet, "not pictures at all");
        // A file of plausible length but no signature, where the sheet above is short text.
        File.WriteAllBytes(FontAtlas, new byte[4096]);
        using LogCapture logs = Log.Capture();

        Assert.Equal(0, GameHost.Run(HostOptions.Parse(["--frames", "2", "--data-dir", dir])));

        Assert.True(logs.Contains($"Cache {UiSheet} is damaged", LogLevel.Warning));
        Assert.True(logs.Contains($"Cache {FontAtlas} is damaged", LogLevel.Warning));
        // Both files must start with the eight-byte signature again, which neither planted file
        // had.
        foreach (string file in new[] { UiSheet, FontAtlas })
            Assert.Equal("CSQCACH2", Encoding.ASCII.GetString(File.ReadAllBytes(file), 0, 8));
    }
}
