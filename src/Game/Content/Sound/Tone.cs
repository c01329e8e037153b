namespace CannonSquad.Content.Sound;

/// <summary>
/// A pitched sound to mix into a <see cref="SoundCanvas"/>: it glides exponentially from <see cref="From"/> to
/// <see cref="To"/> Hz over <see cref="Glide"/> seconds (the whole duration when 0), with optional vibrato and tremolo.
/// </summary>
public readonly record struct Tone
{
    public double Start { get; init; }
    public double Duration { get; init; }
    public double From { get; init; }

    /// <summary>End pitch; 0 means no glide.</summary>
    public double To { get; init; }

    public double Glide { get; init; }
    public Waveform Wave { get; init; }
    public double Amp { get; init; }
    public Envelope Envelope { get; init; }

    /// <summary>Pitch wobble: rate in Hz and depth as a fraction of the pitch.</summary>
    public double VibratoHz { get; init; }
    public double VibratoDepth { get; init; }

    /// <summary>Loudness wobble: rate in Hz and depth 0..1.</summary>
    public double TremoloHz { get; init; }
    public double TremoloDepth { get; init; }

    /// <summary>A note of the equal-tempered scale (MIDI numbering: 60 is middle C, 69 is A 440 Hz) in Hz.</summary>
    public static double NoteHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
