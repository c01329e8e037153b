using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Timing;

/// <summary>A long frame is cut to the frame-time cap, and the physics steps cover all of the cut time.</summary>
public sealed class LongFrameTests
{
    private const float Speed = 3f;

    /// <summary>Two movers at the same speed: one in the physics step, one per frame, as units and timers do.</summary>
    private sealed class Movers : Behaviour
    {
        public float byFixedStep;
        public float byFrame;
        public int fixedSteps;

        protected override void FixedUpdate()
        {
            byFixedStep += Speed * Time.DeltaTime;
            fixedSteps++;
        }

        protected override void Update() => byFrame += Speed * Time.DeltaTime;
    }

    // Steps: 0.02 s each over the cut frame plus the 1/60 s the first frame left over
    // (1 s at scale 1: 0.35 s of game time, 17 steps, 0.34 s of physics time).
    [Theory]
    [InlineData(1.0, 1f, 17)]
    [InlineData(5.0, 1f, 17)]
    [InlineData(0.25, 1f, 13)]
    [InlineData(1.0, 0.5f, 9)]
    [InlineData(1.0, 2f, 34)]
    public void LongFrame_AdvancesGameAndPhysicsTimeTogether_ByTheCappedTime(double frameSeconds, float timeScale, int steps)
    {
        using var host = new TestHost();
        var movers = new SceneObject("m").AddComponent<Movers>();
        host.Step();
        Time.TimeScale = timeScale;
        double gameBefore = Time.GameTimeExact;
        int stepsBefore = movers.fixedSteps;

        host.StepFrame(frameSeconds);

        double expected = Math.Min(frameSeconds, 1.0 / 3.0) * timeScale;
        Assert.Equal(expected, Time.GameTimeExact - gameBefore, 1e-6);
        Assert.Equal(expected, Time.DeltaTime, 1e-6);
        Assert.Equal(steps, movers.fixedSteps - stepsBefore);
        Assert.InRange(Time.FixedTimeExact, Time.GameTimeExact - Time.FixedDeltaTime, Time.GameTimeExact + 1e-5);
        Assert.InRange(movers.byFixedStep, movers.byFrame - Speed * Time.FixedDeltaTime, movers.byFrame + 1e-4f);
    }

    [Fact]
    public void AfterManyLongFrames_PhysicsTimeStaysWithinAStepOfGameTime()
    {
        using var host = new TestHost();
        var movers = new SceneObject("m").AddComponent<Movers>();
        for (int i = 0; i < 50; i++)
        {
            host.StepFrame(i % 5 == 0 ? 1.0 : 1.0 / 60.0);
            Assert.InRange(Time.FixedTimeExact, Time.GameTimeExact - Time.FixedDeltaTime, Time.GameTimeExact + 1e-5);
        }
        Assert.InRange(movers.byFixedStep, movers.byFrame - Speed * Time.FixedDeltaTime, movers.byFrame + 1e-3f);
        Assert.True(Time.UnscaledTimeExact > Time.GameTimeExact + 6.0, "real time is not cut");
    }
}
