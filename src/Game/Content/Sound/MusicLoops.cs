using System.Collections.Immutable;

namespace CannonSquad.Content.Sound;

/// <summary>
/// The two music loops, about a minute each in C major, in four sections of eight bars: a theme, an answer, a
/// quieter bridge and the theme again, higher and fuller, so a long level does not hear the same bars over and over.
/// Chords, a round bass, a bell melody and soft drums, spread across the stereo field. The menu tune strolls; the
/// battle tune bounces along with eighth-note bass and a plucked arpeggio.
/// </summary>
public static class MusicLoops
{
    private const int BeatsPerBar = 4;
    private const int BarsPerSection = 8;
    private const int Sections = 4;
    private const double Peak = 0.45;

    private static readonly ImmutableArray<int> C = [60, 64, 67];
    private static readonly ImmutableArray<int> Am = [57, 60, 64];
    private static readonly ImmutableArray<int> F = [57, 60, 65];
    private static readonly ImmutableArray<int> G = [55, 59, 62];
    private static readonly ImmutableArray<int> Em = [55, 59, 64];
    private static readonly ImmutableArray<int> Dm = [57, 62, 65];

    // The menu's theme and its answer: rows of (beat within the section, note, beats).
    private static readonly ImmutableArray<(double Beat, int Note, double Beats)> MenuTheme =
    [
        (0, 76, 1), (1, 79, 1), (2, 81, 0.5), (2.5, 79, 0.5), (3, 76, 1),
        (4, 72, 1), (5, 76, 1), (6, 74, 2),
        (8, 72, 1), (9, 74, 0.5), (9.5, 76, 0.5), (10, 81, 1), (11, 79, 1),
        (12, 79, 1.5), (13.5, 74, 0.5), (14, 71, 1), (15, 74, 1),
        (16, 76, 1), (17, 79, 1), (18, 84, 1), (19, 81, 1),
        (20, 79, 1), (21, 76, 1), (22, 72, 1.5), (23.5, 74, 0.5),
        (24, 77, 1), (25, 76, 1), (26, 74, 1), (27, 72, 1),
        (28, 74, 2), (30, 71, 1), (31, 74, 1),
    ];

    private static readonly ImmutableArray<(double Beat, int Note, double Beats)> MenuAnswer =
    [
        (0, 81, 1.5), (1.5, 79, 0.5), (2, 77, 1), (3, 76, 1),
        (4, 74, 1), (5, 76, 0.5), (5.5, 77, 0.5), (6, 79, 2),
        (8, 76, 1), (9, 74, 1), (10, 72, 1), (11, 71, 1),
        (12, 72, 3),
        (16, 81, 1), (17, 84, 1), (18, 83, 1), (19, 79, 1),
        (20, 77, 1.5), (21.5, 76, 0.5), (22, 74, 2),
        (24, 72, 1), (25, 74, 1), (26, 76, 1), (27, 79, 1),
        (28, 79, 2), (30, 74, 2),
    ];

    private static readonly ImmutableArray<(double Beat, int Note, double Beats)> MenuBridge =
    [
        (0, 72, 3), (4, 71, 3), (8, 69, 2), (10, 72, 2), (12, 74, 4),
        (16, 76, 3), (20, 74, 3), (24, 72, 2), (26, 74, 2), (28, 71, 4),
    ];

    /// <summary>"bgm_1": 120 beats a minute, 32 bars, 64 seconds.</summary>
    public static float[] Menu()
    {
        var band = new LoopArranger(120, Sections * BarsPerSection * BeatsPerBar);
        ImmutableArray<int>[] verse = [C, Am, F, G, C, Am, F, G];
        ImmutableArray<int>[] answer = [F, G, Em, Am, F, G, C, C];
        ImmutableArray<int>[] bridge = [Am, Em, F, C, Dm, Am, F, G];
        Stroll(band, 0, verse, full: true);
        Bells(band, 0, MenuTheme, 0, 0.2);
        Stroll(band, 1, answer, full: true);
        Bells(band, 1, MenuAnswer, 0, 0.19);
        Stroll(band, 2, bridge, full: false);
        Bells(band, 2, MenuBridge, 0, 0.16);
        Stroll(band, 3, verse, full: true);
        Bells(band, 3, MenuTheme, 12, 0.15);
        Bells(band, 3, MenuTheme, 0, 0.1, pan: 0.3);
        return band.Finish(Peak);
    }

    private static readonly ImmutableArray<(double Beat, int Note, double Beats)> BattleTheme =
    [
        (0, 76, 0.5), (0.5, 76, 0.5), (1, 79, 1), (2, 76, 0.5), (2.5, 74, 0.5), (3, 72, 1),
        (4, 72, 0.5), (4.5, 74, 0.5), (5, 76, 1), (6, 72, 1), (7, 69, 1),
        (8, 76, 0.5), (8.5, 76, 0.5), (9, 79, 1), (10, 81, 0.5), (10.5, 79, 0.5), (11, 76, 1),
        (12, 74, 1.5), (13.5, 72, 0.5), (14, 74, 2),
        (16, 76, 0.5), (16.5, 76, 0.5), (17, 79, 1), (18, 81, 0.5), (18.5, 84, 0.5), (19, 81, 1),
        (20, 79, 1), (21, 76, 1), (22, 72, 1), (23, 74, 1),
        (24, 76, 1), (25, 79, 0.5), (25.5, 76, 0.5), (26, 72, 1), (27, 74, 1),
        (28, 71, 1), (29, 74, 1), (30, 79, 2),
    ];

