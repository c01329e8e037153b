/*
 * Checks touch, mouse, key, scroll and acceleration state frame by frame. Input is fed through
 * InputScript or InputFeed and is read from Input after the host has stepped. Edges such as down,
 * up, Began and Ended last a single frame, while held states stay until a release is fed, so the
 * number of steps between assertions is part of each check. The last test starts a second host to
 * show that input state does not carry over.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Input;

using Input = CannonSquad.Engine.Input;

public sealed class TouchInputTests
{
    [Fact]
    public void PressMoveHoldRelease_GivesPhasesAndDeltas_ThenNoTouch()
    {
        using var host = new TestHost();
        var seen = new List<(TouchPhase Phase, Vec2 Position, Vec2 Delta)>();
        void Record()
        {
            host.Step();
            // GetTouch(0) throws when there is no touch, so a phase of -1 stands in to keep one
            // entry per frame in the list.
            if (Input.TouchCount == 0) seen.Add(((TouchPhase)(-1), Vec2.Zero, Vec2.Zero));
            else seen.Add((Input.GetTouch(0).phase, Input.GetTouch(0).position, Input.GetTouch(0).deltaPosition));
        }

        Record();
        InputScript.PointerDown(new Vec2(100, 200));
        Record();
        InputScript.PointerMove(new Vec2(130, 190));
        Record();
        // Nothing is fed before this frame, so the held touch turns Stationary with a zero delta.
        Record();
        // The release also moves the pointer: from x = 130 to 135, so the Ended phase carries a
        // delta of (5, 0).
        InputScript.PointerUp(new Vec2(135, 190));
        Record();
        Record();

        Assert.Equal(new[]
        {
            ((TouchPhase)(-1), Vec2.Zero, Vec2.Zero),
            (TouchPhase.Began, new Vec2(100, 200), Vec2.Zero),
            (TouchPhase.Moved, new Vec2(130, 190), new Vec2(30, -10)),
            (TouchPhase.Stationary, new Vec2(130, 190), Vec2.Zero),
            (TouchPhase.Ended, new Vec2(135, 190), new Vec2(5, 0)),
            ((TouchPhase)(-1), Vec2.Zero, Vec2.Zero),
        }, seen);
    }

    [Fact]
    public void MouseButtons_ReportDownHeldAndUpOnTheRightFrames()
    {
        using var host = new TestHost();
        InputFeed.SetPointer(new Vec2(5, 6), leftDown: false, rightDown: true);
        host.Step();
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.True(Input.GetMouseButton(1));
        Assert.False(Input.GetMouseButton(0));
        // Only the left button makes a touch; the right one shows up as mouse button 1 alone.
        Assert.Equal(0, Input.TouchCount);
        Assert.Equal(new Vec3(5, 6, 0), Input.MousePosition);

        host.Step();
        Assert.False(Input.GetMouseButtonDown(1));
        Assert.True(Input.GetMouseButton(1));

        // Leaving out rightDown releases the right button, which gives the up edge in the next
        // frame.
        InputFeed.SetPointer(new Vec2(5, 6), false);
        host.Step();
        Assert.True(Input.GetMouseButtonUp(1));
        Assert.False(Input.GetMouseButton(1));
        host.Step();
        Assert.False(Input.GetMouseButtonUp(1));
        // A button number that is not in use reads as false and does not throw.
        Assert.False(Input.GetMouseButton(7));
    }

    [Fact]
    public void ClickBetweenTwoFrames_IsStillSeenAsBeganThenEnded()
    {
        using var host = new TestHost();
        InputScript.PointerDown(new Vec2(10, 10));
        InputScript.PointerUp(new Vec2(10, 10));
        host.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        Assert.True(Input.GetMouseButtonDown(0));
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.True(Input.GetMouseButtonUp(0));
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Cancel_ReportsCanceledOnce_AndIgnoresTheHeldButtonUntilLifted()
    {
        using var host = new TestHost();
        InputScript.PointerDown(new Vec2(50, 50));
        host.Step();
        // The button is still held at this point. The cancel is reported in one frame, and holding
        // on for three more must not start a new touch.
        InputScript.Cancel();
        host.Step();
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).phase);
        host.Step(3);
        Assert.Equal(0, Input.TouchCount);

        // This release only ends the ignored hold: it gives no Ended phase, but after it a new
        // press counts again.
        InputScript.PointerUp();
        host.Step();
        Assert.Equal(0, Input.TouchCount);
        InputScript.PointerDown(new Vec2(50, 50));
        host.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
    }

    [Fact]
    public void TapCount_GrowsForQuickTapsInOnePlace_AndRestartsAfterAPause()
    {
        using var host = new TestHost();
        var counts = new List<int>();
        // The count is read in the press frame, while the touch exists. The second step shows the
        // release, so the next tap starts from a lifted pointer.
        void Tap(Vec2 p)
        {
            InputScript.PointerDown(p);
            host.Step();
            counts.Add(Input.GetTouch(0).tapCount);
            InputScript.PointerUp(p);
            host.Step();
        }

        Tap(new Vec2(100, 100));
        Tap(new Vec2(105, 100));
        Tap(new Vec2(300, 100));
        host.StepSeconds(1f);
        Tap(new Vec2(300, 100));
        // The second tap is 5 units from the first and counts as 2. The third is 195 away and
        // restarts at 1, and the fourth is in the same place but a second later, so it restarts
        // too.
        Assert.Equal(new[] { 1, 2, 1, 1 }, counts);
        // The last tap ended in the Ended frame, where the touch is still listed. One more step
        // removes it, and index 0 is then out of range.
        host.Step();
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void Keys_ReportEdges_AndScrollLastsOneFrame()
    {
        using var host = new TestHost();
        InputScript.KeyDown(KeyCode.Escape);
        InputScript.Scroll(new Vec2(0, 1));
        InputScript.Scroll(new Vec2(0, 2));
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Space));
        // Scrolls fed before the same frame add up, 1 + 2 = 3, and the next frame starts from
        // zero.
        Assert.Equal(new Vec2(0, 3), Input.MouseScrollDelta);

        host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.Equal(Vec2.Zero, Input.MouseScrollDelta);

        InputScript.KeyUp(KeyCode.Escape);
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void Acceleration_IsZeroUntilFed_AndAFreshHostForgetsEverything()
    {
        using (var host = new TestHost())
        {
            Assert.Equal(Vec3.Zero, Input.Acceleration);
            InputFeed.SetAcceleration(new Vec3(0.5f, 0, 0));
            // The pointer is left down when this host is disposed, so the fresh host has a held
            // button and an acceleration to forget.
            InputScript.PointerDown(new Vec2(1, 1));
            host.Step();
            Assert.Equal(new Vec3(0.5f, 0, 0), Input.Acceleration);
        }
        using var fresh = new TestHost();
        // A step is taken before reading, so that any input left over from the first host would
        // have shown up.
        fresh.Step();
        Assert.Equal(Vec3.Zero, Input.Acceleration);
        Assert.Equal(0, Input.TouchCount);
        Assert.True(Input.MultiTouchEnabled);
    }
}
