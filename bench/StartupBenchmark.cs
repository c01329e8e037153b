using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace CannonSquad.Bench;

/// <summary>
/// Time from starting the game's process to its first frame on screen, for the build <c>dotnet run</c> makes and
/// for the published one (or for the programs given with <c>--exe</c>), runs alternating between them. The clock
/// is this process's: read just before the game is started and compared with the moment the game reports its first
/// present (both the system's monotonic clock), so runtime start, window, content and first frame all count.
/// Each program first runs once unmeasured, which fills the OS's file cache and the data folder's caches; with
/// <c>--cold</c> every run gets a new, empty data folder. Each round also starts a bare raylib window of the same
/// size that presents one frame (<see cref="BareWindow"/>), the baseline every line's <c>bare_ratio</c> is taken
/// against. Needs a display (run it under xvfb-run).
/// </summary>
public static class StartupBenchmark
{
    /// <summary>The benchmark name under which this program plays the bare window.</summary>
    public const string BareWindowName = "startup-bare";

    private const int DefaultRuns = 5;
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(30);

    public static int Run(string[] args)
    {
        int runs = DefaultRuns;
        bool cold = false, build = true;
        var programs = new List<(string Label, string Path)>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs" && i + 1 < args.Length) runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--n" && i + 1 < args.Length) runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--exe" && i + 1 < args.Length && args[i + 1].Contains('='))
            {
                string[] parts = args[++i].Split('=', 2);
                programs.Add((parts[0], Path.GetFullPath(parts[1])));
            }
            else if (args[i] == "--cold") cold = true;
            else if (args[i] == "--no-build") build = false;
            else
            {
                Console.Error.WriteLine($"startup: unknown argument '{args[i]}'; use --runs N, --exe LABEL=PATH (repeatable), --cold and --no-build");
                return 2;
            }
        }
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("startup: no display; run it under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
            return 2;
        }
        if (programs.Count == 0)
        {
            string? root = FindRepository();
            if (root == null)
            {
                Console.Error.WriteLine("startup: cannot find the repository (CannonSquad.sln) above the benchmark; name the programs with --exe");
                return 2;
            }
            string exe = OperatingSystem.IsWindows() ? "CannonSquad.exe" : "CannonSquad";
            string published = Path.Combine(root, "out", "startup-bench");
            if (build && !(Dotnet(root, "build src/Desktop -c Release") && Dotnet(root, $"publish src/Desktop -p:PublishProfile=Player -o \"{published}\"")))
                return 1;
            programs.Add(("run", Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", exe)));
            programs.Add(("published", Path.Combine(published, exe)));
        }

        // The bare window is this very program, started the way this one was (its apphost, or dotnet and the dll).
        string host = Environment.ProcessPath ?? "dotnet";
        bool viaDotnet = Path.GetFileNameWithoutExtension(host) == "dotnet";
        var starts = programs.Select(p => (p.Label, p.Path, Prefix: Array.Empty<string>())).ToList();
        starts.Add(("bare", host, viaDotnet ? new[] { typeof(BareWindow).Assembly.Location, BareWindowName } : new[] { BareWindowName }));

        string scratch = Path.Combine(Path.GetTempPath(), $"cannon-squad-startup-{Environment.ProcessId}");
        try
        {
            var times = starts.Select(_ => new List<(double Wrapper, double Os)>()).ToArray();
            for (int p = 0; p < starts.Count; p++) Measure(starts[p].Path, starts[p].Prefix, DataFolder(scratch, p, -1, cold));
            for (int r = 0; r < runs; r++)
                for (int p = 0; p < starts.Count; p++)
                    times[p].Add(Measure(starts[p].Path, starts[p].Prefix, DataFolder(scratch, p, r, cold)));
            double bare = Median(times[^1].Select(t => t.Os).ToArray());
            for (int p = 0; p < starts.Count; p++) Report(starts[p].Label, cold, times[p], bare);
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"startup: {e.Message}");
            return 1;
        }
        finally
        {
            if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        }
    }

    // Warm runs share one folder per program, so its caches are there after the unmeasured run.
    private static string DataFolder(string scratch, int program, int run, bool cold) =>
        Path.Combine(scratch, cold ? $"p{program}-r{run}" : $"p{program}");

    /// <summary>One start: milliseconds to the first present by this process's clock and by the game's reading of the OS's start time.</summary>
    private static (double Wrapper, double Os) Measure(string program, string[] prefix, string dataDir)
    {
        if (!File.Exists(program)) throw new InvalidOperationException($"there is no program {program}; build it or leave out --no-build");
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in prefix) info.ArgumentList.Add(a);
        foreach (string a in new[] { "--frames", "1", "--json", "--data-dir", dataDir }) info.ArgumentList.Add(a);
        long started = Stopwatch.GetTimestamp();
        using Process game = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {program}");
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        Task<string> reading = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(RunTimeout))
        {
            game.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{program} did not finish one frame in {RunTimeout.TotalSeconds} s");
        }
        if (game.ExitCode != 0) throw new InvalidOperationException($"{program} exited with {game.ExitCode}");
        string output = reading.GetAwaiter().GetResult();

        string? summary = output.Split('\n').LastOrDefault(l => l.TrimStart().StartsWith('{'));
        if (summary == null) throw new InvalidOperationException($"{program} printed no summary");
        using JsonDocument json = JsonDocument.Parse(summary);
        long presentedNs = json.RootElement.GetProperty("first_frame_clock_ns").GetInt64();
        if (presentedNs == 0) throw new InvalidOperationException($"{program} presented no frame");
        double wrapper = (presentedNs - (long)(started * (1e9 / Stopwatch.Frequency))) / 1e6;
        return (wrapper, json.RootElement.GetProperty("first_frame_ms").GetDouble());
    }

    private static void Report(string label, bool cold, List<(double Wrapper, double Os)> times, double bareOsMedian)
    {
        double[] wrapper = times.Select(t => Math.Round(t.Wrapper, 1)).ToArray();
        double os = Median(times.Select(t => t.Os).ToArray());
        var line = new Dictionary<string, object?>
        {
            ["bench"] = "startup",
            ["n"] = times.Count,
            ["build"] = label,
            ["cache"] = cold ? "cold" : "warm",
            ["median_ms"] = Median(wrapper),
            ["runs_ms"] = wrapper,
            ["os_start_median_ms"] = os,
            // Against the bare window's, both from the process start the OS recorded (the game's first_frame_ms).
            ["bare_ratio"] = bareOsMedian > 0 ? Math.Round(os / bareOsMedian, 2) : null,
            // Start-up is one operation of the whole process; its allocations are not counted.
            ["bytes_per_op"] = null,
        };
        Console.WriteLine(JsonSerializer.Serialize(line));
    }

    private static double Median(double[] values)
    {
        double[] sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return Math.Round(sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2, 1);
    }

    private static bool Dotnet(string root, string arguments)
    {
        var info = new ProcessStartInfo("dotnet", arguments + " -nologo -v quiet")
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using Process dotnet = Process.Start(info) ?? throw new InvalidOperationException("cannot start dotnet");
        string output = dotnet.StandardOutput.ReadToEnd();
        dotnet.WaitForExit();
        if (dotnet.ExitCode == 0) return true;
        Console.Error.WriteLine($"startup: dotnet {arguments} failed:\n{output}");
        return false;
    }

    private static string? FindRepository()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CannonSquad.sln"))) return dir.FullName;
        return null;
    }
}
