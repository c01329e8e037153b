using System.Globalization;
using CannonSquad.Content;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Bench;

/// <summary>
/// "pools": the per-unit work of a battle wave, each case one operation over N units (default 1000):
/// get_put takes N unit-like copies from a pool and puts them all back, then runs one engine frame (so the
/// update lists compact as in play); figure_clip switches N figures' clips through <see cref="FigureClips.Play"/>;
/// property_block sets the same four clip floats on N renderers through one reused block.
/// Options: --n N, --steps S (measured operations, default 300).
/// </summary>
internal static class PoolBenchmark
{
    private const int WarmUpSteps = 50;

    public static int Run(string[] args)
    {
        int n = 1000, steps = 300;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--n" && i + 1 < args.Length && int.TryParse(args[++i], out int v) && v > 0) n = v;
            else if (args[i] == "--steps" && i + 1 < args.Length && int.TryParse(args[++i], out int s) && s > 0) steps = s;
            else
            {
                Console.Error.WriteLine($"pools: unknown option '{args[i]}' (use --n N, --steps S)");
                return 2;
            }
        }
        var clock = new ManualClock();
        var loop = new GameLoop(clock);
        Report("get_put", n, GetPutStep(n, clock, loop), steps);
        MeshRenderer[] figures = Figures(n);
        Report("figure_clip", n, FigureClipStep(figures), steps);
        Report("property_block", n, PropertyBlockStep(figures), steps);
        return 0;
    }

    private static void Report(string name, int n, Action step, int steps)
    {
        var (ms, bytes, _) = StepTimer.Measure(step, WarmUpSteps, steps, double.PositiveInfinity);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"pools\",\"case\":\"{name}\",\"n\":{n},\"median_ms\":{ms:0.####},\"bytes_per_op\":{bytes:0.#}}}"));
    }

    private static Action GetPutStep(int n, ManualClock clock, GameLoop loop)
    {
        BhvEasyPool pool = new SceneObject("Units").AddComponent<BhvEasyPool>();
        pool.Init(UnitTemplate(), n);
        var live = new SceneObject[n];
        return () =>
        {
            for (int i = 0; i < n; i++) live[i] = pool.Get();
            for (int i = 0; i < n; i++) pool.Put(live[i]);
            clock.Advance(1.0 / 60.0);
            loop.RunFrame();
        };
    }

    // Built like a battle unit: a figure, a body with a solid and a trigger circle, a walker and a recycle hook.
    private static SceneObject UnitTemplate()
    {
        using (TemplateScope.Begin())
        {
            var unit = new SceneObject("Unit");
            unit.AddComponent<MeshFilter>().mesh = new Mesh(MeshNames.Humanoid, new Bounds(new Vec3(0f, 0.9f, 0f), new Vec3(0.6f, 1.8f, 0.6f)));
            unit.AddComponent<MeshRenderer>();
            unit.AddComponent<Rigidbody>().useGravity = false;
            unit.AddComponent<SphereCollider>().radius = 0.3f;
            SphereCollider trigger = unit.AddComponent<SphereCollider>();
            trigger.radius = 0.6f;
            trigger.isTrigger = true;
            unit.AddComponent<BenchWalker>().direction = 1f;
            unit.AddComponent<PoolBenchHook>();
            return unit;
        }
    }

    private static MeshRenderer[] Figures(int n)
    {
        var figures = new MeshRenderer[n];
        var mesh = new Mesh(MeshNames.Humanoid, new Bounds(Vec3.Zero, Vec3.One));
        var material = new Material("Figure");
        for (int i = 0; i < n; i++)
        {
            var o = new SceneObject("Figure");
            o.AddComponent<MeshFilter>().mesh = mesh;
            figures[i] = o.AddComponent<MeshRenderer>();
            figures[i].SharedMaterial = material;
        }
        return figures;
    }

    private static Action FigureClipStep(MeshRenderer[] figures)
    {
        int round = 0;
        return () =>
        {
            BakedClip clip = (round++ & 1) == 0 ? FigureClips.Run : FigureClips.Idle;
            for (int i = 0; i < figures.Length; i++) FigureClips.Play(figures[i], clip, i * 0.01f);
        };
    }

    private static Action PropertyBlockStep(MeshRenderer[] figures)
    {
        var block = new PropertyBlock();
        int round = 0;
        return () =>
        {
            BakedClip clip = (round++ & 1) == 0 ? FigureClips.Run : FigureClips.Idle;
            for (int i = 0; i < figures.Length; i++)
            {
                MeshRenderer r = figures[i];
                r.GetPropertyBlock(block);
                block.SetFloat(FigureProperties.OffsetSeconds, i * 0.01f);
                block.SetFloat(FigureProperties.StartFrame, clip.StartFrame);
                block.SetFloat(FigureProperties.EndFrame, clip.EndFrame);
                block.SetFloat(FigureProperties.FrameCount, clip.FrameCount);
                r.SetPropertyBlock(block);
            }
        };
    }
}
