using CannonSquad.Content;
using CannonSquad.Content.Sound;
using CannonSquad.Desktop.Replay;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Desktop;

/// <summary>Runs the game: sets up the data folder, store and log, then drives the frame loop with a window or headless.</summary>
public static class GameHost
{
    private const double HeadlessFrameSeconds = 1.0 / 60.0;

    /// <summary>The exit code of a copy started while another one runs on the same data folder.</summary>
    public const int AlreadyRunningExitCode = 3;

    /// <summary>The store's setting of the 3D view's size (1 or 0.5); the command line's wins over it.</summary>
    public const string RenderScaleKey = "RenderScale";

    /// <summary>The pictures the build drew (see --bake-pictures), beside the program.</summary>
    public static readonly string BakedPicturesFolder = Path.Combine(AppContext.BaseDirectory, "baked-pictures");

    /// <summary>The exit code of a recording that cannot be replayed (damaged, cut short, of another build) or written, as for a mistake on the command line.</summary>
    public const int UnusableRecordingExitCode = 2;

    /// <summary>
    /// Runs until the window closes, the game quits, <c>--frames</c> are done or one of <paramref name="signals"/> comes.
    /// <paramref name="files"/> replaces the real file system in tests.
    /// </summary>
    public static int Run(HostOptions options, StopSignals? signals = null, DataFiles? files = null)
    {
        if (options.ExportSounds != null)
        {
            foreach (string file in SoundBank.WriteWavFiles(options.ExportSounds)) Console.WriteLine(file);
            return 0;
        }
        if (options.BakePictures != null)
        {
            foreach (string file in CannonSquad.Content.Pictures.Bake(options.BakePictures)) Console.WriteLine(file);
            return 0;
        }
        RunReplayer? replayer = null;
        try
        {
            if (options.Record != null) RunRecorder.CheckWritable(options.Record);
            if (options.Replay != null) replayer = RunReplayer.Open(options);
        }
        catch (RecordingFileException e)
        {
            Console.Error.WriteLine(e.Message);
            return UnusableRecordingExitCode;
        }
        if (replayer == null) return Play(options, null, signals, files);
        using (replayer) return Play(replayer.Options, replayer, signals, files);
    }

