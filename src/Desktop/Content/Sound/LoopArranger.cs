namespace CannonSquad.Desktop;

/// <summary>
/// A small band playing into a wrapping canvas, placed by beats: pads, bass, plucks, a bell lead and soft drums.
/// The loop is a whole number of beats, so it repeats in time.
/// </summary>
public sealed class LoopArranger
{
    private uint hits;

    public LoopArranger(double beatsPerMinute, int beats)
    {
        Beat = 60.0 / beatsPerMinute;
        Canvas = new SoundCanvas(beats * Beat, wraps: true);
    }

    /// <summary>Seconds per beat.</summary>
    public double Beat { get; }

    public SoundCanvas Canvas { get; }

    /// <summary>A sustained chord: each note a sine and a slightly detuned triangle, swelling in and fading out.</summary>
    public void Pad(double beat, int[] notes, double beats, double amp)
    {
        double duration = beats * Beat + 0.3;
        var envelope = new Envelope(0.15, 1.2, 0.4, 0.65);
        foreach (int note in notes)
        {
            double hz = Tone.NoteHz(note);
            Canvas.Add(new Tone { Start = At(beat), Duration = duration, From = hz * 0.997, Amp = amp, Envelope = envelope, VibratoHz = 4.5, VibratoDepth = 0.002 });
            Canvas.Add(new Tone { Start = At(beat), Duration = duration, From = hz * 1.003, Wave = Waveform.Triangle, Amp = amp * 0.45, Envelope = envelope });
        }
    }

    /// <summary>A round bass note: a triangle with a sine an octave below.</summary>
    public void Bass(double beat, int note, double beats, double amp)
    {
        double duration = beats * Beat;
        double hz = Tone.NoteHz(note);
        Canvas.Add(new Tone { Start = At(beat), Duration = duration, From = hz, Wave = Waveform.Triangle, Amp = amp, Envelope = new Envelope(0.006, 0.22, 0.05, 0.3) });
        Canvas.Add(new Tone { Start = At(beat), Duration = duration, From = hz / 2, Amp = amp * 0.5, Envelope = new Envelope(0.006, 0.3, 0.05, 0.4) });
    }

    /// <summary>A short plucked note, for arpeggios.</summary>
    public void Pluck(double beat, int note, double beats, double amp) =>
        Canvas.Add(new Tone { Start = At(beat), Duration = beats * Beat + 0.05, From = Tone.NoteHz(note), Wave = Waveform.Triangle, Amp = amp, Envelope = Envelope.Pluck(0.003, 0.1, 0.04) });

    /// <summary>A lead note with a chime's colour that rings a little past its length.</summary>
    public void Bell(double beat, int note, double beats, double amp) =>
        Canvas.Add(new Tone
        {
            Start = At(beat),
            Duration = beats * Beat + 0.35,
            From = Tone.NoteHz(note),
            Wave = Waveform.Bell,
            Amp = amp,
            Envelope = new Envelope(0.005, 0.35, 0.2, 0.25),
            VibratoHz = 5.5,
            VibratoDepth = 0.003,
        });

    /// <summary>A soft kick: a falling sine thump.</summary>
    public void Kick(double beat, double amp) =>
        Canvas.Add(new Tone { Start = At(beat), Duration = 0.26, From = 125, To = 45, Glide = 0.12, Amp = amp, Envelope = Envelope.Pluck(0.002, 0.08, 0.06) });

    /// <summary>A gentle clap: band-passed noise with a little body.</summary>
    public void Clap(double beat, double amp)
    {
        Canvas.Add(new NoiseBurst { Start = At(beat), Duration = 0.2, Amp = amp, CutoffFrom = 4200, HighPass = 900, Envelope = Envelope.Pluck(0.002, 0.05, 0.08), Seed = NextSeed() });
        Canvas.Add(new Tone { Start = At(beat), Duration = 0.1, From = 210, To = 170, Amp = amp * 0.5, Envelope = Envelope.Pluck(0.002, 0.03, 0.04) });
    }

    /// <summary>A closed hi-hat: a tick of high noise.</summary>
    public void Hat(double beat, double amp) =>
        Canvas.Add(new NoiseBurst { Start = At(beat), Duration = 0.06, Amp = amp, CutoffFrom = 11000, HighPass = 6000, Envelope = Envelope.Pluck(0.001, 0.018, 0.02), Seed = NextSeed() });

    public float[] Finish(double peak) => Canvas.Finish(peak);

    private double At(double beat) => beat * Beat;

    private uint NextSeed() => ++hits;
}
