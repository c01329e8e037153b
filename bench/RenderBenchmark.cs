/*
 * Measures whole frames of the battle scene for each requested unit count, on one window and one
 * set of GPU objects shared by all counts. Run parses the options, times the CPU work, opens the
 * window, then per count builds a crowd and passes it to Measure. Measure repeats DrawFrame
 * through a warm-up and a timed span and prints one JSON line. The render target outlives each
 * frame, which lets SaveScreenshot read the last picture afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CannonSquad.Desktop;
using CannonSquad.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace CannonSquad.Bench;

/// <summary>
/// Draws a battle track with N animated units (half blue running up the track, half red running down) in a
/// 540 × 960 window with vsync off and no frame cap, and prints the median frame time per N. Before the window
/// opens, the host's per-unit work on N engine figures is timed alone (<see cref="RenderBenchGather"/>).
/// </summary>
public static class RenderBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const double WarmUpSeconds = 0.7;
    private const double MeasureSeconds = 3.0;
    /// <summary>
    /// Sizes the sample array and can end a measurement early: frames shorter than 1.5 ms reach
    /// 2000 before the 3 seconds are over.
    /// </summary>
    private const int MaxMeasuredFrames = 2000;

    public static int Run(string[] args)
    {
        RenderBenchOptions? options = RenderBenchOptions.Parse(args);
        if (options == null) return 2;
        // Done ahead of the CPU timings, so they and the drawn frames run under the same heap
        // setting.
        if (!options.HeapTrim) NativeHeap.KeepFreedMemory();
        List<int> counts = options.Counts;
        string? screenshot = options.Screenshot;
        string camera = options.Camera;
        foreach (int n in counts) RenderBenchGather.Run(n);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Cannon Squad render benchmark");
        Raylib.SetTargetFPS(0);
        // The 3D view is drawn at the render scale and stretched over the window, as the host does.
        RenderTexture2D target = Raylib.LoadRenderTexture((int)(Width * options.RenderScale), (int)(Height * options.RenderScale));
        // At scale 0.5 the target is 270 by 480, so each of its pixels covers four of the
        // window's; the filter blends between them.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var lighting = new SceneLighting();
        var meshes = new GpuMeshes();
        var props = new LitMeshShader(lighting);
        var scene = new RenderBenchScene(meshes, props);
        // One renderer serves every count, so it is created for the largest.
        var crowd = new CrowdRenderer(lighting, counts.Max()) { UseImpostors = options.Impostors };
        try
        {
            foreach (int n in counts)
            {
                // The lineup shows every clip close up instead of N running units.
                scene.DrawProps = camera != "lineup";
                // Lineup offsets are worked out for time 0, which matches the constant 0 that
                // Measure passes when it does not animate.
                RenderBenchCrowd units = camera == "lineup" ? RenderBenchCrowd.Lineup(0f) : new RenderBenchCrowd(n, seed: 7);
                Camera3D view = camera switch
                {
                    "overview" => RenderBenchScene.OverviewCamera(),
                    "lineup" => RenderBenchScene.LineupCamera(),
                    _ => RenderBenchScene.BattleCamera(),
                };
                if (options.Impostors && n == counts[0]) ReportBake(crowd);
                // The lineup has five figures per clip whatever n is, so the real number of
                // instances is reported.
                Measure(units.Instances.Length, view, units, scene, crowd, target, animate: camera != "lineup");
                if (screenshot != null && n == counts[^1]) SaveScreenshot(target, screenshot);
            }
        }
        finally
        {
            // GPU objects are released before CloseWindow, which destroys the graphics context
            // they belong to.
            crowd.Dispose();
            props.Dispose();
            meshes.Dispose();
            Raylib.UnloadRenderTexture(target);
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void Measure(int n, Camera3D camera, RenderBenchCrowd units, RenderBenchScene scene, CrowdRenderer crowd, RenderTexture2D target, bool animate)
    {
        // Allocated up front, so that storing a sample adds nothing to the bytes counted.
        var frameMs = new double[MaxMeasuredFrames];
        int measured = 0;
        long bytesBefore = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool measuring = false;
        while (measured < MaxMeasuredFrames)
        {
            double now = clock.Elapsed.TotalSeconds;
            // The step is the time since the previous frame began, so units move at the same speed
            // at any frame rate.
            if (animate) units.Advance((float)(now - last));
            DrawFrame(units, scene, crowd, target, camera, animate ? (float)now : 0f);
            double end = clock.Elapsed.TotalSeconds;
            // The frame that crosses the warm-up mark is not recorded, and the byte count starts
            // after it, so times and bytes cover the same frames. Sampling stops at the first
            // recorded frame ending after 3.7 s, so there is at least one.
            if (measuring)
            {
                frameMs[measured++] = (end - now) * 1000.0;
                if (end > WarmUpSeconds + MeasureSeconds) break;
            }
            else if (end > WarmUpSeconds)
            {
                measuring = true;
                bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            }
            last = now;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        // Only the filled part is sorted; the unused zeros behind it would pull the median down.
        Array.Sort(frameMs, 0, measured);
        // With 5 samples this is index 2; with 4 it is the mean of indexes 1 and 2.
        double median = measured % 2 == 1 ? frameMs[measured / 2] : (frameMs[measured / 2 - 1] + frameMs[measured / 2]) * 0.5;
        // The extra one is DrawFrame's stretched picture, which neither scene nor crowd counts.
        // The counters hold the last frame's values.
        int drawCalls = crowd.DrawCalls + scene.DrawCalls + 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"render\",\"n\":{n},\"median_ms\":{median:F3},\"bytes_per_op\":{bytes / Math.Max(measured, 1)},\"fps\":{1000.0 / median:F1},\"draw_calls\":{drawCalls},\"near\":{crowd.NearCount},\"far\":{crowd.FarCount},\"impostors\":{crowd.ImpostorCount},\"frames\":{measured},\"peak_rss_mb\":{PeakRssMegabytes():F1}}}"));
    }

    /// <summary>Takes the impostor pictures once ahead of the frames and says what they cost.</summary>
    private static void ReportBake(CrowdRenderer crowd)
    {
        crowd.PrepareImpostors();
        ImpostorAtlas atlas = crowd.Atlas;
        ImpostorAtlasLayout layout = atlas.Layout;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"render\",\"part\":\"impostor_bake\",\"median_ms\":{atlas.LastBakeMilliseconds:F2},\"bytes_per_op\":0,\"atlas\":\"{layout.PixelWidth}x{layout.PixelHeight}\",\"cell\":\"{layout.CellWidth}x{layout.CellHeight}\",\"cells\":{layout.CellCount},\"atlas_mb\":{atlas.Bytes / 1048576.0:F1}}}"));
    }

    /// <summary>The process's peak resident memory so far (VmHWM); 0 where /proc is missing.</summary>
    private static double PeakRssMegabytes()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return 0;
        foreach (string line in File.ReadLines(status))
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            // A line "VmHWM:  123456 kB" yields "123456", which is printed as 120.6 MB.
            string kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
            return long.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
        }
        return 0;
    }

    private static void DrawFrame(RenderBenchCrowd units, RenderBenchScene scene, CrowdRenderer crowd, RenderTexture2D target, Camera3D camera, float time)
    {
        // Comes before the target is bound because raylib's texture modes do not nest: ending an
        // inner one returns to the window's framebuffer.
        crowd.PrepareImpostors();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(150, 205, 250, 255));
        Raylib.BeginMode3D(camera);
        // Must precede DrawTranslucent: it resets the draw-call count, and it lays down the depth
        // that the translucent pass tests against but does not write.
        scene.DrawOpaque(time);
        crowd.Draw(camera, units.Instances, time);
        scene.DrawTranslucent();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        // Render targets are stored upside down; a negative source height flips them back.
        Texture2D view = target.Texture;
        Raylib.DrawTexturePro(view, new Rectangle(0, 0, view.Width, -view.Height), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    private static void SaveScreenshot(RenderTexture2D target, string path)
    {
        // The full path gives even a bare file name a parent folder to create.
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        // The picture is read back upside down, like the target, and has the target's size, not
        // the window's.
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        // A failed export is only reported here; the exit code stays 0.
        Console.Error.WriteLine(ok ? $"render: screenshot saved to {full}" : $"render: could not write {full}");
    }
}
