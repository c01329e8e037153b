/*
 * Times two pieces of per-frame CPU work on n figures and prints a JSON line for each. Run builds
 * a camera and the figures, then measures collecting the draw list and, after that, switching
 * clips on the same renderers. It ends by checking that the camera really collected all n units.
 * RenderBenchmark calls it once per count, before its window opens.
 */
using System.Globalization;
using CannonSquad.Content;
using CannonSquad.Content.Meshes;
using CannonSquad.Desktop;
using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>
/// The host's per-unit work without the GPU, on N figures in an engine world: collecting what the camera draws
/// (one op: every unit once, as in a frame) and switching every unit's clip (one op: N clip plays).
/// </summary>
public static class RenderBenchGather
{
    public static void Run(int n)
    {
        // The loop is never run; it is constructed only for what its constructor sets up, so it
        // comes before the scene objects.
        _ = new GameLoop(new ManualClock());
        var eye = new SceneObject("Main Camera");
        Camera camera = eye.AddComponent<Camera>();
        // The fixed seed gives the same positions and clip offsets in every run with the same n,
        // so results can be compared.
        var random = new Random(7);
        var friendly = new Material("Friendly", ShaderKind.VertexAnimated);
        var renderers = new MeshRenderer[n];
        for (int i = 0; i < n; i++)
        {
            var unit = new SceneObject("Unit");
            unit.Transform.Position = new Vec3((float)(random.NextDouble() * 10 - 5), 0f, (float)(random.NextDouble() * 30));
            unit.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(MeshNames.Humanoid);
            MeshRenderer renderer = unit.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = friendly;
            FigureClips.Play(renderer, FigureClips.Run, (float)random.NextDouble() * 3f);
            renderers[i] = renderer;
        }

        var list = new MeshDrawList();
        var (gatherMs, gatherBytes, gathered) = StepTimer.Measure(() => list.Collect(camera), warmUp: 50, steps: 2000, budgetSeconds: 1.0);
        Print("gather", n, gatherMs, gatherBytes, gathered);

        int round = 0;
        var (playMs, playBytes, played) = StepTimer.Measure(() =>
        {
            // Throw comes first because the figures were set up playing Run; that way each step,
            // the first included, changes the clip.
            BakedClip clip = (round++ & 1) == 0 ? FigureClips.Throw : FigureClips.Run;
            foreach (MeshRenderer renderer in renderers) FigureClips.Play(renderer, clip, 0.5f);
        }, warmUp: 20, steps: 1000, budgetSeconds: 1.0);
        Print("play", n, playMs, playBytes, played);
        // The list still holds the last collection. Had the camera missed units, the gather time
        // would stand for fewer than n, so the run fails.
        if (list.Units.Length != n) throw new InvalidOperationException($"The camera collected {list.Units.Length} of {n} units");
    }

    private static void Print(string part, int n, double medianMs, double bytesPerOp, int measured) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"render\",\"part\":\"{part}\",\"n\":{n},\"median_ms\":{medianMs:F4},\"bytes_per_op\":{bytesPerOp:F0},\"ops\":{measured}}}"));
}
