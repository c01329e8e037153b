using System.Collections.Immutable;

namespace CannonSquad.Content.Sound;

/// <summary>
/// One cycle of each tone colour, sampled finely and read with linear interpolation: the music needs millions of
/// oscillator samples, and a table read is many times cheaper than the sines it stands for, with no audible error.
/// </summary>
public static class WaveTable
{
    private const int Size = 4096;

    private static readonly ImmutableArray<float> SineTable = [.. Build(x => Math.Sin(x))];
    private static readonly ImmutableArray<float> SoftSquareTable = [.. Build(x => (Math.Sin(x) + Math.Sin(3 * x) / 3 + Math.Sin(5 * x) / 5) * 0.85)];
    private static readonly ImmutableArray<float> BellTable = [.. Build(x => (Math.Sin(x) + 0.3 * Math.Sin(2 * x) + 0.12 * Math.Sin(3 * x)) * 0.8)];

    /// <summary>sin(2π·phase), for a phase in 0..1.</summary>
    public static double Sine(double phase) => Read(SineTable, phase);

    /// <summary>The waveform's value at a phase in 0..1; each starts at 0 and rises.</summary>
    public static double Sample(Waveform wave, double phase) => wave switch
    {
        Waveform.Triangle => Triangle(phase),
        Waveform.SoftSquare => Read(SoftSquareTable, phase),
        Waveform.Bell => Read(BellTable, phase),
        _ => Read(SineTable, phase),
    };

    // A quarter cycle ahead of the plain shape, so it starts at 0 like the sine.
    private static double Triangle(double phase)
    {
        double p = phase + 0.25;
        if (p >= 1) p -= 1;
        return 1 - 4 * Math.Abs(p - 0.5);
    }

    private static double Read(ImmutableArray<float> table, double phase)
    {
        double position = (phase - Math.Floor(phase)) * Size;
        int index = (int)position;
        double frac = position - index;
        return table[index] + (table[index + 1] - table[index]) * frac;
    }

    // One extra entry repeats the first, so interpolation never wraps.
    private static float[] Build(Func<double, double> cycle)
    {
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++) table[i] = (float)cycle(2 * Math.PI * i / Size);
        return table;
    }
}
