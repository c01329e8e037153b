/*
 * Checks that a lever obstacle turns at a steady rate, carries a multiplier gate on each end of
 * its bar, and ends its tween when destroyed. xUnit builds a new instance for each test case, so
 * each case gets its own PropsWorld, which Dispose closes. The tests place a lever through the
 * helper, step the world's clock and then compare transforms or the tween count.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

public sealed class RotateLeverTests : IDisposable
{
    // A tween starts moving the frame after it is made, so it runs a frame behind the clock.
    private const float FrameTurn = 360f / RotateLever.TurnSeconds * 0.02f;

    private readonly PropsWorld world = new();

    public void Dispose() => world.Dispose();

    private RotateLever Lever(float width = 8f)
    {
        PropData prop = PropsWorld.Prop(SegmentFormat.LeverKind, new Vec3(0f, 0f, 10f));
        prop.width = width;
        prop.factor = 3;
        return ObstaclePieces.Lever(world.props, prop).GetComponent<RotateLever>()!;
    }

    [Theory]
    [InlineData(1.5f, 90f)]
    [InlineData(3f, 180f)]
    [InlineData(4.5f, 270f)]
    [InlineData(6f, 0f)]
    [InlineData(7.5f, 90f)]
    [InlineData(10.5f, 270f)]
    [InlineData(13.5f, 90f)]
    public void TheLever_TurnsOnceEverySixSeconds_AndKeepsItsTargetsUpright(float seconds, float yaw)
    {
        RotateLever lever = Lever();
        world.StepSeconds(seconds);

        // At the six seconds a turn that the rows imply, FrameTurn is 60 degrees a second times
        // 0.02 s, or 1.2 degrees, so the lever may be up to 1.8 degrees off.
        Assert.InRange(Quat.Angle(Quat.Euler(0f, yaw, 0f), lever.Transform.Rotation), 0f, FrameTurn * 1.5f);
        foreach (SceneObject target in new[] { lever.target1!, lever.target2! })
            Assert.InRange(Quat.Angle(Quat.Identity, target.Transform.Rotation), 0f, 0.01f);
        // Half of the width of 8 is 4, so this local point is one end of the bar; it turns with
        // the lever and must still meet target2.
        Vec3 end = lever.Transform.TransformPoint(new Vec3(4f, 0f, 0f));
        Assert.InRange(Vec3.Distance(end, lever.target2!.Transform.Position), 0f, 1e-3f);
    }

    [Fact]
    public void TheLeversTargets_AreGatesOfItsFactor_OnTheEndsOfItsBar()
    {
        RotateLever lever = Lever(10f);
        world.Step();
        foreach ((SceneObject? target, float x) in new[] { (lever.target1, -5f), (lever.target2, 5f) })
        {
            Multiplier gate = target!.GetComponent<Multiplier>()!;
            Assert.Equal(3, gate.multiplierFactor);
            Assert.Equal(new Vec3(x, 0f, 10f), target.Transform.Position);
        }
    }

    [Fact]
    public void ADestroyedLever_StopsTurning()
    {
        RotateLever lever = Lever();
        world.Step(5);
        // The count is not tied to this lever, so the test takes it before and after and expects a
        // drop of one.
        int turning = Tweens.ActiveCount;
        EngineObject.Destroy(lever.SceneObject);
        world.Step();
        Assert.Equal(turning - 1, Tweens.ActiveCount);
    }
}
