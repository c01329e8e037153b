/*
 * Checks wave motion, phase offsets in a wave group, the timer and the tap/hold input state by
 * advancing each in small fixed time slices and comparing with values worked out by hand. xUnit
 * builds the class anew for each test, so each one gets its own host with 0.1 second frames and
 * disposes it afterwards. The wave tests advance through that host or set the phase directly; the
 * timer and input tests call Tick themselves and do not depend on the host's frames.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;
using Timer = KorvoUtils.Timer;

namespace CannonSquad.Game.Tests.Framework;

public sealed class WaveAndTimerTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.1f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object stays inactive until movement, period, magnitude and wave are set, so that
    /// activation sees the final values and not the component's defaults.
    /// </summary>
    private static BhvSine Sine(BhvSine.Movement movement, float period, float magnitude, SineBase.Wave wave = SineBase.Wave.sine)
    {
        var o = new SceneObject("wave");
        o.SetActive(false);
        var s = o.AddComponent<BhvSine>();
        s.movement = movement;
        s.period = period;
        s.Magnitude = magnitude;
        s.wave = wave;
        o.SetActive(true);
        return s;
    }

    [Fact]
    public void VerticalSine_RisesByItsMagnitudeInAQuarterCycle_AndIsBackAtHalf()
    {
        BhvSine s = Sine(BhvSine.Movement.vertical, 4f, 2f);
        host.StepSeconds(1f);
        // One second of a four second period is a quarter cycle: 2 * sin(90°) = 2. After another
        // second, sin(180°) brings it back to 0.
        Assert.Equal(2f, s.Transform.LocalPosition.y, 3);
        host.StepSeconds(1f);
        Assert.Equal(0f, s.Transform.LocalPosition.y, 3);
    }

    [Fact]
    public void OutsideMotion_ShiftsTheSwingsCentre()
    {
        BhvSine s = Sine(BhvSine.Movement.horizontal, 4f, 1f);
        host.StepSeconds(0.5f);
        // The push comes in mid-swing. At two seconds in total the sine is at half a cycle and
        // adds 0, so x shows only the moved centre, 3.
        s.Transform.LocalPosition += new Vec3(3, 0, 0);
        host.StepSeconds(1.5f);
        Assert.Equal(3f, s.Transform.LocalPosition.x, 3);
    }

    [Theory]
    [InlineData(SineBase.Wave.sine, 0f)]
    [InlineData(SineBase.Wave.triangle, 0f)]
    [InlineData(SineBase.Wave.sawtooth, -1f)]
    [InlineData(SineBase.Wave.reverseSawtooth, 1f)]
    [InlineData(SineBase.Wave.square, -1f)]
    public void ZeroPeriod_HoldsThePhaseAtZero(SineBase.Wave wave, float unit)
    {
        BhvSine s = Sine(BhvSine.Movement.value, 0f, 2f, wave);
        host.Step(5);
        // Sawtooth and square start at -1 and the reverse sawtooth at 1, so a held phase of zero
        // does not mean a value of zero: the square gives -1 * 2 = -2.
        Assert.Equal(unit * 2f, s.GetValue(), 4);
    }

    [Theory]
    [InlineData(SineBase.Wave.triangle, 0.25f, 1f)]
    [InlineData(SineBase.Wave.triangle, 0.75f, -1f)]
    [InlineData(SineBase.Wave.square, 0.25f, -1f)]
    [InlineData(SineBase.Wave.square, 0.75f, 1f)]
    [InlineData(SineBase.Wave.sawtooth, 0.5f, 0f)]
    public void WaveShapes_AtFractionsOfACycle(SineBase.Wave wave, float fraction, float expected)
    {
        BhvSine s = Sine(BhvSine.Movement.value, 4f, 1f, wave);
        // The argument is a fraction of a cycle, and the value is read without stepping the host.
        s.setPase(fraction);
        Assert.Equal(expected, s.GetValue(), 4);
    }

    [Fact]
    public void EulerX_FoldsBackIntoAQuarterTurn()
    {
        BhvSine s = Sine(BhvSine.Movement.eulerX, 4f, 20f);
        s.initialValue = 80f;
        s.lastKnownValue = s.Transform.LocalEulerAngles.x;
        s.setPase(0.25f);
        // The swing's peak is 80 + 20 = 100 degrees, past a quarter turn, and folds to 100 - 180 =
        // -80. Setting the same phase again must give the same angle, so the fold may not build
        // up.
        Assert.Equal(-80f, Mathf.DeltaAngle(0f, s.Transform.LocalEulerAngles.x), 2);
        s.setPase(0.25f);
        Assert.Equal(-80f, Mathf.DeltaAngle(0f, s.Transform.LocalEulerAngles.x), 2);
    }

    [Fact]
    public void Group_StepsEachChildsPhase()
    {
        var group = new SceneObject("row");
        group.SetActive(false);
        for (int i = 0; i < 3; i++) new SceneObject("c" + i).Transform.SetParent(group.Transform);
        var g = group.AddComponent<BhvSineGroup>();
        g.intervalTime = 1f;
        g.magnitude = 1f;
        group.SetActive(true);
        BhvSine[] waves = group.GetComponentsInChildren<BhvSine>();
        // The test adds no waves to the children, so the group must have put them there. Offsets
        // grow by intervalTime per child: 0, 1, 2.
        Assert.Equal(new[] { 0f, 1f, 2f }, waves.Select(w => w.periodOffset));
        Assert.Equal(MathF.PI / 2f, waves[1].i, 4);
    }

    [Fact]
    public void Timer_FinishesOnOneTickOnly_AndLoopsRestartFromZero()
    {
        var t = new Timer(1f, false);
        // The length given here replaces the constructor's 1 second, so a timer of length zero
        // finishes on its first tick.
        t.StartTimer(0f, false);
        t.Tick(0.016f);
        Assert.True(t.OnFinished);
        Assert.True(t.IsFinshed);
        t.Tick(0.016f);
        Assert.False(t.OnFinished);
        Assert.True(t.IsFinshed);

        var loop = new Timer(1f, true);
        loop.StartTimer(0.5f, true);
        var finishes = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            loop.Tick(0.1f);
            if (loop.OnFinished) finishes.Add(i);
        }
        // Five ticks of 0.1 reach 0.5 at index 4. The next finish is six ticks later, not five,
        // because one tick goes into the restart.
        Assert.Equal(new[] { 4, 10 }, finishes);
        Assert.Equal(0.5f, new Timer(2f, false) { elapseTime = 1f }.progress);
    }

    [Theory]
    [InlineData(0.1f, true, false)]
    [InlineData(1.0f, false, true)]
    public void InputState_TellsTapsFromHolds(float pressSeconds, bool tap, bool holdReleased)
    {
        var s = new InputState(0.3f, 0.2f);
        bool heldFromDelay = false;
        float t = 0f;
        // The small margin keeps rounding in t from adding a step: 0.1 gives two pressed ticks and
        // 1.0 gives twenty.
        while (t < pressSeconds - 1e-4f)
        {
            s.Tick(true, 0.05f);
            t += 0.05f;
            // The hold delay is 0.3. Nothing is checked between 0.25 and 0.35, so rounding in the
            // summed steps cannot decide the result.
            if (t >= 0.35f) heldFromDelay |= s.IsHolding;
            if (t < 0.25f) Assert.False(s.IsHolding);
        }
        s.Tick(false, 0.05f);
        Assert.Equal(tap, s.OnTap);
        Assert.Equal(holdReleased, s.OnHoldReleased);
        Assert.Equal(holdReleased, heldFromDelay);
    }
}