    private static int Play(HostOptions options, RunReplayer? replayer, StopSignals? signals, DataFiles? files)
    {
        string dataDir = DataPaths.Resolve(options.DataDir);
        // Before the log: a second copy must not even rotate the first one's log.
        using DataFolderLock folderLock = DataFolderLock.Take(dataDir, files);
        if (folderLock.State == DataFolderLockState.HeldByAnother)
        {
            Console.Error.WriteLine($"{GameInfo.Title} is already running: {folderLock.Problem}. This copy exits and leaves the data alone.");
            return AlreadyRunningExitCode;
        }
        StartupTiming.Mark("data folder locked");
        Log.OpenFile(DataPaths.LogFile(dataDir), files);
        StartupTiming.Mark("log open");
        Log.Info($"{GameInfo.Title} {Application.Version} starting; data in {dataDir}");
        IRunTape? tape = (IRunTape?)replayer ?? (options.Record != null ? RunRecorder.Start(options, dataDir, files ?? DataFiles.Disk) : null);

        // A recorded run moves on the fixed clock too, so that its replay repeats it frame for frame.
        var manualClock = options.Headless || options.FixedClock || tape != null ? new ManualClock() : null;
        var loop = new GameLoop(manualClock ?? (IClock)new RealClock());
        // On the frame clock the login stand-in waits on the frames too and answers on this thread, so a seeded run
        // reaches home on the same frame every time, however busy the machine (the thread pool's answer did not).
        FrameTimeProvider? loginClock = manualClock == null ? null : new FrameTimeProvider();
        TimeSpan frameTime = TimeSpan.FromSeconds(HeadlessFrameSeconds);
        tape?.Begin();
        Application.DataPath = dataDir;
        var startup = new GameStartup.Options(AssetFolder.Path, options.Scene, options.Seed, options.LoginFails, InstantLogin: options.InstantLogin, Level: options.Level, CacheDir: DataPaths.CacheFolder(dataDir), Language: options.Language, BakedDir: BakedPicturesFolder, LoginClock: loginClock);
        if (tape != null) startup = tape.Startup(startup);
        RaylibAudio? audio = null;
        void Load()
        {
            // The sound device meanwhile: registering the content does not touch it.
            Task device = Task.Run(() =>
            {
                audio = options.Headless ? null : RaylibAudio.Init();
                StartupTiming.Mark("sound device open");
            });
            // The store first: registering the game reads it (the language its texts are in). Read here, with the
            // window opening meanwhile: the window needs nothing of it until it is open.
            KeyValueStore.Shared = KeyValueStore.Open(
                DataPaths.StoreFile(dataDir),
                new StoreOpenOptions { Files = files ?? DataFiles.Disk, NoSavingReason = folderLock.Problem });
            StartupTiming.Mark("store open");
            SoundBank.RegisterAll();
            SoundBank.PrepareMusic();
            StartupTiming.Mark("sounds made");
            CannonSquad.Audio.DownloadManager.DecodePicture = RaylibPictureDecoder.Decode;
            string firstScene = GameStartup.Register(startup);
            StartupTiming.Mark("game registered");
            // Before the first scene, so that sound its objects start is heard.
            device.GetAwaiter().GetResult();
            SceneManager.LoadSceneNow(firstScene);
            StartupTiming.Mark("first scene built");
        }
        RaylibWindow? window = null;
        FrameDrawer? drawer = null;
        if (options.Headless) Load();
        else (window, drawer) = OpenWindowWhileLoading(Load, loop.World, DataPaths.CacheFolder(dataDir), keepGameSize: replayer != null);
        if (drawer != null) drawer.RenderScale = ChooseRenderScale(options);
        StartupTiming.Mark("frame loop begins");
        // The bot is the finger: the mouse is not read while it plays; in a replay the recording is.
        InputBridge? input = window == null || options.Bot || replayer != null ? null : new InputBridge();
        if (options.Bot) CannonSquad.Bot.BotPlayer.Begin(options.BotSkill, options.Seed ?? 1, options.BotStyle);
        // Made once: a lambda or method group turned into a delegate in the loop would allocate every frame.
        Action? drawFrame = null;
        if (window != null && drawer != null)
        {
            Action drawGame = drawer.Draw, drawOffscreen = drawer.DrawOffscreen;
            drawFrame = () => window.Present(drawGame, drawOffscreen);
        }
        var times = new FrameTimes();
        int frames = 0;
        int exitCode = 0;
        bool failed = true;
        try
        {
            while (true)
            {
                if (window != null)
                {
                    if (window.CloseRequested) break;
                    // A windowed frame runs from one start to the next, waiting for the display included.
                    if (frames > 0) times.EndFrame();
                    times.BeginFrame();
                    window.UpdateArea();
                    input?.Feed(window.Area);
                    tape?.BeforeFrame(frames);
                    manualClock?.Advance(HeadlessFrameSeconds);
                    loginClock?.Advance(frameTime);
                    loop.RunFrame(drawFrame);
                    audio?.Update();
                    if (options.ScreenshotEvery is { } every && (frames + 1) % every == 0)
                        window.SaveScreenshot(HostOptions.NumberedShot(options.Screenshot!, frames + 1));
                }
                else
                {
                    tape?.BeforeFrame(frames);
                    manualClock!.Advance(HeadlessFrameSeconds);
                    loginClock!.Advance(frameTime);
                    times.BeginFrame();
                    loop.RunFrame();
                    times.EndFrame();
                }
                frames++;
                tape?.AfterFrame(frames);
                if (Application.IsQuitRequested || frames >= options.Frames) break;
                if (options.Levels is { } levels && RunReport.Done(levels)) break;
                if (signals?.Received is string signal)
                {
                    Log.Info($"{signal} received; stopping");
                    break;
                }
            }
            if (window != null && options.Screenshot != null)
            {
                window.SaveScreenshot(options.Screenshot);
                Log.Info($"Screenshot saved to {Path.GetFullPath(options.Screenshot)}");
            }
            failed = false;
        }
        finally
        {
            // Before the world is shut down, while the battle's state is still there to check.
            if (tape != null) exitCode = tape.End(frames, failed);
            // Kept before the store's last write, for the next start.
            if (window != null) WindowPlacement.Read().Save(KeyValueStore.Shared);
            loop.Shutdown();
            audio?.Dispose();
            input?.Dispose();
            drawer?.Dispose();
            window?.Dispose();
        }

        long firstFrame = window?.FirstPresentTimestamp ?? 0;
        double firstFrameMs = firstFrame == 0 ? 0 : Math.Round(StartupTiming.SinceProcessStart(firstFrame), 1);
        if (firstFrame != 0) Log.Info($"First frame presented {firstFrameMs} ms after the process started");
        if (options.StartupTimeline) Console.Error.Write(StartupTiming.Timeline(firstFrame));

        if (options.Json)
        {
            RunFigures run = RunReport.Read();
            double median = times.Percentile(0.5);
            var progress = new Dictionary<string, object>
            {
                ["lv"] = run.Lv,
                ["coin"] = run.Coin,
                ["levels_won"] = run.LevelsWon,
                ["levels_lost"] = run.LevelsLost,
                ["coins_spent"] = run.CoinsSpent,
                ["cannon_lv"] = run.CannonLv,
                ["skins_owned"] = run.SkinsOwned,
                ["fps_median"] = median > 0 ? Math.Round(1000.0 / median, 1) : 0,
                ["frame_ms_p99"] = Math.Round(times.Percentile(0.99), 2),
                ["units_peak"] = run.UnitsPeak,
                ["first_frame_ms"] = firstFrameMs,
                ["first_frame_clock_ns"] = StartupTiming.ToNanoseconds(firstFrame),
            };
            Console.WriteLine(RunSummary.ToJson(SceneManager.ActiveScene.Name, frames, progress));
        }
        Log.Info("Stopped");
        Log.CloseFile();
        return exitCode;
    }

