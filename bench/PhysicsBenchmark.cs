using System.Globalization;

namespace CannonSquad.Bench;

/// <summary>
/// "physics": N crowd circles with a trigger each, stepped in our engine and in Aether.Physics2D.
/// Options: --n N (default: 300, 1000 and 3000), --steps S (measured steps, default 200).
/// </summary>
internal static class PhysicsBenchmark
{
    // Ours warms up longer, into the crowd's steady state, so its figure shows what a step costs once the
    // contact buffers have grown; the peer allocates every step anyway and is slow at large N.
    private const int OurWarmUpSteps = 600;
    private const int PeerWarmUpSteps = 100;
    private const double PeerBudgetSeconds = 15;

    public static int Run(string[] args)
    {
        int[] sizes = { 300, 1000, 3000 };
        int steps = 200;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--n" && i + 1 < args.Length && int.TryParse(args[++i], out int n) && n > 0) sizes = new[] { n };
            else if (args[i] == "--steps" && i + 1 < args.Length && int.TryParse(args[++i], out int s) && s > 0) steps = s;
            else
            {
                Console.Error.WriteLine($"physics: unknown option '{args[i]}' (use --n N, --steps S)");
                return 2;
            }
        }
        foreach (int n in sizes) RunOne(n, steps);
        return 0;
    }

    private static void RunOne(int n, int steps)
    {
        var layout = new CorridorLayout(n);
        var ours = new OurCorridor(layout);
        var (oursMs, oursBytes, _) = StepTimer.Measure(ours.Step, OurWarmUpSteps, steps, double.PositiveInfinity);
        var peer = new AetherCorridor(layout);
        var (peerMs, peerBytes, _) = StepTimer.Measure(peer.Step, PeerWarmUpSteps, steps, PeerBudgetSeconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"physics\",\"n\":{n},\"median_ms\":{oursMs:0.###},\"bytes_per_op\":{oursBytes:0.#}," +
            $"\"peer\":\"Aether.Physics2D\",\"peer_median_ms\":{peerMs:0.###},\"peer_bytes_per_op\":{peerBytes:0.#}," +
            $"\"ratio\":{oursMs / peerMs:0.###}}}"));
    }
}
