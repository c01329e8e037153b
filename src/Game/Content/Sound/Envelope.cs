namespace CannonSquad.Content.Sound;

/// <summary>
/// Loudness over a sound's life: a smooth rise over <see cref="Attack"/> seconds, an exponential fall with time
/// constant <see cref="Decay"/> towards <see cref="Sustain"/> (no fall when Decay is 0), and a smooth fade to
/// silence over the last <see cref="Release"/> seconds. Rise and fade always reach zero, so nothing clicks.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Release, double Sustain = 0)
{
    /// <summary>Quick rise, then a fall: plucks, hits, chimes.</summary>
    public static Envelope Pluck(double attack, double decay, double release = 0.02) => new(attack, decay, release);

    /// <summary>Rise, hold, fade: beeps and pads.</summary>
    public static Envelope Hold(double attack, double release) => new(attack, 0, release);

    /// <summary>Writes the gain of every sample of a sound lasting <paramref name="duration"/> seconds.</summary>
    public void Fill(Span<float> gains, int sampleRate, double duration)
    {
        double rate = sampleRate;
        // The fall is a running product: one multiplication a sample instead of an exponential.
        double fallStep = Decay > 0 ? Math.Exp(-1 / (Decay * rate)) : 1;
        double fall = 1;
        for (int i = 0; i < gains.Length; i++)
        {
            double t = i / rate;
            double gain;
            if (Attack > 0 && t < Attack) gain = Smooth(t / Attack);
            else
            {
                gain = Sustain + (1 - Sustain) * fall;
                fall *= fallStep;
            }
            double left = duration - t;
            if (Release > 0 && left < Release) gain *= Smooth(Math.Max(left, 0) / Release);
            gains[i] = (float)gain;
        }
    }

    private static double Smooth(double x) => x * x * (3 - 2 * x);
}
