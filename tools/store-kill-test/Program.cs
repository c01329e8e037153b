/*
 * Runs rounds of a crash test: each starts writer processes on one temporary folder, waits for
 * them to save, be refused or end, kills them after a random delay, and lets Check compare the
 * store with what they printed. The same program serves as the writer when its first argument is
 * --child. The folder lasts across rounds, so a writer counts on from the value the previous kill
 * left. The exit code is 0 when no store was bad, 1 when one was, and 2 for an unknown option.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using CannonSquad.Engine;
using CannonSquad.Tools.StoreKillTest;

// Kills writers of the store with SIGKILL at random moments and checks that every store left behind loads
// whole, with the last value saved or the one being written. See README.md beside this file.
if (args.Length >= 2 && args[0] == "--child") return StoreWriter.Run(args[1], useLock: !args.Contains("--no-lock"));

int kills = 200;
int copies = 1;
bool useLock = true;
int seed = 1;
int maxDelayMicroseconds = 30_000;
// Options with a value advance i themselves, so the loop next sees the following option.
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--kills": kills = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--copies": copies = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--no-lock": useLock = false; break;
        case "--seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--max-delay-ms": maxDelayMicroseconds = int.Parse(args[++i], CultureInfo.InvariantCulture) * 1000; break;
        default:
            Console.Error.WriteLine("Usage: StoreKillTest [--kills N] [--copies 1|2] [--no-lock] [--seed N] [--max-delay-ms N]");
            return 2;
    }
}

string folder = Directory.CreateTempSubdirectory("cs-kill-").FullName;
var random = new Random(seed);
var watch = Stopwatch.StartNew();
int lastSaved = 0, beingWritten = 0, bad = 0, refused = 0, bothWrote = 0;
Log.ConsoleLevel = LogLevel.Error;
try
{
    for (int kill = 0; kill < kills; kill++)
    {
        var writers = Enumerable.Range(0, copies).Select(_ => new WriterProcess(folder, useLock)).ToList();
        foreach (WriterProcess w in writers)
            if (!w.WaitUntilWriting(TimeSpan.FromSeconds(30))) throw new TimeoutException("a writer never started writing");
        // A random moment within the next saves, to the microsecond.
        long until = Stopwatch.GetTimestamp() + (long)(random.Next(maxDelayMicroseconds) * (Stopwatch.Frequency / 1e6));
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
        // Kill returns only after the output has been read to its end, so LastSaved and LastTried
        // are final below.
        foreach (WriterProcess w in writers) w.Kill();

        refused += writers.Count(w => w.Refused);
        // Counts rounds where more than one copy saved; this is reported but does not affect the
        // exit code.
        if (writers.Count(w => w.LastSaved != null) > 1) bothWrote++;
        string verdict = Check(folder, writers, out int value);
        switch (verdict)
        {
            case "last saved": lastSaved++; break;
            case "being written": beingWritten++; break;
            default:
                bad++;
                Console.Error.WriteLine($"kill {kill + 1}: {verdict}");
                break;
        }
        foreach (WriterProcess w in writers) w.Dispose();
    }
}
finally
{
    Directory.Delete(folder, true);
}

Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object>
{
    ["kills"] = kills,
    ["copies"] = copies,
    ["lock"] = useLock,
    ["stores_bad"] = bad,
    ["stores_with_last_saved"] = lastSaved,
    ["stores_with_value_being_written"] = beingWritten,
    ["copies_refused"] = refused,
    ["runs_where_two_wrote"] = bothWrote,
    ["seconds"] = Math.Round(watch.Elapsed.TotalSeconds, 1),
}));
return bad == 0 ? 0 : 1;

// Loads the store as the game would and says which value it holds, or what is wrong with it.
static string Check(string folder, List<WriterProcess> writers, out int value)
{
    // The out value needs assigning before the early returns.
    value = 0;
    string path = DataPaths.StoreFile(folder);
    if (!File.Exists(path)) return "no store left";
    using LogCapture logs = Log.Capture();
    KeyValueStore store = KeyValueStore.Open(path);
    if (logs.Count(LogLevel.Warning) > 0) return "the store does not load whole: " + string.Join("; ", logs.Messages(LogLevel.Warning));
    value = store.GetInt(StoreWriter.CounterKey);
    // Both entries are set in the same frame, so counter 7 must come with padding ending in 7;
    // anything else mixes two saves.
    if (store.GetString(StoreWriter.PaddingKey) != StoreWriter.Padding + value) return $"the entries of {value} do not belong together";
    // A lambda cannot capture an out parameter, hence the copy.
    int found = value;
    if (writers.Any(w => w.LastSaved == found)) return "last saved";
    // A kill can land after the write but before its "saved" line. With 41 saved and 42 tried, a
    // store holding 42 passes here, 41 passes above, and 40 is reported as bad.
    if (writers.Any(w => w.LastTried == found)) return "being written";
    return $"the store holds {value}, but the writers last saved {string.Join("/", writers.Select(w => w.LastSaved))} and tried {string.Join("/", writers.Select(w => w.LastTried))}";
}
