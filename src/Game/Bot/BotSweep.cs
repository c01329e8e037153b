using CannonSquad.Engine;

namespace CannonSquad.Bot;

/// <summary>
/// The sweeping bot's finger: back and forth across the screen at an even, slow pace, whatever happens on the
/// track, as a new player drags before learning to aim.
/// </summary>
public sealed class BotSweep
{
    /// <summary>Seconds of one pass from one edge to the other.</summary>
    public const float PassSeconds = 3.5f;

    /// <summary>How near the screen's sides the finger turns, as a fraction of the width.</summary>
    public const float Margin = 0.12f;

    private float phase;

    /// <summary>Where the finger is after <paramref name="deltaTime"/> more seconds: a triangle wave across the screen.</summary>
    public float NextX(float deltaTime)
    {
        phase += deltaTime / (2f * PassSeconds);
        phase -= MathF.Floor(phase);
        float across = phase < 0.5f ? phase * 2f : 2f - phase * 2f;
        return Screen.Width * (Margin + (1f - 2f * Margin) * across);
    }
}
