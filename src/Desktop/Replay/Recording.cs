namespace CannonSquad.Desktop.Replay;

/// <summary>
/// A recorded run: what it started from (the build, the seed, the day, the store, the command line's choices), every
/// input event with its frame, and the hash of the battle's state every <see cref="CheckEveryFrames"/> frames and at its end.
/// </summary>
public sealed class Recording
{
    /// <summary>A state check each second of game time (the frames run 1/60 s each).</summary>
    public const int CheckEveryFrames = 60;

    /// <summary>Game time a recorded frame takes: a recorded run and its replay move on the fixed clock.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60.0);

    /// <summary>The build that made it (<see cref="BuildIdentity"/>); another build's game may play the same input differently.</summary>
    public required string Build { get; init; }

    public required int Seed { get; init; }

    /// <summary>The local date the run started on, which the daily sign-in keeps for the whole run.</summary>
    public required DateOnly Day { get; init; }

    public required RunChoices Choices { get; init; }

    /// <summary>The store file as it was when the run started; null when there was none (or it could not be read).</summary>
    public byte[]? Store { get; init; }

    public List<RecordedInput> Inputs { get; } = new();

    /// <summary>The state's hash after frame 60, 120, …</summary>
    public List<ulong> Checks { get; } = new();

    /// <summary>How many frames the run ran.</summary>
    public int Frames { get; set; }

    /// <summary>The state's hash after the last frame.</summary>
    public ulong FinalCheck { get; set; }
}
