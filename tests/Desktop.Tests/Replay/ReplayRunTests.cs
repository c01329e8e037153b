/*
 * Runs the game through RecordedRun.Run and judges it by exit code, output and error text. The
 * class fixture holds one recorded bot run that the tests share, so they leave its file as it is;
 * a test that needs a different recording has run.SaveChanged write an altered one and replays
 * that. A replay that matches exits with 0, one that differs with RunReplayer.DiffersExitCode, and
 * a recording that cannot be replayed with 2. State checks come every 60 frames, which ties the
 * seconds, frames and check counts below together.
 */
using System.Text.RegularExpressions;
using CannonSquad.Desktop.Replay;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// A recorded bot battle replays as recorded, without the bot, on a folder of its own; a replay that parts from the
/// recording names the first second where it did; a recording that cannot be replayed exits with 2 and a message.
/// </summary>
[Collection("Engine")]
public sealed partial class ReplayRunTests(RecordedRun run) : IClassFixture<RecordedRun>
{
    [Fact]
    public void ABotRun_IsRecorded_WithItsStart_ItsInput_AndAStateCheckEachSecond()
    {
        Assert.Equal(0, run.Result.Code);
        Assert.Contains($"Recording to {run.RecordingPath}", run.Result.Err);
        Recording r = run.Load();
        Assert.Equal(BuildIdentity.Current, r.Build);
        Assert.Equal(2, r.Seed);
        // The store is recorded as it stood before the run, not as the run left it, so that a
        // replay can start from the same one.
        Assert.Equal(RecordedRun.StartStore, System.Text.Encoding.UTF8.GetString(r.Store!));
        Assert.True(r.Choices.Bot);
        Assert.Equal(("Game", 0), (r.Choices.Scene, r.Choices.Level));
        Assert.Equal(RecordedRun.Frames, r.Frames);
        // Whole-number division: a last part of less than 60 frames adds no check.
        Assert.Equal(RecordedRun.Frames / 60, r.Checks.Count);
        // The bot's finger went down and moved: its input is in the recording.
        Assert.Contains(r.Inputs, i => i.Kind == RecordedInputKind.Pointer && i.Code == RecordedInput.LeftButton);
        Assert.True(r.Inputs.Count(i => i.Kind == RecordedInputKind.Pointer) > 10);
        // The lower bound rules out a file with next to nothing in it; the upper one, 8 KiB, fails
        // if recordings grow much bulkier.
        Assert.InRange(new FileInfo(run.RecordingPath).Length, 100, 8 * 1024);
    }

    [Fact]
    public void TheRecording_ReplaysAsRecorded_WithoutTheBot_OnAFolderOfItsOwn()
    {
        // Counts before and after are compared, rather than expecting none, so folders left in the
        // temp path by earlier runs do not fail the test.
        int foldersBefore = ReplayFolders();
        var (code, output, errors) = RecordedRun.Run("--headless", "--replay", run.RecordingPath);

        Assert.True(code == 0, errors);
        Assert.Contains($"Replay matches the recording: {RecordedRun.Frames} frames, the state at all {RecordedRun.Frames / 60} checks and at the end", output);
        Assert.Contains("no bot runs", errors);
        // The recorded run's own store must be just as that run left it, which shows that the
        // replay wrote elsewhere.
        Assert.Equal(run.StoreAfterRun, File.ReadAllText(DataPaths.StoreFile(run.DataDir)));
        Assert.Equal(foldersBefore, ReplayFolders());
    }

    [Fact]
    public void AReplayWhoseStateDiffers_NamesTheFirstSecondThatDiffers()
    {
        string file = run.SaveChanged("check-changed.rec", r =>
        {
            // Index 4 is the fifth check, at second 5 and frame 5 * 60 = 300, so the four before
            // it still match. XOR with 1 makes the value differ whatever it was. The inputs are
            // untouched: the replay runs as before and only the comparison fails.
            r.Checks[4] ^= 1;
            return r;
        });
        var (code, output, _) = RecordedRun.Run("--headless", "--replay", file);
        Assert.Equal(RunReplayer.DiffersExitCode, code);
        Assert.Contains("the units' positions first differ at second 5 (frame 300), after 4 checks that matched", output);
    }

