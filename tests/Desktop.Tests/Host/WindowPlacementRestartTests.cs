using System.Text.Json.Nodes;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// The game run for a few frames in a real window, three starts on one data folder: the window opens as the store
/// says, and what the game keeps when it ends is what the next start opens with. Under Xvfb there is no window
/// manager, so a window sits exactly where it is put.
/// </summary>
[Collection("Engine")]
public sealed class WindowPlacementRestartTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("cs-placement-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string StorePath => Path.Combine(dir, "store.json");

    private void Start()
    {
        HostOptions options = HostOptions.Parse(new[] { "--frames", "8", "--data-dir", dir });
        Assert.Equal(0, GameHost.Run(options));
    }

    private void Keep(WindowPlacement placement)
    {
        var ints = new JsonObject
        {
            [WindowPlacement.WidthKey] = placement.Width,
            [WindowPlacement.HeightKey] = placement.Height,
            [WindowPlacement.XKey] = placement.X,
            [WindowPlacement.YKey] = placement.Y,
            [WindowPlacement.FullscreenKey] = placement.Fullscreen ? 1 : 0,
        };
        var store = new JsonObject { ["version"] = 1, ["ints"] = ints, ["floats"] = new JsonObject(), ["strings"] = new JsonObject() };
        File.WriteAllText(StorePath, store.ToJsonString());
    }

    private WindowPlacement Kept()
    {
        JsonNode ints = JsonNode.Parse(File.ReadAllText(StorePath))!["ints"]!;
        int Int(string key) => ints[key]!.GetValue<int>();
        return new WindowPlacement(Int(WindowPlacement.WidthKey), Int(WindowPlacement.HeightKey), Int(WindowPlacement.XKey), Int(WindowPlacement.YKey),
            Int(WindowPlacement.FullscreenKey) == 1);
    }

    [WindowFact]
    public void TheWindowsSizeAndPlace_SurviveTwoRestarts_AndAPlaceOnNoMonitorComesBackCentred()
    {
        var left = new WindowPlacement(600, 900, 40, 30, false);
        Keep(left);
        Start();
        Assert.Equal(left, Kept());
        Start();
        Assert.Equal(left, Kept());

        // A monitor unplugged since: the window opens centred on the one there is, at its kept size.
        Keep(left with { X = 9000, Y = 20 });
        Start();
        WindowPlacement centred = Kept();
        Assert.Equal((600, 900, false), (centred.Width, centred.Height, centred.Fullscreen));
        Assert.NotEqual(9000, centred.X);
        Assert.True(centred.X > 0 && centred.Y >= 0, $"opened at {centred.X}, {centred.Y}");
        Start();
        Assert.Equal(centred, Kept());
    }

    [WindowFact]
    public void Fullscreen_SurvivesARestart()
    {
        Keep(new WindowPlacement(540, 960, 20, 20, true));
        Start();
        Assert.True(Kept().Fullscreen, "the window did not come back filling the screen");
        Start();
        Assert.True(Kept().Fullscreen);
    }
}
