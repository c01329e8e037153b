using System.Collections.Concurrent;
using System.Collections.Immutable;
using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.Content.Sound;

/// <summary>
/// Every sound of the game's list (<see cref="AudioName"/>), synthesised on first use and kept for the run: effects
/// under "audio/se/", music loops under "audio/bgm/". All are 16-bit, <see cref="SampleRate"/> Hz; effects are mono,
/// music is stereo.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;
    public const string EffectsFolder = "audio/se/";
    public const string MusicFolder = "audio/bgm/";

    // How each sound of the game's list is made.
    private static readonly IReadOnlyDictionary<string, Func<float[]>> Makers = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        [AudioName.Click] = SoundEffects.Click,
        [AudioName.BtnClick] = SoundEffects.Toggle,
        [AudioName.ShootLittle] = SoundEffects.ShootLittle,
        [AudioName.ShootBig] = SoundEffects.ShootBig,
        [AudioName.Door1] = SoundEffects.Door1,
        [AudioName.AddSpeed] = SoundEffects.AddSpeed,
        [AudioName.Flyitem] = SoundEffects.Flyitem,
        [AudioName.BuySkill] = SoundEffects.BuySkill,
        [AudioName.Coin] = SoundEffects.Coin,
        [AudioName.Charge] = SoundEffects.Charge,
        [AudioName.AtkHouse] = SoundEffects.AtkHouse,
        [AudioName.CreateEnemy] = SoundEffects.CreateEnemy,
        [AudioName.DesPerson] = SoundEffects.DesPerson,
        [AudioName.Warning] = SoundEffects.Warning,
        [AudioName.Boom1] = SoundEffects.Boom1,
        [AudioName.BGM] = MusicLoops.Menu,
        [AudioName.BattleBgm] = MusicLoops.Battle,
    };

    // Further takes of the sounds a battle plays many times a second: a little higher and lower, other noise.
    private static readonly IReadOnlyDictionary<string, ImmutableArray<Func<float[]>>> Variants = new Dictionary<string, ImmutableArray<Func<float[]>>>(StringComparer.Ordinal)
    {
        [AudioName.ShootLittle] = [() => SoundEffects.ShootLittle(1.08, 31), () => SoundEffects.ShootLittle(0.93, 32)],
        [AudioName.AtkHouse] = [() => SoundEffects.AtkHouse(1.1, 35), () => SoundEffects.AtkHouse(0.9, 36)],
        [AudioName.DesPerson] = [() => SoundEffects.DesPerson(1.12, 37), () => SoundEffects.DesPerson(0.9, 38)],
    };

    /// <summary>The names the bank knows how to make (each of the game's list, and nothing else).</summary>
    public static IEnumerable<string> MadeNames => Makers.Keys;

    /// <summary>Channels of the sound at a resource path: music is stereo, effects mono.</summary>
    public static int ChannelsOf(string path) => path.StartsWith(MusicFolder, StringComparison.Ordinal) ? 2 : 1;

    // One lazily made clip a path: a second caller of the same path waits for the first, other paths go on.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> Made = new(StringComparer.Ordinal);

    /// <summary>Resource paths of every sound of the game's list, effects first.</summary>
    public static IEnumerable<string> Paths =>
        AudioName.Effects.Select(name => EffectsFolder + name).Concat(AudioName.Music.Select(name => MusicFolder + name));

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
        foreach (string name in AudioName.Music) Get(MusicFolder + name);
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
        if (path.StartsWith(EffectsFolder, StringComparison.Ordinal) && Variants.TryGetValue(name, out ImmutableArray<Func<float[]>> makers))
            foreach (Func<float[]> make in makers) takes.Add(new AudioClip(name, WavFile.ToPcm16(make()), 1, SampleRate));
        return new AudioClip(name, samples, ChannelsOf(path), SampleRate) { Variants = takes };
    }

    /// <summary>Synthesises the sound at a resource path afresh, as 16-bit samples; null for an unknown path.</summary>
    public static short[]? Render(string path)
    {
        string? name = ListedName(path, EffectsFolder, AudioName.Effects) ?? ListedName(path, MusicFolder, AudioName.Music);
        return name != null && Makers.TryGetValue(name, out Func<float[]>? make) ? WavFile.ToPcm16(make()) : null;
    }

    private static string? ListedName(string path, string folder, ImmutableArray<string> names)
    {
        if (!path.StartsWith(folder, StringComparison.Ordinal)) return null;
        string name = path[folder.Length..];
        return names.Contains(name) ? name : null;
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