    private static readonly ImmutableArray<(double Beat, int Note, double Beats)> BattleAnswer =
    [
        (0, 81, 0.5), (0.5, 81, 0.5), (1, 84, 1), (2, 83, 0.5), (2.5, 81, 0.5), (3, 79, 1),
        (4, 77, 0.5), (4.5, 79, 0.5), (5, 81, 1), (6, 76, 2),
        (8, 77, 0.5), (8.5, 77, 0.5), (9, 76, 1), (10, 74, 0.5), (10.5, 76, 0.5), (11, 77, 1),
        (12, 76, 2), (14, 72, 2),
        (16, 81, 0.5), (16.5, 84, 0.5), (17, 86, 1), (18, 84, 0.5), (18.5, 83, 0.5), (19, 81, 1),
        (20, 79, 1), (21, 81, 1), (22, 83, 1), (23, 79, 1),
        (24, 77, 1), (25, 76, 1), (26, 74, 1), (27, 76, 1),
        (28, 72, 2), (30, 71, 2),
    ];

    // The drop: short calls in the bells, answered a bar later in the other ear.
    private static readonly ImmutableArray<(double Beat, int Note, double Beats)> BattleCalls =
    [
        (0, 81, 0.5), (0.5, 79, 0.5), (1, 76, 1), (8, 77, 0.5), (8.5, 76, 0.5), (9, 72, 1),
        (16, 81, 0.5), (16.5, 83, 0.5), (17, 84, 1), (24, 83, 0.5), (24.5, 81, 0.5), (25, 79, 2),
    ];

    /// <summary>"BattleBgm": 128 beats a minute, 32 bars, 60 seconds.</summary>
    public static float[] Battle()
    {
        var band = new LoopArranger(128, Sections * BarsPerSection * BeatsPerBar);
        ImmutableArray<int>[] verse = [Am, F, C, G, Am, F, C, G];
        ImmutableArray<int>[] answer = [F, G, Am, Em, F, G, C, G];
        ImmutableArray<int>[] drop = [Am, Am, F, F, C, C, G, G];
        Bounce(band, 0, verse, full: true);
        Bells(band, 0, BattleTheme, 0, 0.17);
        Bounce(band, 1, answer, full: true);
        Bells(band, 1, BattleAnswer, 0, 0.16);
        Bounce(band, 2, drop, full: false);
        Bells(band, 2, BattleCalls, 0, 0.16, pan: -0.5);
        Bells(band, 2, Shifted(BattleCalls, 4), 0, 0.14, pan: 0.5);
        Bounce(band, 3, verse, full: true);
        Bells(band, 3, BattleTheme, 12, 0.13);
        Bells(band, 3, BattleTheme, 0, 0.09, pan: 0.3);
        return band.Finish(Peak);
    }

    // The menu's accompaniment for one section: pad, a walking bass and light drums (the bridge without claps).
    private static void Stroll(LoopArranger band, int section, ImmutableArray<int>[] chords, bool full)
    {
        for (int bar = 0; bar < BarsPerSection; bar++)
        {
            double b = (section * BarsPerSection + bar) * BeatsPerBar;
            int root = chords[bar][0] - 12;
            band.Pad(b, chords[bar], BeatsPerBar, full ? 0.09 : 0.11);
            band.Bass(b, root, 1.5, 0.32);
            band.Bass(b + 2, root, 1.0, 0.3);
            band.Bass(b + 3.5, root + 7, 0.5, 0.24);
            band.Kick(b, 0.45);
            band.Kick(b + 2, full ? 0.4 : 0.3);
            if (full)
            {
                band.Clap(b + 1, 0.14);
                band.Clap(b + 3, 0.14);
            }
            for (int i = 0; i < BeatsPerBar; i++) band.Hat(b + i + 0.5, 0.05);
        }
    }

    // The battle's accompaniment for one section: eighth-note bass and arpeggio, four on the floor (the drop
    // keeps only the bass, the kick and the hats).
    private static void Bounce(LoopArranger band, int section, ImmutableArray<int>[] chords, bool full)
    {
        for (int bar = 0; bar < BarsPerSection; bar++)
        {
            double b = (section * BarsPerSection + bar) * BeatsPerBar;
            ImmutableArray<int> chord = chords[bar];
            int root = chord[0] - 12;
            band.Pad(b, chord, BeatsPerBar, full ? 0.05 : 0.07);
            for (int eighth = 0; eighth < BeatsPerBar * 2; eighth++)
            {
                double at = b + eighth * 0.5;
                band.Bass(at, root + (eighth % 2 == 1 ? 12 : 0), 0.45, eighth % 2 == 0 ? 0.3 : 0.2);
                if (full) band.Pluck(at, eighth % 4 == 3 ? chord[1] + 12 : chord[eighth % 4] + 12, 0.4, 0.09);
                band.Hat(at + 0.25, 0.03);
                if (eighth % 2 == 1) band.Hat(at, 0.06);
            }
            for (int beat = 0; beat < BeatsPerBar; beat++) band.Kick(b + beat, 0.42);
            if (!full) continue;
            band.Clap(b + 1, 0.18);
            band.Clap(b + 3, 0.18);
        }
    }

    // A melody's rows in a section, moved by a number of semitones.
    private static void Bells(LoopArranger band, int section, ImmutableArray<(double Beat, int Note, double Beats)> notes, int transpose, double amp, double pan = -0.2)
    {
        double start = section * BarsPerSection * BeatsPerBar;
        foreach (var (beat, note, beats) in notes)
            band.Bell(start + beat, note + transpose, beats, amp, pan);
    }

    // The same rows a number of beats later.
    private static ImmutableArray<(double Beat, int Note, double Beats)> Shifted(ImmutableArray<(double Beat, int Note, double Beats)> notes, double beats) =>
        [.. notes.Select(n => (n.Beat + beats, n.Note, n.Beats))];
}