    [Fact]
    public void AReplayFedOtherInput_PartsFromTheRecording_AtTheFirstCheckAfterIt()
    {
        // From frame 400 on, the finger is 60 pixels to the right of where the bot held it: the cannon follows it.
        const int From = 400;
        string file = run.SaveChanged("input-changed.rec", r =>
        {
            // Loops by index because it replaces elements, which a foreach over the list would not
            // allow.
            for (int i = 0; i < r.Inputs.Count; i++)
                if (r.Inputs[i] is { Kind: RecordedInputKind.Pointer } p && p.Frame >= From)
                    r.Inputs[i] = p with { Amount = p.Amount + new Vec3(60f, 0f, 0f) };
            return r;
        });
        var (code, output, _) = RecordedRun.Run("--headless", "--replay", file);

        Assert.Equal(RunReplayer.DiffersExitCode, code);
        Match told = FirstDifference().Match(output);
        Assert.True(told.Success, output);
        int second = int.Parse(told.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // 400 / 60 + 1 = 7: the check at second 6 (frame 360) comes before the changed input, and
        // the next one, at frame 420, is the first to see it. Six checks have matched by then.
        Assert.Equal(From / 60 + 1, second);
        Assert.Contains($"after {second - 1} checks that matched", output);
    }

    [WindowFact]
    public void TheRecording_ReplaysAsRecorded_InTheWindow_AtTheRecordedSize()
    {
        string shot = Path.Combine(run.Folder, "replay.png");
        // Stopping at frame 300 gives 300 / 60 = 5 checks and no check of the end, so the message
        // speaks of a match up to that frame.
        var (code, output, errors) = RecordedRun.Run("--replay", run.RecordingPath, "--frames", "300", "--screenshot", shot);

        Assert.True(code == 0, errors);
        Assert.Contains($"Replay matches the recording up to frame 300 of {RecordedRun.Frames}: the state at all 5 checks as recorded", output);
        Raylib_cs.Image image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            // No option asks for a size, so the picture's size shows the one the replay took for
            // its window.
            Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.Width, image.Height));
        }
        finally
        {
            // The pixels lie in native memory that the garbage collector does not free, so they
            // are released even when the assertion fails.
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public static TheoryData<string, string> Unusable => new()
    {
        { "cut short", "is cut short: it has" },
        { "garbage", "is not a recording of" },
        { "another build", "was made by another build of the game (0.0.9 code 000000000000 data 000000000000); this is " },
        { "missing", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void ARecordingThatCannotBeReplayed_ExitsWith2_AndAMessage_NoStack(string kind, string message)
    {
        string file = Path.Combine(run.Folder, kind.Replace(' ', '-') + ".rec");
        byte[] good = File.ReadAllBytes(run.RecordingPath);
        // "missing" has no case: nothing writes its file, so the path leads nowhere. "another
        // build" swaps the path for that of the altered recording.
        switch (kind)
        {
            case "cut short": File.WriteAllBytes(file, good[..(good.Length * 2 / 3)]); break;
            case "garbage": File.WriteAllBytes(file, new Random(9).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 3000)); break;
            case "another build": file = run.SaveChanged("other-build.rec", r => SampleRecordings.OfBuild(r, "0.0.9 code 000000000000 data 000000000000")); break;
        }
        var (code, _, errors) = RecordedRun.Run("--headless", "--replay", file);
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        // Lines of a .NET stack trace begin with "   at ", so finding none means the error was
        // told as a plain message.
        Assert.DoesNotContain("   at ", errors);
    }

    [Fact]
    public void ARecordingOfAnotherBuild_IsReplayedAnyway_WhenADeveloperAsks()
    {
        string file = run.SaveChanged("other-build.rec", r => SampleRecordings.OfBuild(r, "0.0.9 code 000000000000 data 000000000000"));
        // Only the name of the build was changed, so once the flag lets the replay start, its
        // state still matches.
        var (code, output, errors) = RecordedRun.Run("--headless", "--replay", file, "--replay-any-build");
        Assert.True(code == 0, errors);
        Assert.Contains("replaying it anyway", errors);
        Assert.Contains("Replay matches the recording", output);
    }

    private static int ReplayFolders() => Directory.GetDirectories(Path.GetTempPath(), "cannon-squad-replay-*").Length;

    /// <summary>
    /// Group 1 is the second. A difference found only at the end is worded "at the end" and does
    /// not match, so the caller checks Success before it parses.
    /// </summary>
    [GeneratedRegex(@"first differ at second (\d+) \(frame")]
    private static partial Regex FirstDifference();
}
