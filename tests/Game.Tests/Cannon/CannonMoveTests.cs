/*
 * Checks how the cannon moves sideways under a finger or keys, and that fire keys act like a held
 * finger. MoveBounds is called directly for the boost and the sliding drag window; the other tests
 * send scripted input and step the host, then read the cannon's position. The window's centre is
 * state that a drag can shift, so a boost depends on earlier movement as well as on the present
 * touch.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Cannon;

public sealed class CannonMoveTests
{
    private static Vec2 Centre => CannonWorld.Centre;

    // The screen is 540 px wide: the drag window is 162 px either side of its centre, at 270 to start with.
    [Theory]
    [InlineData(270f, 270f, 5f, 1f, 0f, 270f)]
    [InlineData(351f, 270f, 5f, 1f, 0.5f, 270f)]
    [InlineData(432f, 270f, 5f, 1f, 1f, 270f)]
    [InlineData(351f, 270f, 5f, 2f, 1f, 270f)]
    [InlineData(500f, 270f, 10f, 1f, 230f / 162f, 280f)]
    [InlineData(520f, 270f, 200f, 1f, 250f / 162f, 378f)]
    [InlineData(20f, 270f, -300f, 1f, 250f / 162f, 162f)]
    [InlineData(270f, 0f, 5f, 1f, 270f / 162f, 162f)]
    public void MoveBounds_BoostsByDistanceFromTheWindowCentre_AndDragsTheWindowAlongFromOutside(
        float touchX, float ponit, float moveX, float deviation, float boost, float ponitAfter)
    {
        // The boost is the distance from the window centre over 162, times deviation: (351 - 270)
        // / 162 = 0.5, or 1 with deviation 2. A touch at 500 lies outside 432, so the centre moves
        // by moveX to 280, but the boost still uses the old centre: 230 / 162. The centre is held
        // between 162 and 540 - 162 = 378.
        using var w = new CannonWorld();
        w.Cannon.windowBounds!.Ponit = ponit;
        w.Cannon.deviation = deviation;
        w.Cannon.theTouch = new Touch { position = new Vec2(touchX, 480f) };
        Assert.Equal(boost, w.Cannon.MoveBounds(moveX), 4);
        Assert.Equal(ponitAfter, w.Cannon.windowBounds.Ponit, 3);
    }

    [Fact]
    public void TheDragWindow_IsTheMiddleSixtyPercentOfTheScreen()
    {
        using var w = new CannonWorld();
        // Width is the half-width, 0.3 × 540 = 162, so the whole window spans 60 percent.
        Assert.Equal(Screen.Width * 0.3f, w.Cannon.windowBounds!.Width, 4);
        Assert.Equal(Screen.Width / 2, w.Cannon.windowBounds.Ponit);
    }

    // The finger steps 10 px a frame from 280 to 330 px. The first step only takes up where the finger is; the four
    // later ones each move 10 px of world x, boosted by the finger's distance from the window centre (270 px).
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1f)]
    public void ADrag_MovesByTheFingersWorldMovement_BoostedNearTheEdges_AndHalfAgainOnTheSecondNode(int node, float factor)
    {
        using var w = new CannonWorld();
        w.Castle.index = node;
        Vec2 start = Centre + new Vec2(10, 0);
        w.Press(start);
        w.DragTo(start, start + new Vec2(50, 0), 5);
        float step = 10f * CannonWorld.WorldPerPixel;
        float expected = 0f;
        // The sum starts at 300 because the step to 290 moves nothing. The four boosts run from 1
        // + 30/162 to 1 + 60/162 and add up to about 5.11 steps, or 7.67 on node 1 with its factor
        // of 1.5.
        for (int x = 300; x <= 330; x += 10) expected += step * factor * (1f + (x - 270f) / 162f);
        Assert.Equal(expected, w.CannonX, 3);
    }

    [Theory]
    [InlineData(0f, 6.5f, 300f)]
    [InlineData(0f, 6.5f, -300f)]
    [InlineData(0f, 2f, 120f)]
    [InlineData(30f, 6.5f, 300f)]
    [InlineData(-52f, 4f, -300f)]
    public void TheCannon_NeverEndsFartherThanItsBoundFromTheCannonPoint_AlongItsRightAxis(float yaw, float limit, float dragPixels)
    {
        using var w = new CannonWorld();
        // Turned before the press, and the right axis is read afterwards, so the drag is judged
        // along the cannon's own axis and not world x.
        w.Cannon.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        w.Cannon.limitMoveDistance = limit;
        Vec3 right = w.Cannon.Transform.Right;
        w.Press(Centre);
        // The drag is spread over 20 frames and checked on each, so a brief overshoot that is
        // later corrected would also fail.
        for (int i = 1; i <= 20; i++)
        {
            MoveFinger(w, Centre + new Vec2(dragPixels * i / 20f, 0f));
            Vec3 offset = w.Cannon.Transform.Position - w.CannonPoint.Transform.Position;
            Assert.True(offset.Magnitude <= limit + 1e-4f, $"frame {i}: {offset.Magnitude} from the cannon point");
            // The cross product is zero only when the offset is parallel to the right axis, so its
            // length measures the drift off it.
            Assert.True(Vec3.Cross(offset, right).Magnitude < 1e-4f, $"frame {i}: off the right axis by {offset}");
        }
        Vec3 end = w.Cannon.Transform.Position - w.CannonPoint.Transform.Position;
        // The signed distance along the axis must equal the bound itself, so each drag has to be
        // long enough to reach it.
        Assert.Equal(limit * MathF.Sign(dragPixels), Vec3.Dot(end, right), 4);
    }

    // The whole reach (2 × 6.5) in 1.5 s: 8.67 units a second.
    [Theory]
    [InlineData(KeyCode.RightArrow, 0.5f, 4.3333f)]
    [InlineData(KeyCode.D, 0.5f, 4.3333f)]
    [InlineData(KeyCode.LeftArrow, 0.5f, -4.3333f)]
    [InlineData(KeyCode.A, 2f, -6.5f)]
    [InlineData(KeyCode.RightArrow, 2f, 6.5f)]
    [InlineData(KeyCode.GamepadRight, 0.5f, 4.3333f)]
    [InlineData(KeyCode.GamepadLeft, 2f, -6.5f)]
    public void ArrowKeys_MoveTheCannonAtAFixedSpeed_WithinTheBound(KeyCode key, float seconds, float expectedX)
    {
        using var w = new CannonWorld();
        InputScript.KeyDown(key);
        // Half a second gives 8.67 × 0.5 = 4.33. Two seconds would give 17.3, so those cases end
        // at the 6.5 bound.
        w.Hold(seconds);
        InputScript.KeyUp(key);
        w.Host.Step();
        Assert.Equal(expectedX, w.CannonX, 2);
        Assert.Empty(w.Shots);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.GamepadA)]
    [InlineData(KeyCode.GamepadRightTrigger)]
    public void AFireKeyHeld_FiresLikeAFinger_AndLettingGoSendsTheGiant(KeyCode fire)
    {
        using var w = new CannonWorld();
        // A full charge from the start means that only the held key keeps the shots small.
        w.Spawner.spawnScore = 14;
        InputScript.KeyDown(fire);
        w.Hold(1f);
        Assert.True(w.Cannon.animator!.GetBool(CannonControls.FireParameter));
        // About six shots in the second, and none a giant until the key is let go.
        Assert.InRange(w.Shots.Count, 5, 7);
        Assert.DoesNotContain(true, w.Shots);

        InputScript.KeyUp(fire);
        w.Hold(0.5f);
        int afterRelease = w.Shots.Count;
        Assert.False(w.Cannon.animator.GetBool(CannonControls.FireParameter));
        Assert.True(w.Shots[^1]);
        // The giant must be the last shot: a further second adds nothing.
        w.Hold(1f);
        Assert.Equal(afterRelease, w.Shots.Count);
    }

    private static void MoveFinger(CannonWorld w, Vec2 to)
    {
        // The pointer moves before the step, so one call is one frame of finger movement.
        InputScript.PointerMove(to);
        w.Host.Step();
    }
}
