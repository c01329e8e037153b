namespace CannonSquad.Content.Sound;

/// <summary>
/// The game's sound effects, made from soft tones and filtered noise. Sounds heard dozens of times a minute
/// (shots, hits, falls) are short and quieter; rewards are brighter. Each returns mono samples at the bank's rate.
/// </summary>
public static class SoundEffects
{
    /// <summary>A soft tap for buttons.</summary>
    public static float[] Click()
    {
        var c = new SoundCanvas(0.09);
        c.Add(new Tone { Duration = 0.06, From = 1800, To = 1100, Amp = 1, Envelope = Envelope.Pluck(0.002, 0.015, 0.01) });
        c.Add(new Tone { Duration = 0.085, From = 880, To = 660, Amp = 0.5, Envelope = Envelope.Pluck(0.002, 0.03, 0.02) });
        return c.Finish(0.45);
    }

    /// <summary>A switch or a list flipping: a soft double tick, lower and shorter than a button's click.</summary>
    public static float[] Toggle()
    {
        var c = new SoundCanvas(0.1);
        c.Add(new Tone { Duration = 0.03, From = 1300, To = 1000, Wave = Waveform.Triangle, Amp = 0.8, Envelope = Envelope.Pluck(0.001, 0.01, 0.01) });
        c.Add(new Tone { Start = 0.045, Duration = 0.04, From = 950, To = 760, Wave = Waveform.Triangle, Amp = 0.6, Envelope = Envelope.Pluck(0.001, 0.012, 0.012) });
        return c.Finish(0.4);
    }

    /// <summary>A small unit leaving the cannon: a short round pop.</summary>
    public static float[] ShootLittle() => ShootLittle(1, 11);

    /// <summary>A take of the small shot, <paramref name="pitch"/> times as high, its noise from <paramref name="seed"/>.</summary>
    public static float[] ShootLittle(double pitch, uint seed)
    {
        var c = new SoundCanvas(0.16);
        c.Add(new Tone { Duration = 0.15, From = 520 * pitch, To = 150 * pitch, Glide = 0.1, Amp = 1, Envelope = Envelope.Pluck(0.003, 0.04, 0.03) });
        c.Add(new NoiseBurst { Duration = 0.08, Amp = 0.5, CutoffFrom = 2500 * pitch, CutoffTo = 600, Envelope = Envelope.Pluck(0.002, 0.02, 0.02), Seed = seed });
        return c.Finish(0.4);
    }

    /// <summary>A giant unit leaving the cannon: a deep whoomp.</summary>
    public static float[] ShootBig()
    {
        var c = new SoundCanvas(0.62);
        c.Add(new Tone { Duration = 0.55, From = 220, To = 55, Glide = 0.35, Amp = 1, Envelope = Envelope.Pluck(0.005, 0.15, 0.12) });
        c.Add(new Tone { Duration = 0.4, From = 110, To = 45, Wave = Waveform.Triangle, Amp = 0.4, Envelope = Envelope.Pluck(0.005, 0.12, 0.1) });
        c.Add(new NoiseBurst { Duration = 0.5, Amp = 0.7, CutoffFrom = 1800, CutoffTo = 200, Envelope = Envelope.Pluck(0.004, 0.12, 0.15), Seed = 12 });
        return c.Finish(0.56);
    }

    /// <summary>Units passing a gate: a bright two-note chime, rising a fifth.</summary>
    public static float[] Door1()
    {
        var c = new SoundCanvas(0.45);
        c.Add(new Tone { Duration = 0.2, From = Tone.NoteHz(84), Wave = Waveform.Bell, Amp = 0.7, Envelope = Envelope.Pluck(0.003, 0.07, 0.05) });
        c.Add(new Tone { Start = 0.07, Duration = 0.37, From = Tone.NoteHz(91), Wave = Waveform.Bell, Amp = 0.8, Envelope = Envelope.Pluck(0.003, 0.12, 0.1) });
        c.Add(new Tone { Start = 0.07, Duration = 0.3, From = Tone.NoteHz(103), Amp = 0.12, Envelope = Envelope.Pluck(0.005, 0.08, 0.1) });
        return c.Finish(0.42);
    }

