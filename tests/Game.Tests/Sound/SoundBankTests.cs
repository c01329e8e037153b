/*
 * Checks the game's sounds, which SoundBank renders as 16-bit samples: the list of clips, their
 * format and length, their loudness, silent ends for effects, seamless loops for music, and export
 * to WAV. Clips is written out by hand, while All, Effects and Music are taken from
 * SoundBank.Paths, so one test compares the two and the theories then run over the bank's own
 * paths. Music is stereo with left and right samples alternating, and Channel separates them
 * before a signal is measured. Decibels and Rms turn samples into the levels the limits are given
 * in.
 */
using CannonSquad.Audio;
using CannonSquad.Content.Sound;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Sound;

public sealed class SoundBankTests
{
    /// <summary>
    /// The largest positive 16-bit sample, so dividing by it gives an amplitude where 1 is full
    /// scale.
    /// </summary>
    private const float FullScale = 32767f;

    // Every clip the game asks for, with how long it may sensibly last.
    public static TheoryData<string, float, float> Clips => new()
    {
        { "audio/se/Click", 0.03f, 0.3f },
        { "audio/se/btn_click", 0.03f, 0.3f },
        { "audio/se/ShootLittle", 0.05f, 0.4f },
        { "audio/se/ShootBig", 0.2f, 1.2f },
        { "audio/se/Door1", 0.1f, 1f },
        { "audio/se/AddSpeed", 0.1f, 1f },
        { "audio/se/Flyitem", 0.1f, 1f },
        { "audio/se/BuySkill", 0.2f, 1.5f },
        { "audio/se/Coin", 0.1f, 1f },
        { "audio/se/Charge", 0.3f, 2f },
        { "audio/se/AtkHouse", 0.05f, 0.6f },
        { "audio/se/CreateEnemy", 0.1f, 1f },
        { "audio/se/DesPerson", 0.05f, 0.6f },
        { "audio/se/Warning", 0.3f, 2f },
        { "audio/se/Boom1", 0.4f, 2f },
        { "audio/bgm/bgm_1", 60f, 70f },
        { "audio/bgm/BattleBgm", 60f, 70f },
    };

    public static TheoryData<string> All => PathsUnder("audio/");

    public static TheoryData<string> Effects => PathsUnder(SoundBank.EffectsFolder);

    public static TheoryData<string> Music => PathsUnder(SoundBank.MusicFolder);

    [Fact]
    public void TheBank_HoldsExactlyTheGamesClips()
    {
        // Both sides are sorted, so order does not matter, but an extra, absent or repeated path
        // fails.
        Assert.Equal(Clips.Select(row => (string)row[0]).Order(), SoundBank.Paths.Order());
    }