    // Asked of the driver once the window is open: a software one gets the half-size view unless told otherwise.
    private static float ChooseRenderScale(HostOptions options)
    {
        KeyValueStore store = KeyValueStore.Shared;
        float? requested = options.RenderScale ?? RenderScaleChoice.Stored(store, RenderScaleKey);
        string? driver = GlRendererName.Read();
        float scale = RenderScaleChoice.Choose(requested, driver);
        Log.Info($"3D view at {scale:0.##} of the game area (GL renderer {driver ?? "unknown"})");
        return scale;
    }

    // Opening the window and preparing the font and shaders are native work of a hundred milliseconds or more, so
    // the game opens its sound device, makes its sounds and builds its first scene on other threads meanwhile, and the
    // font's atlas is read or rasterised on another. They share nothing: the loader holds the world's main thread
    // until the scene is built, the window reaches the game's screen size and frame rate only in UpdateArea, and texts
    // are measured with the font only once the scene is built.
    // A replay's window keeps the game area at the recorded size, scaled to fit, whatever is done to the window.
    private static (RaylibWindow, FrameDrawer) OpenWindowWhileLoading(Action load, EngineWorld world, string fontCacheFolder, bool keepGameSize)
    {
        Task loading = FirstSceneLoading.Start(world, load);
        Task<FontPreparation> font = Task.Run(() =>
        {
            FontPreparation prepared = GameFont.Prepare(cacheFolder: fontCacheFolder);
            StartupTiming.Mark(prepared.FromCache ? "font atlas read from the cache" : "font atlas made");
            return prepared;
        });
        // The crowd's figures and their baked clips are arithmetic only: made meanwhile, so the drawer only sends
        // them to the GPU (it waits for them if they are not done); so is the keyboard's table.
        _ = Task.Run(() =>
        {
            _ = (CannonSquad.Content.Meshes.HumanoidModels.NearAnimation, CannonSquad.Content.Meshes.HumanoidModels.FarAnimation);
            StartupTiming.Mark("crowd figures made");
        });
        _ = Task.Run(() =>
        {
            InputBridge.PrepareKeyTable();
            StartupTiming.Mark("key table made");
        });
        RaylibWindow? window = null;
        FrameDrawer? drawer = null;
        try
        {
            window = new RaylibWindow(GameInfo.Title) { KeepsGameSize = keepGameSize };
            StartupTiming.Mark("window open");
            FontPreparation prepared = font.GetAwaiter().GetResult();
            StartupTiming.Mark("font atlas at hand");
            drawer = new FrameDrawer(measureTexts: false, font: prepared);
            StartupTiming.Mark("drawer made, font uploaded");
            loading.GetAwaiter().GetResult();
            StartupTiming.Mark("loading waited for");
        }
        catch
        {
            // The loader is not left running against a window that is gone.
            try
            {
                loading.Wait();
            }
            catch (AggregateException)
            {
                // Its own failure, if any, is not the one being told.
            }
            drawer?.Dispose();
            window?.Dispose();
            throw;
        }
        drawer.MeasureTexts();
        WindowPlacement.Load(KeyValueStore.Shared)?.Apply();
        // The language is known once the game is registered: the window takes the game's name in it.
        window.SetTitle(GameText.Get("game.title"));
        window.UpdateArea();
        StartupTiming.Mark("window at the game's size");
        return (window, drawer);
    }
}
