/*
 * Scores two tunes as calls timed in beats on a LoopArranger, which converts beats to seconds and
 * mixes the notes into a wrapping canvas. Each public method creates its own band, lays down
 * chords, bass and drums bar by bar, adds the tune through PlayMelody, and calls Finish last to
 * get the samples. The chord arrays are shared but only read, so the two methods can run at the
 * same time.
 */
namespace CannonSquad.Desktop;

/// <summary>
/// The two music loops, eight bars each in C major: simple chords, a round bass, a bell melody and soft drums.
/// The menu tune strolls; the battle tune bounces along with eighth-note bass and a plucked arpeggio.
/// </summary>
public static class MusicLoops
{
    private const int BeatsPerBar = 4;
    /// <summary>
    /// Sets both the canvas length and the bar loops; the chords and roots arrays need an entry for
    /// each bar, or indexing throws.
    /// </summary>
    private const int Bars = 8;

    private static readonly int[] C = { 60, 64, 67 };
    private static readonly int[] Am = { 57, 60, 64 };
    /// <summary>
    /// Voiced with A lowest, so moving from Am changes one note by a semitone (64 to 65); the bass
    /// supplies the F.
    /// </summary>
    private static readonly int[] F = { 57, 60, 65 };
    private static readonly int[] G = { 55, 59, 62 };

    /// <summary>"bgm_1": 120 beats a minute, 16 seconds.</summary>
    public static float[] Menu()
    {
        var band = new LoopArranger(120, Bars * BeatsPerBar);
        int[][] chords = { C, Am, F, G, C, Am, F, G };
        int[] roots = { 48, 45, 41, 43, 48, 45, 41, 43 };
        for (int bar = 0; bar < Bars; bar++)
        {
            double b = bar * BeatsPerBar;
            band.Pad(b, chords[bar], BeatsPerBar, 0.09);
            band.Bass(b, roots[bar], 1.5, 0.32);
            band.Bass(b + 2, roots[bar], 1.0, 0.3);
            // A fifth above the root, filling the bar's last half beat and leading into the next
            // bar.
            band.Bass(b + 3.5, roots[bar] + 7, 0.5, 0.24);
            band.Kick(b, 0.45);
            band.Kick(b + 2, 0.4);
            band.Clap(b + 1, 0.14);
            band.Clap(b + 3, 0.14);
            for (int i = 0; i < BeatsPerBar; i++) band.Hat(b + i + 0.5, 0.05);
        }
        // Beats count from the start of the loop, not of the bar. The last note ends on beat 32,
        // the loop's end, so its ring wraps onto the opening.
        double[,] melody =
        {
            { 0, 76, 1 }, { 1, 79, 1 }, { 2, 81, 0.5 }, { 2.5, 79, 0.5 }, { 3, 76, 1 },
            { 4, 72, 1 }, { 5, 76, 1 }, { 6, 74, 2 },
            { 8, 72, 1 }, { 9, 74, 0.5 }, { 9.5, 76, 0.5 }, { 10, 81, 1 }, { 11, 79, 1 },
            { 12, 79, 1.5 }, { 13.5, 74, 0.5 }, { 14, 71, 1 }, { 15, 74, 1 },
            { 16, 76, 1 }, { 17, 79, 1 }, { 18, 84, 1 }, { 19, 81, 1 },
            { 20, 79, 1 }, { 21, 76, 1 }, { 22, 72, 1.5 }, { 23.5, 74, 0.5 },
            { 24, 77, 1 }, { 25, 76, 1 }, { 26, 74, 1 }, { 27, 72, 1 },
            { 28, 74, 2 }, { 30, 71, 1 }, { 31, 74, 1 },
        };
        PlayMelody(band, melody, 0.2);
        return band.Finish(0.45);
    }

    /// <summary>"BattleBgm": 128 beats a minute, 15 seconds.</summary>
    public static float[] Battle()
    {
        var band = new LoopArranger(128, Bars * BeatsPerBar);
        int[][] chords = { Am, F, C, G, Am, F, C, G };
        int[] roots = { 45, 41, 48, 43, 45, 41, 48, 43 };
        for (int bar = 0; bar < Bars; bar++)
        {
            double b = bar * BeatsPerBar;
            int[] chord = chords[bar];
            band.Pad(b, chord, BeatsPerBar, 0.05);
            for (int eighth = 0; eighth < BeatsPerBar * 2; eighth++)
            {
                double at = b + eighth * 0.5;
                // Even eighths play the root, odd ones the octave above, more quietly.
                band.Bass(at, roots[bar] + (eighth % 2 == 1 ? 12 : 0), 0.45, eighth % 2 == 0 ? 0.3 : 0.2);
                // Chords have three notes, so the fourth step returns to the middle one: Am gives
                // 69, 72, 76, 72, twice a bar.
                int arp = eighth % 4 == 3 ? chord[1] + 12 : chord[eighth % 4] + 12;
                band.Pluck(at, arp, 0.4, 0.09);
                band.Hat(at + 0.25, 0.03);
                if (eighth % 2 == 1) band.Hat(at, 0.06);
            }
            for (int beat = 0; beat < BeatsPerBar; beat++) band.Kick(b + beat, 0.42);
            band.Clap(b + 1, 0.18);
            band.Clap(b + 3, 0.18);
        }
        double[,] melody =
        {
            { 0, 76, 0.5 }, { 0.5, 76, 0.5 }, { 1, 79, 1 }, { 2, 76, 0.5 }, { 2.5, 74, 0.5 }, { 3, 72, 1 },
            { 4, 72, 0.5 }, { 4.5, 74, 0.5 }, { 5, 76, 1 }, { 6, 72, 1 }, { 7, 69, 1 },
            { 8, 76, 0.5 }, { 8.5, 76, 0.5 }, { 9, 79, 1 }, { 10, 81, 0.5 }, { 10.5, 79, 0.5 }, { 11, 76, 1 },
            { 12, 74, 1.5 }, { 13.5, 72, 0.5 }, { 14, 74, 2 },
            { 16, 76, 0.5 }, { 16.5, 76, 0.5 }, { 17, 79, 1 }, { 18, 81, 0.5 }, { 18.5, 84, 0.5 }, { 19, 81, 1 },
            { 20, 79, 1 }, { 21, 76, 1 }, { 22, 72, 1 }, { 23, 74, 1 },
            { 24, 76, 1 }, { 25, 79, 0.5 }, { 25.5, 76, 0.5 }, { 26, 72, 1 }, { 27, 74, 1 },
            { 28, 71, 1 }, { 29, 74, 1 }, { 30, 79, 2 },
        };
        PlayMelody(band, melody, 0.17);
        return band.Finish(0.45);
    }

    // Rows of (beat, note, beats).
    private static void PlayMelody(LoopArranger band, double[,] notes, double amp)
    {
        // Note numbers are stored as doubles only because beats can be fractional; the cast loses
        // nothing on whole numbers.
        for (int i = 0; i < notes.GetLength(0); i++)
            band.Bell(notes[i, 0], (int)notes[i, 1], notes[i, 2], amp);
    }
}
