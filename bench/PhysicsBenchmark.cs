using System.Globalization;
using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>
/// "physics": N crowd circles with a trigger each, stepped in our engine and in Aether.Physics2D.
/// Options: --n N (default: 300, 1000 and 3000), --steps S (measured steps, default 200), --no-peer (ours only).
/// A separate run of a fixed number of steps, with every callback listened to, counts the callbacks by kind and
/// hashes the final positions, so a faster step can be checked to tell the same story.
/// </summary>
internal static class PhysicsBenchmark
{
    // Ours warms up longer, into the crowd's steady state, so its figure shows what a step costs once the
    // contact buffers have grown; the peer allocates every step anyway and is slow at large N.
    private const int OurWarmUpSteps = 600;
    private const int PeerWarmUpSteps = 100;
    private const double PeerBudgetSeconds = 15;
    private const int CountedSteps = 800;

    public static int Run(string[] args)
    {
        int[] sizes = { 300, 1000, 3000 };
        int steps = 200;
        bool peer = true;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--n" && i + 1 < args.Length && int.TryParse(args[++i], out int n) && n > 0) sizes = new[] { n };
            else if (args[i] == "--no-peer") peer = false;
            else if (args[i] == "--steps" && i + 1 < args.Length && int.TryParse(args[++i], out int s) && s > 0) steps = s;
            else
            {
                Console.Error.WriteLine($"physics: unknown option '{args[i]}' (use --n N, --steps S, --no-peer)");
                return 2;
            }
        }
        foreach (int n in sizes) RunOne(n, steps, peer);
        return 0;
    }

    private static void RunOne(int n, int steps, bool withPeer)
    {
        var layout = new CorridorLayout(n);
        var counted = new OurCorridor(layout, hearStays: true);
        for (int i = 0; i < CountedSteps; i++) counted.Step();
        ContactCallbackCounts sent = Physics.CallbacksSent;
        ulong hash = counted.PositionHash();
        var ours = new OurCorridor(layout);
        var (oursMs, oursBytes, _) = StepTimer.Measure(ours.Step, OurWarmUpSteps, steps, double.PositiveInfinity);
        string peerFields = "";
        if (withPeer)
        {
            var peer = new AetherCorridor(layout);
            var (peerMs, peerBytes, _) = StepTimer.Measure(peer.Step, PeerWarmUpSteps, steps, PeerBudgetSeconds);
            peerFields = string.Create(CultureInfo.InvariantCulture,
                $"\"peer\":\"Aether.Physics2D\",\"peer_median_ms\":{peerMs:0.###},\"peer_bytes_per_op\":{peerBytes:0.#},\"ratio\":{oursMs / peerMs:0.###},");
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"physics\",\"n\":{n},\"median_ms\":{oursMs:0.###},\"bytes_per_op\":{oursBytes:0.#},{peerFields}" +
            $"\"counted_steps\":{CountedSteps},\"callbacks\":{{" +
            $"\"trigger_enter\":{sent.triggerEnter},\"trigger_stay\":{sent.triggerStay},\"trigger_exit\":{sent.triggerExit}," +
            $"\"collision_enter\":{sent.collisionEnter},\"collision_stay\":{sent.collisionStay},\"collision_exit\":{sent.collisionExit}}}," +
            $"\"position_hash\":\"{hash:x16}\"}}"));
    }
}