    [Fact]
    public void TheBank_MakesEverySoundOfTheGamesList_AndNothingElse()
    {
        Assert.Equal(AudioName.Effects.Concat(AudioName.Music).Order(), SoundBank.MadeNames.Order());
        // The distinct count equals the sum of both lengths only if no name occurs twice, within a
        // list or in both.
        Assert.Equal(AudioName.Effects.Length + AudioName.Music.Length, AudioName.Effects.Concat(AudioName.Music).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClip_LoadsFromItsResourcePath_As16Bit_EffectsMonoAndMusicStereo_WithASensibleLength(string path, float shortest, float longest)
    {
        using var host = new TestHost();
        SoundBank.RegisterAll();

        AudioClip? clip = Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        // The clip's name is the part of the path after the last slash: "audio/se/Click" gives
        // "Click".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], clip.Name);
        Assert.Equal((path.StartsWith(SoundBank.MusicFolder, StringComparison.Ordinal) ? 2 : 1, SoundBank.SampleRate), (clip.Channels, clip.SampleRate));
        Assert.NotNull(clip.PcmSamples);
        Assert.InRange(clip.Length, shortest, longest);
        // A second load must return the same object, not another rendering of it.
        Assert.Same(clip, Resources.Load<AudioClip>(path));
    }

    [Fact]
    public void AnUnknownSound_IsNotThere()
    {
        using var host = new TestHost();
        SoundBank.RegisterAll();
        Assert.Null(Resources.Load<AudioClip>("audio/se/Trumpet"));
        Assert.Null(SoundBank.Get("audio/se/Trumpet"));
        // Click exists, but as an effect, so its name under the music folder must not be found:
        // the folder counts as well as the name.
        Assert.Null(SoundBank.Render("audio/bgm/Click"));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Rendering_IsDeterministic_AndKeepsHeadroomWithoutBeingFaint(string path)
    {
        short[] first = SoundBank.Get(path)!.PcmSamples!;
        short[] second = SoundBank.Render(path)!;
        Assert.Equal(first, second);

        // The cast to int matters: Math.Abs on the short -32768 throws, because 32768 does not fit
        // a short.
        float peak = first.Max(s => Math.Abs((int)s)) / FullScale;
        // In amplitude, -12 dB is about 0.25 and -3 dB about 0.71 of full scale. A silent clip
        // gives negative infinity and fails too.
        Assert.InRange(Decibels(peak), -12f, -3f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_StartAndEndInSilence(string path)
    {
        short[] s = SoundBank.Get(path)!.PcmSamples!;
        // Effects are mono, so a hundredth of the sample rate is 10 ms; in interleaved stereo it
        // would be 5 ms.
        int tenMs = SoundBank.SampleRate / 100;
        float threshold = 0.01f * FullScale;

        Assert.True(Math.Abs((int)s[0]) <= threshold, $"{path} starts at {s[0]}");
        int loudestTail = s[^tenMs..].Max(x => Math.Abs((int)x));
        Assert.True(loudestTail <= threshold, $"{path} still sounds at {loudestTail} in its last 10 ms");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoops_JoinWithoutASeamOrAGap_InEachChannel(string path)
    {
        short[] stereo = SoundBank.Get(path)!.PcmSamples!;
        for (int channel = 0; channel < 2; channel++)
        {
            // In the interleaved array neighbours belong to different channels, so steps taken
            // there would compare left with right.
            short[] s = Channel(stereo, channel);

            // The step from the last sample back to the first is no bigger than the music's ordinary steps.
            var steps = new int[s.Length - 1];
            for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
            Array.Sort(steps);
            // Takes the 99th percentile of the sorted steps, index 99,000 of 100,000 for example,
            // so a few sharp attacks in the music cannot raise the limit for the loop point.
            int ordinary = steps[(int)(steps.Length * 0.99)];
            Assert.True(Math.Abs(s[0] - s[^1]) <= ordinary, $"{path} channel {channel} jumps by {Math.Abs(s[0] - s[^1])} at the loop point (ordinary steps are up to {ordinary})");

            // Neither end fades out: the last and first 10 ms and half seconds are about as loud as the whole.
            int half = SoundBank.SampleRate / 2;
            int tenMs = SoundBank.SampleRate / 100;
            double whole = Rms(s);
            Assert.InRange(Rms(s[^half..]) / whole, 0.5, 2);
            Assert.InRange(Rms(s[..half]) / whole, 0.5, 2);
            // The limits are wider than for half a second because 10 ms holds only one cycle of a
            // 100 Hz note, so its level depends much on where the cut falls.
            Assert.InRange(Rms(s[^tenMs..]) / whole, 0.2, 5);
            Assert.InRange(Rms(s[..tenMs]) / whole, 0.2, 5);
        }
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoops_AreStereo_WithPartsPlacedApart_AndStayBelowFullScale(string path)
    {
        short[] stereo = SoundBank.Get(path)!.PcmSamples!;
        short[] left = Channel(stereo, 0), right = Channel(stereo, 1);
        // The root mean square of left minus right is 0 for identical channels and must exceed a
        // tenth of the left channel's level. The cast to double comes before the product, since a
        // difference of 65,534 squared overflows an int.
        double difference = Math.Sqrt(left.Zip(right, (l, r) => (double)(l - r) * (l - r)).Average());
        Assert.True(difference > 0.1 * Rms(left), $"{path}: the channels are nearly the same");
        Assert.True(Decibels(stereo.Max(x => Math.Abs((int)x)) / FullScale) < -1f);
    }

    // Sounds a battle plays many times a second come in three takes, each its own sound, as loud and long as the first.
    [Theory]
    [InlineData("audio/se/ShootLittle")]
    [InlineData("audio/se/AtkHouse")]
    [InlineData("audio/se/DesPerson")]
    public void BusySounds_HaveThreeDifferentTakes(string path)
    {
        AudioClip clip = SoundBank.Get(path)!;
        Assert.Equal(2, clip.Variants.Count);
        // The clip itself is the first take and its two variants follow, the same order that the
        // length check below uses.
        short[][] takes = clip.Variants.Select(v => v.PcmSamples!).Prepend(clip.PcmSamples!).ToArray();
        for (int a = 0; a < takes.Length; a++)
        {
            Assert.InRange(clip.Variants.Prepend(clip).ElementAt(a).Length, clip.Length * 0.8f, clip.Length * 1.25f);
            // Starting at a + 1 compares each pair once: 0 with 1, 0 with 2, and 1 with 2.
            for (int b = a + 1; b < takes.Length; b++) Assert.NotEqual(takes[a], takes[b]);
        }
        Assert.Empty(SoundBank.Get("audio/se/Click")!.Variants);
    }

    [Fact]
    public void TheTwoClicks_AreTwoSounds()
    {
        Assert.NotEqual(SoundBank.Get("audio/se/Click")!.PcmSamples!, SoundBank.Get("audio/se/btn_click")!.PcmSamples!);
    }

    private static short[] Channel(short[] interleaved, int channel)
    {
        var s = new short[interleaved.Length / 2];
        // Samples lie as left, right, left, right, so channel 1 takes indexes 1, 3, 5 and so on.
        for (int i = 0; i < s.Length; i++) s[i] = interleaved[2 * i + channel];
        return s;
    }

    [Fact]
    public void WriteWavFiles_WritesEverySoundAsAPlayableFile()
    {
        string dir = Directory.CreateTempSubdirectory("cs-sounds-").FullName;
        try
        {
            List<string> files = SoundBank.WriteWavFiles(dir);

            Assert.Equal(Clips.Count, files.Count);
            Assert.Contains(Path.Combine(dir, "se", "Coin.wav"), files);
            Assert.Contains(Path.Combine(dir, "bgm", "BattleBgm.wav"), files);
            foreach (string file in files)
            {
                byte[] bytes = File.ReadAllBytes(file);
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                // The size field at offset 4 leaves out the 4-byte tag and itself, so a file of
                // 1,044 bytes must hold 1,036 there.
                Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            }
        }
        finally
        {
            // Runs after a failed check as well, so the rendered files do not pile up in the
            // temporary folder.
            Directory.Delete(dir, true);
        }
    }

    private static TheoryData<string> PathsUnder(string folder)
    {
        var data = new TheoryData<string>();
        foreach (string path in SoundBank.Paths.Where(p => p.StartsWith(folder, StringComparison.Ordinal))) data.Add(path);
        return data;
    }

    /// <summary>
    /// Full scale is 0 dB, and halving the amplitude takes off about 6 dB.
    /// </summary>
    private static float Decibels(float amplitude) => 20f * MathF.Log10(amplitude);

    private static double Rms(short[] s) => Math.Sqrt(s.Average(x => (double)x * x));
}
