using System.Globalization;
using CannonSquad.Content;

namespace CannonSquad.Desktop;

/// <summary>The host's command line.</summary>
public sealed class HostOptions
{
    public string? DataDir { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }

    /// <summary>With a screenshot: also keep every Nth frame, as FILE with the frame number before its extension.</summary>
    public int? ScreenshotEvery { get; private set; }
    public bool Headless { get; private set; }
    public int? Seed { get; private set; }
    public bool Json { get; private set; }
    public bool Help { get; private set; }
    public string? Scene { get; private set; }
    public bool LoginFails { get; private set; }
    public string? ExportSounds { get; private set; }
    public string? BakePictures { get; private set; }
    public bool Bot { get; private set; }
    public float BotSkill { get; private set; } = 1f;
    public CannonSquad.Bot.BotStyle BotStyle { get; private set; } = CannonSquad.Bot.BotStyle.Aim;
    public int? Levels { get; private set; }
    public int? Level { get; private set; }

    /// <summary>In a window, game time moves 1/60 s a frame whatever the display does, so a seeded bot run repeats frame for frame.</summary>
    public bool FixedClock { get; private set; }

    /// <summary>The 3D view's size against the game area, 1 or 0.5; null leaves it to the store's setting or the machine.</summary>
    public float? RenderScale { get; private set; }

    /// <summary>Where the run's recording goes (its start, its input, its state every second).</summary>
    public string? Record { get; private set; }

    /// <summary>The recording to play back instead of reading the devices.</summary>
    public string? Replay { get; private set; }

    /// <summary>For developers: replay a recording made by another build, to see where the two builds part.</summary>
    public bool ReplayAnyBuild { get; private set; }

    /// <summary>At exit, tell on standard error when each step of the start was done, and on which thread.</summary>
    public bool StartupTimeline { get; private set; }

    private bool? instantLogin;

    /// <summary>The login stand-in answers at once: headless frames take no real time (a replay keeps the recorded run's choice).</summary>
    public bool InstantLogin => instantLogin ?? Headless;
    /// <summary>The language of this run's texts (zh or en), overriding the stored choice without saving; null keeps the stored one.</summary>
    public string? Language { get; private set; }

