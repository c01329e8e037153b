/*
 * Times each picture builder through a local helper that runs it and notes the elapsed
 * milliseconds, then holds the total under a ceiling. The timings go to the test output, and into
 * the failure message too.
 */
using System.Diagnostics;
using CannonSquad.Content;
using Xunit.Abstractions;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class GenerationSpeedTests(ITestOutputHelper output)
{
    [Fact]
    public void EverythingIsDrawnQuickly()
    {
        var clock = Stopwatch.StartNew();
        var times = new List<string>();
        void Time(string name, Action build)
        {
            long start = clock.ElapsedMilliseconds;
            build();
            times.Add($"{name} {clock.ElapsedMilliseconds - start} ms");
        }

        for (int round = 0; round < 2; round++)
        {
            // Clearing the list and restarting the clock each round means the final check sees the
            // second round alone; the first absorbs one-off costs such as JIT compilation.
            times.Clear();
            clock.Restart();
            Time("NumAtlas", () => CannonSquad.Content.Pictures.BuildNumAtlas());
            Time("TxtIconAtlas", () => CannonSquad.Content.Pictures.BuildTxtIconAtlas());
            Time("CastleAtlas", () => CannonSquad.Content.Pictures.BuildCastleAtlas());
            Time("UiSheet", () => CannonSquad.Content.Pictures.BuildUiSheet());
            Time("Skies", () => CannonSquad.Content.Pictures.BuildSkies());
            output.WriteLine(string.Join(", ", times) + $"; all {clock.ElapsedMilliseconds} ms");
        }

        // Generous, so a slow debug build on a busy machine still passes; release builds take a fraction of this.
        Assert.True(clock.ElapsedMilliseconds < 10_000, string.Join(", ", times));
    }
}
