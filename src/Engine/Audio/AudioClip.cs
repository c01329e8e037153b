namespace CannonSquad.Engine;

/// <summary>
/// A sound the game can play. The engine knows its length and format; when the game made the sound itself
/// it also carries the samples (interleaved by channel) for the host to upload. <see cref="HostHandle"/> is
/// the host's own upload of it.
/// </summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>A clip with 16-bit samples, interleaved by channel.</summary>
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
        : this(name, FramesOf(name, samples?.Length ?? 0, channels), channels, sampleRate)
    {
        PcmSamples = samples;
    }

    /// <summary>A clip with float samples in -1..1, interleaved by channel.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, FramesOf(name, samples?.Length ?? 0, channels), channels, sampleRate)
    {
        FloatSamples = samples;
    }

    /// <summary>A clip known only by its length, for sounds the host supplies itself (and for tests).</summary>
    public AudioClip(string name, float lengthSeconds, int channels = 1, int sampleRate = 44100)
        : this(name, FramesFor(name, lengthSeconds, sampleRate), channels, sampleRate)
    {
    }

    private AudioClip(string name, int frames, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip {name} must have 1 or 2 channels, not {channels}");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip {name} needs a positive sample rate, not {sampleRate}");
        Name = name;
        Frames = frames;
        Channels = channels;
        SampleRate = sampleRate;
        Length = (float)((double)frames / sampleRate);
    }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>16-bit samples, interleaved; null when the clip has float samples or none.</summary>
    public short[]? PcmSamples { get; }

    /// <summary>Float samples, interleaved; null when the clip has 16-bit samples or none.</summary>
    public float[]? FloatSamples { get; }

    public bool HasSamples => PcmSamples != null || FloatSamples != null;

    /// <summary>
    /// Other takes of the same sound (a shot, a hit), none by default. The host plays one of the clip and its
    /// takes at random for each one-shot, so a sound heard many times a second does not repeat one sample.
    /// </summary>
    public IReadOnlyList<AudioClip> Variants { get; init; } = Array.Empty<AudioClip>();

    /// <summary>The host's object for this clip; the engine never reads it.</summary>
    public object? HostHandle { get; set; }

    private static int FramesOf(string name, int sampleCount, int channels)
    {
        if (channels < 1) return 0;
        if (sampleCount % channels != 0)
            throw new ArgumentException($"Clip {name} has {sampleCount} samples, not a whole number of {channels}-channel frames");
        return sampleCount / channels;
    }

    private static int FramesFor(string name, float lengthSeconds, int sampleRate)
    {
        if (!(lengthSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), $"Clip {name} cannot last {lengthSeconds} s");
        return (int)Math.Round((double)lengthSeconds * Math.Max(sampleRate, 1));
    }
}
