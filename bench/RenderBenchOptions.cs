using System.Globalization;

namespace CannonSquad.Bench;

/// <summary>The render benchmark's switches, so that each change can be measured against the way before it.</summary>
public sealed class RenderBenchOptions
{
    public const string Usage = "use --n N, --screenshot FILE, --camera battle|overview|lineup, --heap-trim on|off, --impostors on|off and --render-scale 1|0.5";

    public List<int> Counts { get; } = new();
    public string? Screenshot { get; private set; }
    public string Camera { get; private set; } = "battle";

    /// <summary>Whether glibc trims freed heap as it does by default; off is the host's setting.</summary>
    public bool HeapTrim { get; private set; }

    public bool Impostors { get; private set; } = true;

    /// <summary>The size of the 3D view against the window's; 1 or 0.5.</summary>
    public float RenderScale { get; private set; } = 1f;

    /// <summary>The options, or null after printing what was wrong.</summary>
    public static RenderBenchOptions? Parse(string[] args)
    {
        var o = new RenderBenchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = value != null;
            switch (a)
            {
                case "--n" when ok: o.Counts.Add(int.Parse(value!, CultureInfo.InvariantCulture)); break;
                case "--screenshot" when ok: o.Screenshot = value; break;
                case "--camera" when ok: o.Camera = value!; break;
                case "--heap-trim" when value is "on" or "off": o.HeapTrim = value == "on"; break;
                case "--impostors" when value is "on" or "off": o.Impostors = value == "on"; break;
                case "--render-scale" when value is "1" or "0.5": o.RenderScale = value == "1" ? 1f : 0.5f; break;
                default:
                    Console.Error.WriteLine($"render: unknown argument '{a}'{(value != null ? $" {value}" : "")}; {Usage}");
                    return null;
            }
            i++;
        }
        if (o.Counts.Count == 0) o.Counts.AddRange([300, 1000, 3000]);
        return o;
    }
}
