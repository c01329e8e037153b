using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>Swings its graphic's colour between <see cref="currentColor"/> and <see cref="targetColor"/> with the wave, starting halfway.</summary>
public sealed class UISineColor : SineBase
{
    public Rgba targetColor = new(1f, 0f, 0f, 1f);
    public Rgba currentColor = Rgba.White;
    [NonSerialized] private Graphic? graphic;

    // Only the colour set-up, not a full Init: the phase starts at 0.
    protected override void Awake() => AfterInit();

    protected override void AfterInit()
    {
        Magnitude = 1f;
        initialValue = 0.5f;
        periodOffset = -period / 2f;
        lastKnownValue = 0.5f;
        graphic = GetComponent<Graphic>();
    }

    protected override void UpdateFromPhase(float v)
    {
        if (graphic == null) return;
        float t = Mathf.Clamp01((v + 1f) / 2f);
        graphic.color = currentColor + (targetColor + currentColor * -1f) * t;
    }
}
