using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>Pulses a sprite's alpha between two levels while its object is shown: the end line's warning.</summary>
public sealed class WarningFlash : Behaviour
{
    public SpriteRenderer? sprite;
    public float minAlpha = 0.15f;
    public float maxAlpha = 0.6f;
    /// <summary>Seconds of one bright-dim-bright pulse.</summary>
    public float period = 0.6f;

    [NonSerialized] private float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        if (sprite == null) return;
        phase += Time.DeltaTime / MathF.Max(period, 0.01f);
        phase -= MathF.Floor(phase);
        float wave = 0.5f + 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        Rgba c = sprite.color;
        c.a = minAlpha + (maxAlpha - minAlpha) * wave;
        sprite.color = c;
    }
}
