namespace CannonSquad.Desktop.Replay;

/// <summary>What a replay showed: whether the battle's state came out as recorded, and if not, the first frame where it did not.</summary>
public readonly record struct ReplayVerdict(bool Matches, int? FirstDifferentFrame, string Message)
{
    /// <summary>
    /// Compares the state checks of a replay of <paramref name="framesRun"/> frames, meant to run <paramref name="framesPlanned"/>
    /// (all of the recording's, or fewer when asked), with the recording's.
    /// </summary>
    public static ReplayVerdict Of(Recording recording, IReadOnlyList<ulong> checks, int framesRun, int framesPlanned, ulong finalCheck)
    {
        int compared = Math.Min(checks.Count, recording.Checks.Count);
        for (int i = 0; i < compared; i++)
        {
            if (checks[i] == recording.Checks[i]) continue;
            int frame = (i + 1) * Recording.CheckEveryFrames;
            return Differs(frame, $"the units' positions first differ at second {frame / Recording.CheckEveryFrames} (frame {frame}), after {i} checks that matched");
        }
        if (framesRun < framesPlanned)
            return Differs(framesRun, $"the replay ended after {framesRun} of its {framesPlanned} frames (the state matched at all {compared} checks up to there)");
        if (framesRun == recording.Frames)
        {
            if (finalCheck != recording.FinalCheck)
                return Differs(framesRun, $"the units' positions first differ at the end (frame {framesRun}), after all {compared} checks matched");
            return new ReplayVerdict(true, null, $"Replay matches the recording: {framesRun} frames, the state at all {compared} checks and at the end as recorded.");
        }
        return new ReplayVerdict(true, null, $"Replay matches the recording up to frame {framesRun} of {recording.Frames}: the state at all {compared} checks as recorded.");
    }

    private static ReplayVerdict Differs(int frame, string why) => new(false, frame, $"Replay differs from the recording: {why}.");
}
