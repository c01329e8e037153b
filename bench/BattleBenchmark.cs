using System.Globalization;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Desktop;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoUtils;

namespace CannonSquad.Bench;

/// <summary>
/// "battle": the real "Game" scene, headless, with N live units of both camps fighting on the first node while
/// its spawners send waves and draw the friends in. Each measured step is one frame of one fixed step (0.02 s):
/// physics, the units' controllers, the spawners' clocks and scans, the steering, the registry. Units that die
/// are replaced from the pools, so N stay alive. The camps' zones grow with N, so the crowd keeps one density;
/// --dense holds them at the size that fits 1000 units, so more units pack tighter, as at a jammed fight front.
/// Beside the time it tells how crowded the scene was: the candidate pairs the grid put forward and the contacts
/// begun, per unit per step. Options: --n N (default 1000), --steps S (default 300), --level L (the level whose
/// first node is fought on, default 0), --dense.
/// With --window the same battle is drawn in a 540 × 960 window, one fixed step per frame, and each measured
/// step is the whole frame (simulation, drawing, presenting), at the game's 60 frames a second; --uncapped lets
/// the frames run as fast as they can, to show what one costs. The 3D view is drawn at the size the game picks for
/// the GL driver unless --render-scale says.
/// </summary>
internal static class BattleBenchmark
{
    // The crowd's contacts, pools and physics lists grow for a while before the fight settles: at one density
    // they last grow a little after 1500 steps at 3000 units. The dense crowd keeps the warm-up it always had, so
    // its figures compare with the earlier ones.
    private const int WarmUpSteps = 2000;
    private const int DenseWarmUpSteps = 1500;
    private const float Step = 0.02f;
    private const int SpawnerHealth = 999;

    public static int Run(string[] args)
    {
        int n = 1000, steps = 300;
        bool windowed = false, uncapped = false, dense = false;
        float? renderScale = null;
        int level = 0;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--window") windowed = true;
            else if (args[i] == "--uncapped") uncapped = true;
            else if (args[i] == "--dense") dense = true;
            else if (args[i] == "--render-scale" && i + 1 < args.Length && args[i + 1] is "1" or "0.5") renderScale = args[++i] == "1" ? 1f : 0.5f;
            else if (args[i] == "--level" && i + 1 < args.Length && int.TryParse(args[++i], out int l) && l >= 0) level = l;
            else if (args[i] == "--n" && i + 1 < args.Length && int.TryParse(args[++i], out int v) && v > 1) n = v;
            else if (args[i] == "--steps" && i + 1 < args.Length && int.TryParse(args[++i], out int s) && s > 0) steps = s;
            else
            {
                Console.Error.WriteLine($"battle: unknown option '{args[i]}' (use --n N, --steps S, --level L, --dense, --window, --uncapped, --render-scale 1|0.5)");
                return 2;
            }
        }

        var clock = new ManualClock();
        var loop = new GameLoop(clock);
        GameStartup.Register(new GameStartup.Options(AssetFolder.Path, Seed: 5, Level: level));
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(GameScene.Name);
        for (int i = 0; i < 60; i++) Frame(clock, loop);
        LevelManager.Instance!.GameStart();
        List<EnemySpawner> spawners = KeepTheBattleGoing();

