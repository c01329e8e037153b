using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Every sound the game plays, synthesised on first use and kept for the run: effects under "audio/se/",
/// music loops under "audio/bgm/". All are 16-bit, <see cref="SampleRate"/> Hz; effects are mono, music is stereo.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;
    public const string EffectsFolder = "audio/se/";
    public const string MusicFolder = "audio/bgm/";

    private static readonly (string Name, Func<float[]> Make)[] Effects =
    {
        ("Click", SoundEffects.Click),
        ("btn_click", SoundEffects.Toggle),
        ("ShootLittle", SoundEffects.ShootLittle),
        ("ShootBig", SoundEffects.ShootBig),
        ("Door1", SoundEffects.Door1),
        ("AddSpeed", SoundEffects.AddSpeed),
        ("Flyitem", SoundEffects.Flyitem),
        ("BuySkill", SoundEffects.BuySkill),
        ("Coin", SoundEffects.Coin),
        ("Charge", SoundEffects.Charge),
        ("AtkHouse", SoundEffects.AtkHouse),
        ("CreateEnemy", SoundEffects.CreateEnemy),
        ("DesPerson", SoundEffects.DesPerson),
        ("Warning", SoundEffects.Warning),
        ("Boom1", SoundEffects.Boom1),
    };

    // Further takes of the sounds a battle plays many times a second: a little higher and lower, other noise.
    private static readonly (string Name, Func<float[]>[] Takes)[] Variants =
    {
        ("ShootLittle", new Func<float[]>[] { () => SoundEffects.ShootLittle(1.08, 31), () => SoundEffects.ShootLittle(0.93, 32) }),
        ("AtkHouse", new Func<float[]>[] { () => SoundEffects.AtkHouse(1.1, 35), () => SoundEffects.AtkHouse(0.9, 36) }),
        ("DesPerson", new Func<float[]>[] { () => SoundEffects.DesPerson(1.12, 37), () => SoundEffects.DesPerson(0.9, 38) }),
    };

    private static readonly (string Name, Func<float[]> Make)[] Music =
    {
        ("bgm_1", MusicLoops.Menu),
        ("BattleBgm", MusicLoops.Battle),
    };

    /// <summary>Channels of the sound at a resource path: music is stereo, effects mono.</summary>
    public static int ChannelsOf(string path) => path.StartsWith(MusicFolder, StringComparison.Ordinal) ? 2 : 1;

    // One lazily made clip a path: a second caller of the same path waits for the first, other paths go on.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<AudioClip?>> Made = new(StringComparer.Ordinal);

    /// <summary>Resource paths of every sound, effects first.</summary>
    public static IEnumerable<string> Paths =>
        Effects.Select(e => EffectsFolder + e.Name).Concat(Music.Select(m => MusicFolder + m.Name));

    /// <summary>Registers every sound with the engine's resources; each is made when first loaded. Call after the frame loop exists.</summary>
    public static void RegisterAll()
    {
        foreach (string path in Paths)
        {
            string key = path;
            Resources.RegisterFactory(key, () => Get(key)!);
        }
    }

    /// <summary>
    /// Synthesises the music loops on a worker thread, so that the screen which first plays one (home, a minute of
    /// stereo, half a second to make) finds it ready instead of stalling a frame; a load meanwhile waits for it.
    /// </summary>
    public static void PrepareMusic() => Task.Run(() =>
    {
        foreach (var (name, _) in Music) Get(MusicFolder + name);
    });

    /// <summary>The clip at a resource path ("audio/se/Coin"), made once; null for an unknown path.</summary>
    public static AudioClip? Get(string path) =>
        Made.GetOrAdd(path, key => new Lazy<AudioClip?>(() => Make(key), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static AudioClip? Make(string path)
    {
        short[]? samples = Render(path);
        if (samples == null) return null;
        string name = path[(path.LastIndexOf('/') + 1)..];
        var takes = new List<AudioClip>();
        foreach (var (effect, makers) in Variants)
            if (path == EffectsFolder + effect)
                foreach (Func<float[]> make in makers) takes.Add(new AudioClip(name, WavFile.ToPcm16(make()), 1, SampleRate));
        return new AudioClip(name, samples, ChannelsOf(path), SampleRate) { Variants = takes };
    }

    /// <summary>Synthesises the sound at a resource path afresh, as 16-bit samples; null for an unknown path.</summary>
    public static short[]? Render(string path)
    {
        foreach (var (name, make) in Effects)
            if (path == EffectsFolder + name) return WavFile.ToPcm16(make());
        foreach (var (name, make) in Music)
            if (path == MusicFolder + name) return WavFile.ToPcm16(make());
        return null;
    }

    /// <summary>Writes every sound as a WAV file under <paramref name="directory"/> ("se/Coin.wav", "bgm/bgm_1.wav"); returns the files.</summary>
    public static List<string> WriteWavFiles(string directory)
    {
        var files = new List<string>();
        foreach (string path in Paths)
        {
            AudioClip clip = Get(path)!;
            string relative = path["audio/".Length..] + ".wav";
            string file = Path.Combine(Path.GetFullPath(directory), relative);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, WavFile.Encode(clip));
            files.Add(file);
        }
        return files;
    }
}
