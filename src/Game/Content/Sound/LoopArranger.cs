namespace CannonSquad.Content.Sound;

/// <summary>
/// A small band playing into two wrapping canvases, left and right, placed by beats: pads, bass, plucks, a bell
/// lead and soft drums, each part at its own place across the stereo field. The loop is a whole number of beats,
/// so it repeats in time, and sounds that ring past its end wrap round to its start, so the loop point is seamless.
/// </summary>
public sealed class LoopArranger
{
    // Where each part sits, from -1 (left) to 1 (right).
    private const double PadSpread = 0.45;
    private const double PluckPan = 0.35;
    private const double BellPan = -0.2;
    private const double HatPan = 0.4;
    private const double ClapPan = -0.15;

    private readonly SoundCanvas left;
    private readonly SoundCanvas right;
    private uint hits;

    public LoopArranger(double beatsPerMinute, int beats)
    {
        Beat = 60.0 / beatsPerMinute;
        left = new SoundCanvas(beats * Beat, wraps: true);
        right = new SoundCanvas(beats * Beat, wraps: true);
    }

    /// <summary>Seconds per beat.</summary>
    public double Beat { get; }

    /// <summary>A sustained chord: each note a sine and a slightly detuned triangle, spread wide, swelling in and fading out.</summary>
    public void Pad(double beat, IReadOnlyList<int> notes, double beats, double amp)
    {
        double duration = beats * Beat + 0.3;
        var envelope = new Envelope(0.15, 1.2, 0.4, 0.65);
        foreach (int note in notes)
        {
            double hz = Tone.NoteHz(note);
            Add(new Tone { Start = At(beat), Duration = duration, From = hz * 0.997, Amp = amp, Envelope = envelope, VibratoHz = 4.5, VibratoDepth = 0.002 }, -PadSpread);
            Add(new Tone { Start = At(beat), Duration = duration, From = hz * 1.003, Wave = Waveform.Triangle, Amp = amp * 0.45, Envelope = envelope }, PadSpread);
        }
    }

    /// <summary>A round bass note in the middle: a triangle with a sine an octave below.</summary>
    public void Bass(double beat, int note, double beats, double amp)
    {
        double duration = beats * Beat;
        double hz = Tone.NoteHz(note);
        Add(new Tone { Start = At(beat), Duration = duration, From = hz, Wave = Waveform.Triangle, Amp = amp, Envelope = new Envelope(0.006, 0.22, 0.05, 0.3) }, 0);
        Add(new Tone { Start = At(beat), Duration = duration, From = hz / 2, Amp = amp * 0.5, Envelope = new Envelope(0.006, 0.3, 0.05, 0.4) }, 0);
    }

    /// <summary>A short plucked note, for arpeggios.</summary>
    public void Pluck(double beat, int note, double beats, double amp) =>
        Add(new Tone { Start = At(beat), Duration = beats * Beat + 0.05, From = Tone.NoteHz(note), Wave = Waveform.Triangle, Amp = amp, Envelope = Envelope.Pluck(0.003, 0.1, 0.04) }, PluckPan);

    /// <summary>A lead note with a chime's colour that rings a little past its length.</summary>
    public void Bell(double beat, int note, double beats, double amp, double pan = BellPan) =>
        Add(new Tone
        {
            Start = At(beat),
            Duration = beats * Beat + 0.35,
            From = Tone.NoteHz(note),
            Wave = Waveform.Bell,
            Amp = amp,
            Envelope = new Envelope(0.005, 0.35, 0.2, 0.25),
            VibratoHz = 5.5,
            VibratoDepth = 0.003,
        }, pan);

    /// <summary>A soft kick in the middle: a falling sine thump.</summary>
    public void Kick(double beat, double amp) =>
        Add(new Tone { Start = At(beat), Duration = 0.26, From = 125, To = 45, Glide = 0.12, Amp = amp, Envelope = Envelope.Pluck(0.002, 0.08, 0.06) }, 0);

    /// <summary>A gentle clap: band-passed noise with a little body.</summary>
    public void Clap(double beat, double amp)
    {
        Add(new NoiseBurst { Start = At(beat), Duration = 0.2, Amp = amp, CutoffFrom = 4200, HighPass = 900, Envelope = Envelope.Pluck(0.002, 0.05, 0.08), Seed = NextSeed() }, ClapPan);
        Add(new Tone { Start = At(beat), Duration = 0.1, From = 210, To = 170, Amp = amp * 0.5, Envelope = Envelope.Pluck(0.002, 0.03, 0.04) }, ClapPan);
    }

    /// <summary>A closed hi-hat: a tick of high noise.</summary>
    public void Hat(double beat, double amp) =>
        Add(new NoiseBurst { Start = At(beat), Duration = 0.06, Amp = amp, CutoffFrom = 11000, HighPass = 6000, Envelope = Envelope.Pluck(0.001, 0.018, 0.02), Seed = NextSeed() }, HatPan);

    /// <summary>
    /// The loop as interleaved stereo samples (left, right, left, …), both channels scaled together so the louder
    /// one peaks at <paramref name="peak"/> of full scale.
    /// </summary>
    public float[] Finish(double peak)
    {
        float loudest = Math.Max(left.Loudest(), right.Loudest());
        double scale = loudest > 0 ? peak / loudest : 0;
        float[] l = left.Finish(left.Loudest() * scale);
        float[] r = right.Finish(right.Loudest() * scale);
        var stereo = new float[l.Length * 2];
        for (int i = 0; i < l.Length; i++)
        {
            stereo[2 * i] = l[i];
            stereo[2 * i + 1] = r[i];
        }
        return stereo;
    }

    // Constant-power panning: the part is as loud wherever it sits.
    private void Add(in Tone tone, double pan)
    {
        (double gl, double gr) = Gains(pan);
        left.Add(tone with { Amp = tone.Amp * gl });
        right.Add(tone with { Amp = tone.Amp * gr });
    }

    private void Add(in NoiseBurst noise, double pan)
    {
        (double gl, double gr) = Gains(pan);
        left.Add(noise with { Amp = noise.Amp * gl });
        right.Add(noise with { Amp = noise.Amp * gr });
    }

    private static (double Left, double Right) Gains(double pan)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return (Math.Cos(angle) * Math.Sqrt(2), Math.Sin(angle) * Math.Sqrt(2));
    }

    private double At(double beat) => beat * Beat;

    private uint NextSeed() => ++hits;
}