    /// <summary>A speed platform: a quick upward zip with a breath of air.</summary>
    public static float[] AddSpeed()
    {
        var c = new SoundCanvas(0.45);
        c.Add(new Tone
        {
            Duration = 0.42,
            From = 300,
            To = 1200,
            Glide = 0.3,
            Wave = Waveform.Triangle,
            Amp = 0.8,
            Envelope = new Envelope(0.01, 0.25, 0.1),
            VibratoHz = 18,
            VibratoDepth = 0.015,
        });
        c.Add(new NoiseBurst { Duration = 0.4, Amp = 0.35, CutoffFrom = 1000, CutoffTo = 5000, HighPass = 600, Envelope = new Envelope(0.08, 0, 0.25), Seed = 13 });
        return c.Finish(0.42);
    }

    /// <summary>Something flying to a counter: a soft swish with a gliding tone.</summary>
    public static float[] Flyitem()
    {
        var c = new SoundCanvas(0.4);
        c.Add(new NoiseBurst { Duration = 0.38, Amp = 0.8, CutoffFrom = 700, CutoffTo = 3500, HighPass = 300, Envelope = new Envelope(0.14, 0, 0.22), Seed = 14 });
        c.Add(new Tone { Start = 0.04, Duration = 0.32, From = 620, To = 930, Amp = 0.3, Envelope = new Envelope(0.08, 0, 0.18) });
        return c.Finish(0.38);
    }

    /// <summary>An upgrade bought: a cheerful rising major arpeggio.</summary>
    public static float[] BuySkill()
    {
        var c = new SoundCanvas(0.95);
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
        {
            double start = i * 0.075;
            double length = i == notes.Length - 1 ? 0.7 : 0.45;
            c.Add(new Tone { Start = start, Duration = length, From = Tone.NoteHz(notes[i]), Wave = Waveform.Triangle, Amp = 0.55, Envelope = Envelope.Pluck(0.004, 0.18, 0.12) });
            c.Add(new Tone { Start = start, Duration = length, From = Tone.NoteHz(notes[i] + 12), Amp = 0.18, Envelope = Envelope.Pluck(0.004, 0.12, 0.12) });
        }
        c.Add(new Tone { Start = 0.225, Duration = 0.55, From = Tone.NoteHz(96), Wave = Waveform.Bell, Amp = 0.15, Envelope = Envelope.Pluck(0.01, 0.2, 0.2), VibratoHz = 6, VibratoDepth = 0.004 });
        return c.Finish(0.5);
    }

    /// <summary>A coin: the classic quick two-note ding, rounded off.</summary>
    public static float[] Coin()
    {
        var c = new SoundCanvas(0.45);
        c.Add(new Tone { Duration = 0.09, From = Tone.NoteHz(83), Wave = Waveform.SoftSquare, Amp = 0.6, Envelope = Envelope.Hold(0.003, 0.02) });
        c.Add(new Tone { Start = 0.075, Duration = 0.37, From = Tone.NoteHz(88), Wave = Waveform.SoftSquare, Amp = 0.6, Envelope = Envelope.Pluck(0.003, 0.13, 0.1) });
        return c.Finish(0.42);
    }

    /// <summary>The giant shot charging up: a rising shimmer that speeds up.</summary>
    public static float[] Charge()
    {
        var c = new SoundCanvas(0.9);
        c.Add(new Tone
        {
            Duration = 0.88,
            From = 220,
            To = 880,
            Glide = 0.8,
            Wave = Waveform.Triangle,
            Amp = 0.7,
            Envelope = new Envelope(0.06, 0, 0.12),
            TremoloHz = 16,
            TremoloDepth = 0.5,
        });
        c.Add(new Tone { Duration = 0.88, From = 330, To = 1320, Glide = 0.8, Amp = 0.25, Envelope = new Envelope(0.2, 0, 0.12), TremoloHz = 16, TremoloDepth = 0.5 });
        return c.Finish(0.4);
    }

    /// <summary>A unit striking the big house: a short wooden thunk.</summary>
    public static float[] AtkHouse() => AtkHouse(1, 15);