        var crowd = new BenchCrowd(n, dense ? BenchCrowd.DenseDepth : BenchCrowd.DenseDepth * n / 1000f, takeBackStrays: !dense);
        RaylibWindow? window = null;
        FrameDrawer? drawer = null;
        Action? draw = null;
        if (windowed)
        {
            window = new RaylibWindow("Cannon Squad battle benchmark", 0) { Uncapped = uncapped };
            // As the game draws it: at the size it picks for this GL driver, unless told.
            drawer = new FrameDrawer { RenderScale = RenderScaleChoice.Choose(renderScale, GlRendererName.Read()) };
            // Made once: a method group turned into a delegate every frame would allocate every frame.
            Action drawGame = drawer.Draw, drawOffscreen = drawer.DrawOffscreen;
            draw = () => window.Present(drawGame, drawOffscreen);
        }
        int warmUp = dense ? DenseWarmUpSteps : WarmUpSteps;
        int stepsRun = 0;
        ContactCallbackCounts sent = default;
        long pairsBefore = 0, begunBefore = 0;
        try
        {
            var (ms, bytes, measured) = StepTimer.Measure(() =>
            {
                // The warm-up runs at least warmUp steps, so the callbacks counted up to there are the same on any machine.
                if (++stepsRun == warmUp) sent = Physics.CallbacksSent;
                crowd.TopUp();
                Heal(spawners);
                if (window == null) Frame(clock, loop);
                else
                {
                    window.UpdateArea();
                    clock.Advance(Step);
                    loop.RunFrame(draw);
                }
            }, warmUp, steps, 50.0, () =>
            {
                ReserveHitEffects();
                pairsBefore = Physics.CandidatePairsFound;
                begunBefore = Physics.ContactsBegun;
            });
            double unitSteps = (double)n * measured;
            double pairsPerUnit = (Physics.CandidatePairsFound - pairsBefore) / unitSteps;
            double begunPerUnit = (Physics.ContactsBegun - begunBefore) / unitSteps;
            string fps = window == null ? "" : string.Create(CultureInfo.InvariantCulture, $",\"fps\":{1000.0 / ms:0.#},\"uncapped\":{(uncapped ? "true" : "false")},\"render_scale\":{drawer!.RenderScale}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"bench\":\"battle\",\"level\":{level},\"n\":{n},\"density\":\"{(dense ? "dense" : "constant")}\",\"median_ms\":{ms:0.####},\"bytes_per_op\":{bytes:0.#},\"steps\":{measured}," +
                $"\"pairs_per_unit\":{pairsPerUnit:0.##},\"contacts_begun_per_unit\":{begunPerUnit:0.###},\"friends\":{crowd.Friends},\"enemies\":{crowd.Enemies}{fps}," +
                $"\"callbacks_before_step\":{warmUp},\"callbacks\":{{\"trigger_enter\":{sent.triggerEnter},\"trigger_stay\":{sent.triggerStay},\"trigger_exit\":{sent.triggerExit}," +
                $"\"collision_enter\":{sent.collisionEnter},\"collision_stay\":{sent.collisionStay},\"collision_exit\":{sent.collisionExit}}}}}"));
        }
        finally
        {
            drawer?.Dispose();
            window?.Dispose();
        }
        return 0;
    }

    private static void Frame(ManualClock clock, GameLoop loop)
    {
        clock.Advance(Step);
        loop.RunFrame();
    }

    // Spawners that never fall, an end line that never loses and gates that clone no one: the fight goes on, at N units, for as long as it is measured.
    private static List<EnemySpawner> KeepTheBattleGoing()
    {
        List<EnemySpawner> spawners = EngineObject.FindObjectsOfType<EnemySpawner>();
        foreach (EnemySpawner spawner in spawners) spawner.Health = SpawnerHealth;
        foreach (OverBox line in EngineObject.FindObjectsOfType<OverBox>()) line.isFinished = true;
        // The gates would clone the measured crowd past N.
        foreach (Multiplier gate in EngineObject.FindObjectsOfType<Multiplier>()) gate.canMultiplier = false;
        return spawners;
    }

    // A hit effect is copied when more show at once than ever before, and a crowd's hits reach a new peak now and
    // then long after the fight has settled. Before the measured steps each hit-effect pool stores as many copies
    // again as it has made, so such a peak takes a stored copy and the steps time the fight, not a one-off copy.
    // The pools keep the size the game gives them at load; only their stock grows, as it would in a longer fight.
    private static void ReserveHitEffects()
    {
        PoolFactory pools = ModelManager.Instance!.pool!;
        var taken = new List<SceneObject>();
        foreach (string name in (string[])[PoolConfig.friendHurtEffect, PoolConfig.friendBigHurtEffect])
        {
            BhvEasyPool? pool = pools.GetPool(name);
            if (pool == null) continue;
            taken.Clear();
            for (int i = pool.stack.Count + pool.createdCount; i > 0; i--) taken.Add(pool.Get());
            foreach (SceneObject copy in taken) pool.Put(copy);
        }
    }

    // Health is healed back well before it runs out. Kept under 1000, as in play: the number over a spawner is a
    // ready-made string only up to there, and a million would make a new one at every hit.
    private static void Heal(List<EnemySpawner> spawners)
    {
        foreach (EnemySpawner spawner in spawners)
            if (spawner.Health < SpawnerHealth / 2) spawner.Health = SpawnerHealth;
    }
}
