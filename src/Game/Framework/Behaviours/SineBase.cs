/*
 * Keeps a phase i in radians, advances it by the frame time and turns it into value through
 * WaveFunc and mag. Awake runs Init, which sets the starting phase and amplitude and then calls
 * AfterInit for the subclass's own set-up. After that, Update and setPase both store value before
 * passing it to UpdateFromPhase, where a subclass applies it.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Runs a periodic wave every frame and hands its value (wave × amplitude) to the subclass.</summary>
public abstract class SineBase : Behaviour
{
    public enum Wave
    {
        sine = 0,
        triangle = 1,
        sawtooth = 2,
        reverseSawtooth = 3,
        square = 4,
    }

    protected const float TwoPi = 6.2831855f;
    protected const float HalfPi = 1.5707964f;
    protected const float ThreeHalfPi = 4.712389f;

    public Wave wave = Wave.sine;
    public float period = 4f;
    public float periodRandom;
    public float periodOffset;
    public float periodOffsetRandom;
    [SerializeField] private float magnitude = 1f;
    public float magnitudeRandom;

    [NonSerialized] public float value;
    [NonSerialized] public float i;
    [NonSerialized] public float mag = 1f;
    [NonSerialized] public float initialValue;
    [NonSerialized] public float initialValue2;
    [NonSerialized] public float lastKnownValue;
    [NonSerialized] public float lastKnownValue2;

    /// <summary>The amplitude; writing it draws the random part of the effective amplitude again.</summary>
    public float Magnitude
    {
        get => magnitude;
        set
        {
            magnitude = value;
            // Adds a random share of magnitudeRandom on top, so mag, not magnitude, is what scales
            // the wave.
            mag = magnitude + MyRandom.Range(0f, 1f) * magnitudeRandom;
        }
    }

    protected override void Awake() => Init();

    public void Init()
    {
        // Offsets use the same unit as period: an offset of 1 with a period of 4 starts a quarter
        // cycle in, at about 1.571. A zero period would divide by zero, so the phase stays 0.
        i = period != 0f
            ? periodOffset / period * TwoPi + MyRandom.Range(0f, 1f) * periodOffsetRandom / period * TwoPi
            : 0f;
        mag = magnitude + MyRandom.Range(0f, 1f) * magnitudeRandom;
        initialValue = 0f;
        initialValue2 = 0f;
        AfterInit();
    }

    protected virtual void AfterInit()
    {
    }

    protected virtual void UpdateFromPhase(float v)
    {
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt == 0f) return;
        // Wrapping keeps the phase small however long the wave runs; with period 4, a step of 1
        // adds a quarter turn.
        i = period == 0f ? 0f : (dt / period * TwoPi + i) % TwoPi;
        value = WaveFunc(i) * mag;
        UpdateFromPhase(value);
    }

    /// <summary>Jumps to a fraction of a cycle.</summary>
    public void setPase(float x)
    {
        i = x * TwoPi % TwoPi;
        value = WaveFunc(i) * mag;
        UpdateFromPhase(value);
    }

    public float GetValue() => value;

    public float WaveFunc(float x)
    {
        x %= TwoPi;
        // The remainder keeps the sign of x, so a negative phase, as from a negative periodOffset,
        // is moved up into the range the branches below expect.
        if (x < 0f) x += TwoPi;
        // At phase 0 sine and triangle give 0, sawtooth and square -1, reverseSawtooth 1. The
        // triangle peaks at 1 at HalfPi, crosses 0 at pi and reaches -1 at ThreeHalfPi.
        return wave switch
        {
            Wave.sine => MathF.Sin(x),
            Wave.triangle => x <= HalfPi ? x / HalfPi
                : x <= ThreeHalfPi ? 1f - (x - HalfPi) * 2f / MathF.PI
                : (x - ThreeHalfPi) / HalfPi - 1f,
            Wave.sawtooth => 2f * x / TwoPi - 1f,
            Wave.reverseSawtooth => 1f - 2f * x / TwoPi,
            Wave.square => x < MathF.PI ? -1f : 1f,
            _ => 0f,
        };
    }
}