    public const string Usage = """
        Usage: CannonSquad [options]

          --data-dir DIR      keep the store (store.json) and the log in DIR instead of the user's data folder
          --frames N          run N frames, then exit
          --screenshot FILE   with --frames: save a PNG of the last frame to FILE
          --screenshot-every K  with --screenshot: also save every Kth frame as FILE-<frame>.png
          --headless          no window; the engine runs on a fixed 1/60 s frame clock as fast as it can
          --seed N            seed the game's random numbers
          --scene NAME        start in the named scene
          --json              at exit, print one line of JSON with the run's summary
          --login-fails       the desktop login answers with a failure (to try that path)
          --export-sounds DIR write every generated sound as a WAV file under DIR, then exit
          --bake-pictures DIR draw every picture the game keeps in its cache into DIR, then exit (the build does)
          --bot               the built-in player plays, through the game's input
          --bot-skill X       how well the bot aims and how fast it reacts, 0 to 1 (default 1; 0 never moves the cannon)
          --bot-style S       how the bot plays a battle: aim (default) or sweep (holds fire and drags slowly
                              from edge to edge, never lifting, not even for a giant: a new player)
          --levels N          with --bot: stop after N levels left behind (won, or lost on the replay too and skipped)
          --level N           with --scene Game: play level N (the player's progress is kept)
          --fixed-clock       in a window: game time moves 1/60 s a frame, so a seeded --bot run repeats frame
                              for frame (to take a screenshot of a given moment)
          --render-scale X    draw the 3D view at 1 (full) or 0.5 (half) size; the interface stays sharp
                              (default: the store's RenderScale, else half on a software GL driver)
          --record FILE       record the run into FILE (its start, every input, its state each second), on the
                              fixed 1/60 s clock: the file to attach to a bug report
          --replay FILE       play a recording back, frame for frame, on a temporary data folder, and say
                              whether the battle came out as recorded (exit code 4 when it did not)
          --replay-any-build  for developers: replay a recording of another build, to see where they differ
          --lang zh|en        show this run's texts in Chinese or English, without changing the saved choice
          --startup-timeline  at exit, print to standard error when each step of the start to the first frame
                              was done, on which thread, and how long the JIT had taken on it by then
          --help              show this text
        """;

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a message for the user on bad input.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(args, ref i); break;
                case "--frames": o.Frames = PositiveInt(args, ref i, a); break;
                case "--screenshot": o.Screenshot = Value(args, ref i); break;
                case "--screenshot-every": o.ScreenshotEvery = PositiveInt(args, ref i, a); break;
                case "--headless": o.Headless = true; break;
                case "--seed": o.Seed = Int(args, ref i, a); break;
                case "--scene": o.Scene = Value(args, ref i); break;
                case "--json": o.Json = true; break;
                case "--login-fails": o.LoginFails = true; break;
                case "--export-sounds": o.ExportSounds = Value(args, ref i); break;
                case "--bake-pictures": o.BakePictures = Value(args, ref i); break;
                case "--bot": o.Bot = true; break;
                case "--bot-skill": o.BotSkill = Fraction(args, ref i, a); break;
                case "--bot-style": o.BotStyle = Style(args, ref i, a); break;
                case "--levels": o.Levels = PositiveInt(args, ref i, a); break;
                case "--level": o.Level = Int(args, ref i, a); break;
                case "--fixed-clock": o.FixedClock = true; break;
                case "--render-scale": o.RenderScale = Scale(args, ref i, a); break;
                case "--record": o.Record = Value(args, ref i); break;
                case "--replay": o.Replay = Value(args, ref i); break;
                case "--replay-any-build": o.ReplayAnyBuild = true; break;
                case "--lang": o.Language = LanguageName(args, ref i, a); break;
                case "--startup-timeline": o.StartupTimeline = true; break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"Unknown option '{a}'. Try --help.");
            }
        }
        if (o.Replay != null) CheckReplay(args);
        if (o.ReplayAnyBuild && o.Replay == null) throw new ArgumentException("--replay-any-build needs --replay FILE.");
        if (o.Screenshot != null && o.Frames == null && o.Replay == null) throw new ArgumentException("--screenshot needs --frames N.");
        if (o.ScreenshotEvery != null && o.Screenshot == null) throw new ArgumentException("--screenshot-every needs --screenshot FILE.");
        if (o.Screenshot != null && o.Headless) throw new ArgumentException("--screenshot needs a window; leave out --headless.");
        if (o.Levels != null && !o.Bot) throw new ArgumentException("--levels needs --bot.");
        if (args.Contains("--bot-style") && !o.Bot) throw new ArgumentException("--bot-style needs --bot.");
        if (o.Level != null && o.Scene != "Game") throw new ArgumentException("--level needs --scene Game.");
        if (o.Level < 0) throw new ArgumentException($"--level needs a level number of 0 or more, not {o.Level}.");
        if (o.Scene != null && !GameStartup.SceneNames.Contains(o.Scene))
            throw new ArgumentException($"--scene: there is no scene named '{o.Scene}' (there are {string.Join(", ", GameStartup.SceneNames)}).");
        return o;
    }

    // A replay starts as the recorded run did: what shapes a run comes from the recording, never from here.
    private static void CheckReplay(IReadOnlyList<string> args)
    {
        string[] shaping = ["--record", "--data-dir", "--seed", "--scene", "--level", "--login-fails", "--bot", "--bot-skill", "--bot-style", "--levels", "--export-sounds"];
        foreach (string option in shaping)
            if (args.Contains(option))
                throw new ArgumentException($"--replay runs as the recorded run did, on a temporary data folder; leave out {option}.");
    }

    /// <summary>
    /// The options a replay runs with: the recorded run's start (scene, level, seed, login) on <paramref name="dataDir"/>,
    /// on the fixed clock, for the recorded frames (or fewer, with --frames), shown as this command line asks.
    /// </summary>
    public HostOptions ForReplay(Replay.Recording recording, string dataDir) => new()
    {
        DataDir = dataDir,
        Frames = Frames is { } asked ? Math.Min(asked, recording.Frames) : recording.Frames,
        Screenshot = Screenshot,
        ScreenshotEvery = ScreenshotEvery,
        Headless = Headless,
        Seed = recording.Seed,
        Json = Json,
        Scene = recording.Choices.Scene,
        LoginFails = recording.Choices.LoginFails,
        Level = recording.Choices.Level,
        FixedClock = true,
        RenderScale = RenderScale,
        Replay = Replay,
        ReplayAnyBuild = ReplayAnyBuild,
        StartupTimeline = StartupTimeline,
        instantLogin = recording.Choices.InstantLogin,
    };

    /// <summary>Where the in-between screenshot of <paramref name="frame"/> goes: FILE-frame.ext next to FILE.</summary>
    public static string NumberedShot(string file, int frame)
    {
        string ext = Path.GetExtension(file);
        return Path.Combine(Path.GetDirectoryName(file) ?? "", $"{Path.GetFileNameWithoutExtension(file)}-{frame:D5}{ext}");
    }

    private static float Fraction(IReadOnlyList<string> args, ref int i, string name)
    {
        string v = Value(args, ref i);
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x) || x < 0f || x > 1f)
            throw new ArgumentException($"{name} needs a number from 0 to 1, not '{v}'.");
        return x;
    }

    private static CannonSquad.Bot.BotStyle Style(IReadOnlyList<string> args, ref int i, string name)
    {
        string v = Value(args, ref i);
        return v switch
        {
            "aim" => CannonSquad.Bot.BotStyle.Aim,
            "sweep" => CannonSquad.Bot.BotStyle.Sweep,
            _ => throw new ArgumentException($"{name} needs aim or sweep, not '{v}'."),
        };
    }

    private static float Scale(IReadOnlyList<string> args, ref int i, string name)
    {
        string v = Value(args, ref i);
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !RenderScaleChoice.IsValid(x))
            throw new ArgumentException($"{name} needs 1 or 0.5, not '{v}'.");
        return x;
    }

    private static string LanguageName(IReadOnlyList<string> args, ref int i, string name)
    {
        string v = Value(args, ref i);
        if (!GameText.IsLanguage(v)) throw new ArgumentException($"{name} needs {string.Join(" or ", GameText.Languages)}, not '{v}'.");
        return v;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }

    private static int Int(IReadOnlyList<string> args, ref int i, string name)
    {
        string v = Value(args, ref i);
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            throw new ArgumentException($"{name} needs a whole number, not '{v}'.");
        return n;
    }

    private static int PositiveInt(IReadOnlyList<string> args, ref int i, string name)
    {
        int n = Int(args, ref i, name);
        if (n <= 0) throw new ArgumentException($"{name} needs a number above 0, not {n}.");
        return n;
    }
}
