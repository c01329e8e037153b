namespace CannonSquad.Content.Sound;

/// <summary>
/// A burst of filtered noise to mix into a <see cref="SoundCanvas"/>: low-passed (two poles) with a cutoff that
/// sweeps from <see cref="CutoffFrom"/> to <see cref="CutoffTo"/> Hz, optionally high-passed too. Its loudness is
/// evened out over the cutoff, so <see cref="Amp"/> means about as loud as a tone of that amplitude.
/// </summary>
public readonly record struct NoiseBurst
{
    public double Start { get; init; }
    public double Duration { get; init; }
    public double Amp { get; init; }
    public Envelope Envelope { get; init; }
    public double CutoffFrom { get; init; }

    /// <summary>End cutoff; 0 means no sweep.</summary>
    public double CutoffTo { get; init; }

    /// <summary>Removes what lies below this many Hz; 0 keeps everything.</summary>
    public double HighPass { get; init; }

    /// <summary>Picks the noise; the same seed gives the same burst.</summary>
    public uint Seed { get; init; }
}
