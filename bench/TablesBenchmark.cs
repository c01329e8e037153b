/*
 * Loads all CSV texts into memory first, so disk access stays out of the timings. A check pass
 * then turns both readers' records into text with Describe and compares the strings table by
 * table. Only when all agree does StepTimer time ReadAll over the same array, first with our
 * reader, then with the peer. The result is one JSON line on standard output; errors go to
 * standard error.
 */
using System.Globalization;
using System.Reflection;
using CannonSquad.Desktop;

namespace CannonSquad.Bench;

/// <summary>
/// "tables": every table under assets/Tables read into the game's records, once per operation, by our CSV
/// reader and by CsvHelper. Both must read the same records, or the benchmark stops.
/// Options: --steps S (measured operations, default 2000).
/// </summary>
internal static class TablesBenchmark
{
    /// <summary>
    /// A minimum: StepTimer keeps warming up past this count until its own time floor is reached
    /// too.
    /// </summary>
    private const int WarmUpSteps = 500;

    public static int Run(string[] args)
    {
        int steps = 2000;
        for (int i = 0; i < args.Length; i++)
        {
            // The ++i consumes the value even when it is rejected, so "--steps 0" reports '0' as
            // the unknown option, while a trailing "--steps" reports itself.
            if (args[i] == "--steps" && i + 1 < args.Length && int.TryParse(args[++i], out int s) && s > 0) steps = s;
            else
            {
                Console.Error.WriteLine($"tables: unknown option '{args[i]}' (use --steps S)");
                return 2;
            }
        }
        string? folder = AssetFolder.Path == null ? null : Path.Combine(AssetFolder.Path, "Tables");
        if (folder == null || !Directory.Exists(folder))
        {
            Console.Error.WriteLine("tables: no assets/Tables folder found");
            return 1;
        }
        (string Name, string Text)[] tables = Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileNameWithoutExtension(f), File.ReadAllText(f))).ToArray();

        int rows = 0;
        foreach (var (name, text) in tables)
        {
            string ours = Describe(OurTableReader.Read(name, text)), peer = Describe(PeerTableReader.Read(name, text));
            if (ours != peer)
            {
                Console.Error.WriteLine($"tables: the readers disagree on {name}:\nours: {ours}\npeer: {peer}");
                return 1;
            }
            rows += OurTableReader.Read(name, text).Count;
        }

        // The infinite budget keeps StepTimer from stopping early, so exactly the requested steps
        // are measured and the returned count can be dropped.
        var (oursMs, oursBytes, _) = StepTimer.Measure(() => ReadAll(tables, OurTableReader.Read), WarmUpSteps, steps, double.PositiveInfinity);
        var (peerMs, peerBytes, _) = StepTimer.Measure(() => ReadAll(tables, PeerTableReader.Read), WarmUpSteps, steps, double.PositiveInfinity);
        // Invariant culture keeps the decimal point that JSON needs. A ratio below 1 means our
        // reader is faster: 2 ms against 4 ms gives 0.5.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"tables\",\"n\":{tables.Length},\"rows\":{rows},\"median_ms\":{oursMs:0.####},\"bytes_per_op\":{oursBytes:0.#}," +
            $"\"peer\":\"CsvHelper\",\"peer_median_ms\":{peerMs:0.####},\"peer_bytes_per_op\":{peerBytes:0.#}," +
            $"\"ratio\":{oursMs / peerMs:0.###}}}"));
        return 0;
    }

    /// <summary>
    /// One timed operation covers all the tables; the records are discarded.
    /// </summary>
    private static void ReadAll((string Name, string Text)[] tables, Func<string, string, List<object>> read)
    {
        foreach (var (name, text) in tables) read(name, text);
    }

    // Every public field of every record, lists joined, so the two readers' results compare as text.
    private static string Describe(List<object> records) => string.Join("; ", records.Select(r =>
        string.Join(",", r.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.GetValue(r) switch
        {
            Array a => "[" + string.Join(" ", a.Cast<object>().Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))) + "]",
            var v => Convert.ToString(v, CultureInfo.InvariantCulture),
        }))));
}
