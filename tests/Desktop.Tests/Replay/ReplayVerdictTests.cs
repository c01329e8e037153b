using CannonSquad.Desktop.Replay;

namespace CannonSquad.Desktop.Tests;

/// <summary>A replay's state checks against the recording's: a match, or the first frame where they part.</summary>
public sealed class ReplayVerdictTests
{
    public static TheoryData<ulong[], int, int, ulong, bool, int?, string> Replays => new()
    {
        // the replay's checks, frames run, frames planned, final check; whether it matches, the first frame that differs, the message
        { [1, 2, 3], 200, 200, 9, true, null, "matches the recording: 200 frames, the state at all 3 checks and at the end" },
        { [1, 5, 3], 200, 200, 9, false, 120, "first differ at second 2 (frame 120), after 1 checks that matched" },
        { [7, 5, 3], 200, 200, 8, false, 60, "first differ at second 1 (frame 60), after 0 checks" },
        { [1, 2, 3], 200, 200, 8, false, 200, "first differ at the end (frame 200), after all 3 checks matched" },
        { [1], 70, 200, 0, false, 70, "the replay ended after 70 of its 200 frames" },
        { [1, 2], 150, 150, 0, true, null, "matches the recording up to frame 150 of 200" },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void TheVerdict_NamesTheFirstFrameThatDiffers(ulong[] checks, int run, int planned, ulong final, bool matches, int? frame, string message)
    {
        Recording recording = SampleRecordings.EveryKind();
        recording.Checks.Clear();
        recording.Checks.AddRange([1, 2, 3]);
        recording.FinalCheck = 9;
        ReplayVerdict verdict = ReplayVerdict.Of(recording, checks, run, planned, final);
        Assert.Equal(matches, verdict.Matches);
        Assert.Equal(frame, verdict.FirstDifferentFrame);
        Assert.Contains(message, verdict.Message);
    }
}
