using System.Diagnostics;
using CannonSquad.Desktop;
using Raylib_cs;

namespace CannonSquad.Bench;

/// <summary>
/// "startup-bare": the least a start can cost here: a raylib window of the game's size and flags that presents one
/// cleared frame, then prints the same start-up fields as the game's --json and exits. The startup benchmark runs
/// it beside the game as its baseline. It takes the game's arguments and ignores them.
/// </summary>
internal static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(RaylibWindow.DefaultWidth, RaylibWindow.DefaultHeight, "bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        long presented = Stopwatch.GetTimestamp();
        Raylib.CloseWindow();
        Console.WriteLine($"{{\"first_frame_ms\":{Math.Round(StartupTiming.SinceProcessStart(presented), 1).ToString(System.Globalization.CultureInfo.InvariantCulture)}," +
            $"\"first_frame_clock_ns\":{StartupTiming.ToNanoseconds(presented)}}}");
        return 0;
    }
}
