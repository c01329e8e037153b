namespace CannonSquad.Content.Sound;

/// <summary>
/// A mono buffer that tones and noise bursts are mixed into, placed by seconds. A wrapping canvas is a music loop:
/// whatever rings past its end sounds again from its start, so the loop joins without a seam.
/// </summary>
public sealed class SoundCanvas
{
    private readonly float[] samples;
    private float[] gains = Array.Empty<float>();

    public SoundCanvas(double seconds, bool wraps = false, int sampleRate = SoundBank.SampleRate)
    {
        SampleRate = sampleRate;
        Wraps = wraps;
        samples = new float[(int)Math.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    public bool Wraps { get; }

    public int Length => samples.Length;

    public void Add(in Tone tone)
    {
        int start = (int)Math.Round(tone.Start * SampleRate);
        int count = (int)Math.Round(tone.Duration * SampleRate);
        Span<float> gains = Gains(count);
        tone.Envelope.Fill(gains, SampleRate, tone.Duration);
        double rate = SampleRate;
        double glideSamples = Math.Max(1, (tone.Glide > 0 ? tone.Glide : tone.Duration) * rate);
        // Multiplying the pitch by a constant each sample gives the exponential glide without a power per sample.
        double step = tone.To > 0 ? Math.Pow(tone.To / tone.From, 1 / glideSamples) : 1;
        double frequency = tone.From;
        double phase = 0;
        int index = start;
        double vibratoStep = tone.VibratoHz / rate, tremoloStep = tone.TremoloHz / rate;
        for (int i = 0; i < count; i++)
        {
            double f = frequency;
            if (tone.VibratoDepth > 0) f *= 1 + tone.VibratoDepth * WaveTable.Sine(i * vibratoStep);
            phase += f / rate;
            if (phase >= 1) phase -= Math.Floor(phase);
            if (i < glideSamples) frequency *= step;

            double s = WaveTable.Sample(tone.Wave, phase) * tone.Amp * gains[i];
            if (tone.TremoloDepth > 0) s *= 1 - tone.TremoloDepth * 0.5 * (1 - WaveTable.Sine(i * tremoloStep + 0.25));
            if (!Mix(ref index, s)) break;
        }
    }

    public void Add(in NoiseBurst noise)
    {
        const int ControlInterval = 32;
        int start = (int)Math.Round(noise.Start * SampleRate);
        int count = (int)Math.Round(noise.Duration * SampleRate);
        Span<float> gains = Gains(count);
        noise.Envelope.Fill(gains, SampleRate, noise.Duration);
        double sweep = noise.CutoffTo > 0 ? noise.CutoffTo / noise.CutoffFrom : 1;
        double highPassCoefficient = noise.HighPass > 0 ? OnePoleCoefficient(noise.HighPass) : 0;
        uint state = noise.Seed * 2654435761u + 0x9E3779B9u;
        if (state == 0) state = 1;
        double low1 = 0, low2 = 0, highLow = 0, a = 0, compensation = 0;
        int index = start;
        for (int i = 0; i < count; i++)
        {
            // The cutoff moves slowly, so the filter is retuned every few samples rather than every one.
            if (i % ControlInterval == 0)
            {
                a = OnePoleCoefficient(noise.CutoffFrom * Math.Pow(sweep, (double)i / count));
                compensation = LoudnessCompensation(a);
            }

            // xorshift32: cheap, and the same on every machine.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            double white = state / (double)uint.MaxValue * 2 - 1;

            low1 += a * (white - low1);
            low2 += a * (low1 - low2);
            double s = low2 * compensation;
            if (highPassCoefficient > 0)
            {
                highLow += highPassCoefficient * (s - highLow);
                s -= highLow;
            }
            if (!Mix(ref index, s * noise.Amp * gains[i])) break;
        }
    }

    /// <summary>The loudest sample so far, of full scale.</summary>
    public float Loudest()
    {
        float loudest = 0;
        foreach (float s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        return loudest;
    }

    /// <summary>
    /// Scales the mix so its loudest sample is <paramref name="peak"/> (of full scale) and, unless it wraps,
    /// fades its first and last few milliseconds so it starts and ends in silence. Returns the samples.
    /// </summary>
    public float[] Finish(double peak)
    {
        float loudest = Loudest();
        if (loudest > 0)
        {
            float scale = (float)(peak / loudest);
            for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
        }
        if (!Wraps)
        {
            Fade(0, (int)(0.001 * SampleRate), rising: true);
            int tail = (int)(0.004 * SampleRate);
            Fade(samples.Length - tail, tail, rising: false);
        }
        return samples;
    }

    // Scratch space for one sound's envelope, reused from sound to sound.
    private Span<float> Gains(int count)
    {
        if (gains.Length < count) gains = new float[count];
        return gains.AsSpan(0, count);
    }

    // Adds one sample and moves on; false once a sound runs off the end of a canvas that does not wrap.
    private bool Mix(ref int index, double value)
    {
        if (index >= samples.Length)
        {
            if (!Wraps) return false;
            index %= samples.Length;
        }
        samples[index++] += (float)value;
        return true;
    }

    private void Fade(int from, int count, bool rising)
    {
        for (int i = 0; i < count && from + i < samples.Length; i++)
        {
            double x = (i + 1.0) / (count + 1);
            double g = x * x * (3 - 2 * x);
            samples[from + i] *= (float)(rising ? g : 1 - g);
        }
    }

    private double OnePoleCoefficient(double cutoffHz) =>
        1 - Math.Exp(-2 * Math.PI * Math.Min(cutoffHz, SampleRate * 0.45) / SampleRate);

    // Two equal one-pole filters pass a fraction a^4 (1+q) / (1-q)^3 of white noise's power (q = (1-a)^2); this undoes
    // that, so uniform noise (RMS 0.577) comes out at an RMS of about 0.35 whatever the cutoff.
    private static double LoudnessCompensation(double a)
    {
        double q = (1 - a) * (1 - a);
        double passed = a * a * a * a * (1 + q) / ((1 - q) * (1 - q) * (1 - q));
        return 0.35 / (0.577 * Math.Sqrt(passed));
    }
}
