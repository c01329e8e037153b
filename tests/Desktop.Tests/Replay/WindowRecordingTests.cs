using CannonSquad.Desktop.Replay;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// A run played in the window with the mouse and the keyboard (events sent through the X server while it runs, at
/// whatever moments they land) is recorded from the host's input bridge and replays headless as it went.
/// </summary>
[Collection("Engine")]
public sealed class WindowRecordingTests : IDisposable
{
    private const uint Space = 0x20, LeftArrow = 0xff51;

    private readonly string dir = Directory.CreateTempSubdirectory("cs-window-record-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [XTestFact]
    public void ARunPlayedWithTheMouseAndKeys_ReplaysHeadlessAsItWent()
    {
        string data = Path.Combine(dir, "data"), file = Path.Combine(dir, "played.rec");
        Directory.CreateDirectory(data);
        File.WriteAllText(DataPaths.StoreFile(data), RecordedRun.StartStore);
        ShowLaterWindows();
        using var playing = new CancellationTokenSource();
        // A player at the window, a move every other frame of the game: sweeps the pointer over the track below the
        // middle, clicks, taps keys. Where in a frame each lands is up to the X server; the recording keeps that too.
        Thread player = new(() =>
        {
            using XTestInput x = XTestInput.Open();
            for (int step = 0; !playing.IsCancellationRequested; step++)
            {
                x.MoveTo(500 + step * 7 % 280, 700);
                if (step % 10 == 5) x.Click(1);
                if (step % 25 == 12) x.TapKey(step % 50 == 12 ? Space : LeftArrow);
                // About two of the game's frames: this thread is the player's, outside the game's world, so it
                // keeps its own time, as a person does.
                playing.Token.WaitHandle.WaitOne(33);
            }
        });
        player.Start();
        (int Code, string Out, string Err) played;
        try
        {
            played = RecordedRun.Run("--scene", "Game", "--level", "0", "--frames", "360", "--data-dir", data, "--record", file);
        }
        finally
        {
            playing.Cancel();
            player.Join();
        }
        Assert.True(played.Code == 0, played.Err);

        Recording recording = RecordingFile.Load(file);
        Assert.False(recording.Choices.Bot);
        Assert.True(recording.Inputs.Count(i => i.Kind == RecordedInputKind.Pointer) > 5, "the pointer's moves were not recorded");
        Assert.Contains(recording.Inputs, i => i.Kind == RecordedInputKind.Pointer && i.Code == RecordedInput.LeftButton);
        Assert.Contains(recording.Inputs, i => i.Kind == RecordedInputKind.KeyDown);

        var (code, output, errors) = RecordedRun.Run("--headless", "--replay", file);
        Assert.True(code == 0, errors);
        Assert.Contains("Replay matches the recording: 360 frames, the state at all 6 checks and at the end", output);
    }

    // raylib keeps its window flags from one window to the next, and a hidden window (other tests open them) gets no
    // pointer: a window of its own, shown, clears the flag for the game's.
    private static void ShowLaterWindows()
    {
        Raylib_cs.Raylib.InitWindow(64, 64, "show later windows");
        Raylib_cs.Raylib.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.CloseWindow();
    }
}
