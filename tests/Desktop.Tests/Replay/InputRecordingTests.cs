/*
 * Feeds a fixed script of input into one world while recording it, plays the recording into a
 * second world and compares what the game would read in each frame. Feed reports the input,
 * host.Step advances the engine, and Sample then writes the visible state as text, so the two runs
 * can be compared frame by frame. Two further tests cover the listener's lifetime and the frame
 * clock's timers.
 */
using CannonSquad.Desktop.Replay;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>What the engine is fed, recorded and fed again into a fresh world, gives every frame the same input.</summary>
[Collection("Engine")]
public sealed class InputRecordingTests
{
    /// <summary>
    /// The script's last input falls in frame 9, so two quiet frames follow in which held or
    /// delayed state must still match.
    /// </summary>
    private const int Frames = 12;

    // Each frame's feeding, as a host and a bot do it: repeats of the same state included.
    private static void Feed(int frame)
    {
        // Frames without a case feed nothing, which tests that held keys and a click still being
        // delivered carry over alike in both runs.
        switch (frame)
        {
            case 0:
                InputFeed.SetPointer(new Vec2(100, 200), false);
                InputFeed.SetPointer(new Vec2(100, 200), false);
                break;
            case 1:
                // A click within one frame: down on the next, up on the one after.
                InputFeed.SetPointer(new Vec2(110, 210), true);
                InputFeed.SetPointer(new Vec2(110, 210), false);
                InputFeed.SetKey(KeyCode.Space, true);
                break;
            case 3:
                InputFeed.SetPointer(new Vec2(120, 220), true);
                InputFeed.SetScroll(new Vec2(0, 2));
                InputFeed.SetScroll(new Vec2(0, 0));
                break;
            case 4:
                // The fraction in the position would show any rounding in the recording.
                InputFeed.SetPointer(new Vec2(130.25f, 220), true);
                InputFeed.SetKey(KeyCode.Space, true);
                InputFeed.SetKey(KeyCode.GamepadA, true);
                break;
            case 6:
                // Ends the touch as Canceled rather than lifted, a phase the test looks for by
                // name below.
                InputFeed.Cancel();
                Application.SetFocused(false);
                break;
            case 8:
                InputFeed.SetPointer(new Vec2(130.25f, 220), false);
                Application.SetFocused(true);
                InputFeed.SetKey(KeyCode.Space, false);
                InputFeed.SetAcceleration(new Vec3(0, -1, 0));
                break;
            case 9:
                InputFeed.SetPointer(new Vec2(50, 60), true);
                InputFeed.SetKey(KeyCode.GamepadA, false);
                // Up and down again within one frame: both are changes, so both are recorded
                // although the key ends as it began.
                InputFeed.SetKey(KeyCode.GamepadA, true);
                break;
        }
    }

    /// <summary>
    /// Call after host.Step, which makes the fed input current. The touch is read only when there
    /// is one.
    /// </summary>
    private static string Sample()
    {
        string touch = Input.TouchCount == 0 ? "none" : $"{Input.GetTouch(0).phase}@{Input.GetTouch(0).position}";
        return $"{touch} space {Input.GetKey(KeyCode.Space)}/{Input.GetKeyDown(KeyCode.Space)} A {Input.GetKeyDown(KeyCode.GamepadA)} " +
            $"wheel {Input.MouseScrollDelta} accel {Input.Acceleration} focus {Application.IsFocused}";
    }

    [Fact]
    public void RecordedInput_FedAgain_GivesEveryFrameTheSameInput_AndKeepsOnlyChanges()
    {
        var recorded = new List<RecordedInput>();
        var seen = new List<string>();
        // The block ends the first world before the second is made, as both use the same static
        // input state.
        using (var host = new TestHost())
        {
            var recorder = new InputRecorder(recorded);
            // Set after the host is made, because a fresh world starts without a listener. Focus
            // changes do not come through InputFeed, so the recorder takes them from the
            // Application event.
            InputFeed.Listener = recorder;
            Application.FocusChanged += recorder.Focus;
            for (int frame = 0; frame < Frames; frame++)
            {
                Feed(frame);
                host.Step();
                seen.Add(Sample());
            }
        }

        var replayed = new List<string>();
        using (var host = new TestHost())
        {
            var playback = new InputPlayback(recorded);
            for (int frame = 0; frame < Frames; frame++)
            {
                playback.Feed(frame);
                host.Step();
                replayed.Add(Sample());
            }
        }

        Assert.Equal(seen, replayed);
        // Two runs that both saw nothing would also be equal; these checks prove that touches did
        // begin and were cancelled.
        Assert.Contains(seen, s => s.StartsWith("Began", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("Canceled", StringComparison.Ordinal));
        // Of the 20 reports, the repeated pointer, the key already down and the zero wheel movement were left out.
        Assert.Equal(17, recorded.Count);
        Assert.Single(recorded, i => i.Kind == RecordedInputKind.Pointer && i.Frame == 0);
    }

    [Fact]
    public void AWorldMadeAfresh_HasNoListener()
    {
        using (new TestHost()) InputFeed.Listener = new InputRecorder(new List<RecordedInput>());
        using var host = new TestHost();
        Assert.Null(InputFeed.Listener);
    }

    [Fact]
    public void TheFrameClock_FiresATimer_OnTheFrameItFallsDue_OnTheThreadThatMovesIt()
    {
        var clock = new FrameTimeProvider();
        int thread = Environment.CurrentManagedThreadId, firedOn = -1, frame = 0, firedAt = -1;
        // ExecuteSynchronously runs the continuation on the thread that completes the delay;
        // without it a pool thread could run it, and both recorded values would be unreliable.
        Task.Delay(TimeSpan.FromSeconds(0.04), clock).ContinueWith(_ =>
        {
            firedOn = Environment.CurrentManagedThreadId;
            firedAt = frame;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        // The loop counts in the captured variable, so the continuation reads the frame being
        // advanced. At 60 frames a second two frames make 0.033 s and three make 0.05 s, so 0.04 s
        // falls due on frame 3.
        for (frame = 1; frame <= 5; frame++) clock.Advance(Recording.FrameTime);
        Assert.Equal(3, firedAt);
        Assert.Equal(thread, firedOn);
    }
}
