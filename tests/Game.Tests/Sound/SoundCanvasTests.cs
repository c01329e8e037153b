/*
 * Checks the parts that sounds are built from: Envelope shapes a gain over time, Tone and
 * NoiseBurst are added to a SoundCanvas, and Finish turns the canvas into samples scaled to a
 * given peak. The tests make a small canvas, add one or two parts and measure the finished
 * samples, counting crossings for pitch and taking peaks or averages for loudness. Positions in
 * the samples are seconds multiplied by Rate.
 */
using CannonSquad.Content.Sound;

namespace CannonSquad.Game.Tests.Sound;

public sealed class SoundCanvasTests
{
    private const int Rate = SoundBank.SampleRate;

    [Theory]
    [InlineData(0.01, 0.0, 0.05, 0.0)]
    [InlineData(0.002, 0.05, 0.02, 0.0)]
    [InlineData(0.1, 0.5, 0.2, 0.6)]
    public void Envelopes_RiseFromSilenceAndFallBackToIt(double attack, double decay, double release, double sustain)
    {
        var envelope = new Envelope(attack, decay, release, sustain);
        const double duration = 0.5;
        var gains = new float[(int)(duration * Rate)];
        envelope.Fill(gains, Rate, duration);

        Assert.Equal(0f, gains[0]);
        Assert.True(gains[^1] < 0.01f, $"ends at {gains[^1]}");
        Assert.InRange(gains.Max(), 0.99f, 1f);
        // IndexOf finds the first sample at the maximum, which is where the attack ends even if
        // the gain then stays level. It may be 1 ms off.
        int peakAt = Array.IndexOf(gains, gains.Max());
        Assert.InRange(peakAt / (double)Rate, attack - 0.001, attack + 0.001);
    }

    [Fact]
    public void ATone_HasItsPitch()
    {
        var canvas = new SoundCanvas(1);
        canvas.Add(new Tone { Duration = 1, From = 440, Amp = 0.5, Envelope = Envelope.Hold(0.01, 0.01) });
        float[] s = canvas.Finish(0.5);

        // A sine rises through zero once a cycle, so one second at 440 Hz gives about 440
        // crossings. The range allows for some lost at the edges: a start at exactly zero is not
        // counted, for example.
        int upward = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 && s[i] >= 0) upward++;
        Assert.InRange(upward, 438, 441);
    }

    [Fact]
    public void AWrappingCanvas_CarriesWhatRingsPastItsEndToItsStart()
    {
        var looped = new SoundCanvas(1, wraps: true);
        var plain = new SoundCanvas(1);
        // The tone runs from 0.9 s to 1.2 s on a canvas of 1 s, so its last 0.2 s fall past the
        // end: the wrapping canvas puts them at its start and the plain one drops them.
        var tone = new Tone { Start = 0.9, Duration = 0.3, From = 300, Amp = 0.5, Envelope = Envelope.Hold(0.01, 0.05) };
        looped.Add(tone);
        plain.Add(tone);

        float[] wrapped = looped.Finish(0.5);
        float[] cut = plain.Finish(0.5);
        double firstTenth(float[] s) => s.Take(Rate / 10).Max(Math.Abs);
        Assert.True(firstTenth(wrapped) > 0.3);
        Assert.Equal(0, firstTenth(cut));
    }

    [Fact]
    public void Finish_ScalesToThePeakAndFadesTheEdges()
    {
        var canvas = new SoundCanvas(0.2);
        // An amplitude of 3 is far above the peak asked for, so the 0.4 measured below must come
        // from the scaling in Finish.
        canvas.Add(new Tone { Duration = 0.2, From = 200, Amp = 3, Envelope = Envelope.Hold(0, 0) });
        float[] s = canvas.Finish(0.4);

        Assert.InRange(s.Max(Math.Abs), 0.399f, 0.4001f);
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(5000)]
    public void Noise_IsAboutAsLoudAtAnyCutoff(double cutoff)
    {
        // One canvas, so the scaling in Finish applies to both halves alike.
        var canvas = new SoundCanvas(1);
        // The first half has a fixed cutoff of 1000 and serves as the reference for the second,
        // which uses the row's cutoff.
        canvas.Add(new NoiseBurst { Duration = 0.5, Amp = 1, CutoffFrom = 1000, Envelope = Envelope.Hold(0, 0), Seed = 3 });
        canvas.Add(new NoiseBurst { Start = 0.5, Duration = 0.5, Amp = 1, CutoffFrom = cutoff, Envelope = Envelope.Hold(0, 0), Seed = 4 });
        float[] s = canvas.Finish(1);
        double Rms(IEnumerable<float> part) => Math.Sqrt(part.Average(x => (double)x * x));

        // Leaves out the first 50 ms of each half and the last 50 ms of the first, comparing 0.55
        // to 1 s with 0.05 to 0.45 s, so the edges and the join do not count. The range of 0.7 to
        // 1.4 is about 3 dB either way.
        double ratio = Rms(s.Skip(Rate / 2 + Rate / 20)) / Rms(s.Skip(Rate / 20).Take(Rate * 4 / 10));
        Assert.InRange(ratio, 0.7, 1.4);
    }

    [Fact]
    public void Noise_FollowsItsSeed()
    {
        // Each call makes its own canvas, so equal samples can come only from the seed; xUnit
        // compares the arrays element by element.
        float[] Burst(uint seed)
        {
            var canvas = new SoundCanvas(0.1);
            canvas.Add(new NoiseBurst { Duration = 0.1, Amp = 1, CutoffFrom = 3000, Envelope = Envelope.Hold(0.005, 0.005), Seed = seed });
            return canvas.Finish(0.5);
        }

        Assert.Equal(Burst(5), Burst(5));
        Assert.NotEqual(Burst(5), Burst(6));
    }
}
