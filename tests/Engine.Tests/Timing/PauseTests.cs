/*
 * Checks that Time.Paused freezes game time, physics steps, scaled waits and ordinary tweens,
 * while real-time waits and unscaled tweens run on. The main test starts both kinds side by side,
 * steps through paused frames, then unpauses and checks that the frozen ones continue. Time is
 * static, so a second test checks that a new TestHost clears the pause.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Timing;

/// <summary>The pause stops game time for everything that runs on it, and leaves real time to the interface.</summary>
public sealed class PauseTests
{
    private sealed class Clocks : Behaviour
    {
        public int fixedSteps;
        public float byFrame;
        public bool scaledWaitDone;
        public bool realWaitDone;

        protected override void FixedUpdate() => fixedSteps++;

        protected override void Update() => byFrame += Time.DeltaTime;

        public System.Collections.IEnumerator WaitScaled()
        {
            yield return new WaitForSeconds(0.1f);
            scaledWaitDone = true;
        }

        public System.Collections.IEnumerator WaitReal()
        {
            yield return new WaitForSecondsRealtime(0.1f);
            realWaitDone = true;
        }
    }

    /// <summary>
    /// A scale of 2 shows that pausing and resuming leave TimeScale as the game set it.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void WhilePaused_GameTimeStandsStill_AndRealTimeRunsOn(float timeScale)
    {
        using var host = new TestHost();
        var clocks = new SceneObject("c").AddComponent<Clocks>();
        var moved = new SceneObject("moved");
        var unscaled = new SceneObject("unscaled");
        host.Step();
        Time.TimeScale = timeScale;
        Time.Paused = true;
        clocks.StartRoutine(clocks.WaitScaled());
        clocks.StartRoutine(clocks.WaitReal());
        moved.Transform.DOMoveX(5f, 0.5f);
        // SetUpdate(true) puts this tween on unscaled time; the one above stays on game time.
        unscaled.Transform.DOMoveX(5f, 0.5f).SetUpdate(true);
        double gameBefore = Time.GameTimeExact;
        float unpausedBefore = Time.UnpausedTime;
        int stepsBefore = clocks.fixedSteps;
        float byFrameBefore = clocks.byFrame;

        // At 1/60 s a frame this is about 1 s, longer than the 0.1 s waits and the 0.5 s tweens,
        // so whatever still runs has finished.
        host.Step(60);

        // Compared without a tolerance, because even a tiny advance per frame would break the
        // pause.
        Assert.Equal(gameBefore, Time.GameTimeExact);
        Assert.Equal(unpausedBefore, Time.UnpausedTime);
        Assert.Equal(stepsBefore, clocks.fixedSteps);
        Assert.Equal(byFrameBefore, clocks.byFrame);
        Assert.False(clocks.scaledWaitDone);
        Assert.Equal(0f, moved.Transform.Position.x);
        Assert.True(clocks.realWaitDone);
        Assert.Equal(5f, unscaled.Transform.Position.x, 4);
        Assert.Equal(timeScale, Time.TimeScale);

        Time.Paused = false;
        host.Step(40);
        Assert.True(clocks.scaledWaitDone);
        Assert.True(clocks.fixedSteps > stepsBefore);
        Assert.True(Time.UnpausedTime > unpausedBefore);
        Assert.True(moved.Transform.Position.x > 0f);
    }

    [Fact]
    public void ANewWorld_StartsUnpaused()
    {
        // The first host is disposed while the pause is still on.
        using (new TestHost()) Time.Paused = true;
        using var host = new TestHost();
        Assert.False(Time.Paused);
    }
}
