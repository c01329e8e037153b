/*
 * Checks how an audio clip works out its length and frame count from samples, channels and rate,
 * and that it refuses formats that make no sense.
 */
namespace CannonSquad.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Length_FollowsTheSamplesAndTheFormat()
    {
        // A frame holds one sample per channel: 22050 / 1 at 44100 Hz lasts 0.5 s, and 44100 / 2 =
        // 22050 frames at 22050 Hz last 1 s. The clip without samples counts 1.5 x 44100 = 66150
        // frames.
        var mono = new AudioClip("mono", new short[22050], 1, 44100);
        var stereo = new AudioClip("stereo", new float[44100], 2, 22050);
        var bare = new AudioClip("bare", 1.5f);

        Assert.Equal((0.5f, 22050, 1, 44100), (mono.Length, mono.Frames, mono.Channels, mono.SampleRate));
        Assert.Equal((1f, 22050, 2), (stereo.Length, stereo.Frames, stereo.Channels));
        Assert.Equal((1.5f, 66150), (bare.Length, bare.Frames));
        Assert.True(mono.HasSamples);
        Assert.NotNull(stereo.FloatSamples);
        Assert.False(bare.HasSamples);
    }

    [Fact]
    public void ABrokenFormat_IsRefused()
    {
        // Three samples cannot be split between two channels. Assert.Throws wants the exact type,
        // so the derived ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new short[3], 2, 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("none", new short[4], 0, 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("rate", new short[4], 1, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("negative", -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("nan", float.NaN));
    }
}