    /// <summary>A take of the hit on the house, <paramref name="pitch"/> times as high, its noise from <paramref name="seed"/>.</summary>
    public static float[] AtkHouse(double pitch, uint seed)
    {
        var c = new SoundCanvas(0.3);
        c.Add(new Tone { Duration = 0.28, From = 170 * pitch, To = 60 * pitch, Glide = 0.15, Amp = 1, Envelope = Envelope.Pluck(0.002, 0.06, 0.05) });
        c.Add(new Tone { Duration = 0.07, From = 330 * pitch, To = 210 * pitch, Wave = Waveform.Triangle, Amp = 0.35, Envelope = Envelope.Pluck(0.001, 0.015, 0.02) });
        c.Add(new NoiseBurst { Duration = 0.16, Amp = 0.6, CutoffFrom = 1400 * pitch, CutoffTo = 250, Envelope = Envelope.Pluck(0.001, 0.03, 0.04), Seed = seed });
        return c.Finish(0.42);
    }

    /// <summary>An enemy appearing: a low falling bloop, a touch ominous.</summary>
    public static float[] CreateEnemy()
    {
        var c = new SoundCanvas(0.36);
        c.Add(new Tone { Duration = 0.34, From = Tone.NoteHz(67), To = Tone.NoteHz(55), Glide = 0.22, Wave = Waveform.Triangle, Amp = 0.8, Envelope = Envelope.Pluck(0.006, 0.12, 0.08) });
        c.Add(new Tone { Duration = 0.3, From = Tone.NoteHz(70), To = Tone.NoteHz(58), Glide = 0.22, Amp = 0.25, Envelope = Envelope.Pluck(0.006, 0.1, 0.08) });
        c.Add(new NoiseBurst { Duration = 0.1, Amp = 0.25, CutoffFrom = 900, CutoffTo = 300, Envelope = Envelope.Pluck(0.003, 0.03, 0.03), Seed = 16 });
        return c.Finish(0.38);
    }

    /// <summary>A unit falling: a small puff and a dropping blip.</summary>
    public static float[] DesPerson() => DesPerson(1, 17);

    /// <summary>A take of a unit falling, <paramref name="pitch"/> times as high, its noise from <paramref name="seed"/>.</summary>
    public static float[] DesPerson(double pitch, uint seed)
    {
        var c = new SoundCanvas(0.24);
        c.Add(new NoiseBurst { Duration = 0.22, Amp = 0.7, CutoffFrom = 3000 * pitch, CutoffTo = 400, HighPass = 150, Envelope = Envelope.Pluck(0.002, 0.05, 0.05), Seed = seed });
        c.Add(new Tone { Duration = 0.11, From = 700 * pitch, To = 300 * pitch, Amp = 0.45, Envelope = Envelope.Pluck(0.002, 0.03, 0.03) });
        return c.Finish(0.4);
    }

    /// <summary>Danger at the end line: two clear beeps a half second apart; repeats evenly when looped.</summary>
    public static float[] Warning()
    {
        var c = new SoundCanvas(1.0);
        for (int i = 0; i < 2; i++)
        {
            double start = i * 0.5;
            c.Add(new Tone { Start = start, Duration = 0.22, From = Tone.NoteHz(81), Wave = Waveform.Triangle, Amp = 0.8, Envelope = Envelope.Hold(0.01, 0.06) });
            c.Add(new Tone { Start = start, Duration = 0.22, From = Tone.NoteHz(93), Amp = 0.15, Envelope = Envelope.Hold(0.01, 0.06) });
        }
        return c.Finish(0.35);
    }

    /// <summary>An explosion: a soft low-passed roar over a sinking thump, with no harsh top.</summary>
    public static float[] Boom1()
    {
        var c = new SoundCanvas(1.2);
        c.Add(new NoiseBurst { Duration = 1.15, Amp = 1, CutoffFrom = 2400, CutoffTo = 120, Envelope = new Envelope(0.004, 0.3, 0.35), Seed = 18 });
        c.Add(new NoiseBurst { Duration = 1.15, Amp = 0.5, CutoffFrom = 300, CutoffTo = 90, Envelope = new Envelope(0.02, 0.5, 0.4), Seed = 19 });
        c.Add(new Tone { Duration = 0.85, From = 90, To = 35, Glide = 0.6, Amp = 0.8, Envelope = Envelope.Pluck(0.004, 0.25, 0.2) });
        return c.Finish(0.6);
    }
}
