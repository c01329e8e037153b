/*
 * Treats the first command-line word as a benchmark name and hands the remaining words to that
 * benchmark, which parses them itself. What the benchmark returns becomes the process's exit code;
 * an unknown name gives 2. With no words, or with "list", the names and their descriptions are
 * printed and nothing is run.
 */
namespace CannonSquad.Bench;

/// <summary>Runs one benchmark by name and prints one JSON object per line.</summary>
public static class Program
{
    /// <summary>
    /// Read only by the list printout. The switch in Main does the dispatching, so a new benchmark
    /// needs an entry here and a case there.
    /// </summary>
    private static readonly (string Name, string About)[] Benchmarks =
    {
        ("physics", "corridor crowds against Aether.Physics2D [--n N]"),
        ("render", "crowd drawing: a track and N animated units in a 540 x 960 window, and the per-unit work alone [--n N] [--screenshot FILE] [--camera battle|overview|lineup] [--impostors on|off] [--render-scale 1|0.5] [--heap-trim on|off]"),
        ("pools", "pool get/put of N unit-like copies, and clip changes on N figures [--n N]"),
        ("tables", "every table under assets/Tables read by our CSV reader and by CsvHelper"),
        ("battle", "the real Game scene headless with N live units of both camps fighting: ms and bytes per fixed step, pairs and contacts begun per unit [--n N] [--steps S] [--level L] [--dense] [--window] [--uncapped] [--render-scale 1|0.5]"),
        ("startup", "process start to first presented frame, median of N runs, dotnet run's build and the published one, against a bare raylib window [--runs N] [--exe LABEL=PATH] [--cold] [--no-build]"),
    };

    public static int Main(string[] args)
    {
        // The length test must come first, since args[0] throws on an empty array.
        if (args.Length == 0 || args[0] == "list")
        {
            foreach (var (name, about) in Benchmarks) Console.WriteLine($"{name,-9} {about}");
            return 0;
        }
        switch (args[0])
        {
            case "physics":
                return PhysicsBenchmark.Run(args[1..]);
            case "render":
                return RenderBenchmark.Run(args[1..]);
            case "pools":
                return PoolBenchmark.Run(args[1..]);
            case "tables":
                return TablesBenchmark.Run(args[1..]);
            case "battle":
                return BattleBenchmark.Run(args[1..]);
            case "startup":
                return StartupBenchmark.Run(args[1..]);
            // StartupBenchmark starts this same program under this name as its baseline, so the
            // name is left out of the list. The switches it appends, such as --frames 1, are not
            // passed on.
            case StartupBenchmark.BareWindowName:
                return BareWindow.Run();
            default:
                Console.Error.WriteLine($"Unknown benchmark '{args[0]}'; try 'list'");
                return 2;
        }
    }
}
