using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Swings its material's colour between the colour it had and <see cref="targetColor"/>, starting halfway.</summary>
public sealed class MaterialSineColor : SineBase
{
    public Rgba targetColor = new(1f, 0f, 0f, 1f);
    public Rgba currentColor = Rgba.White;

    [NonSerialized] private Renderer? meshRenderer;

    // Only the colour set-up, not a full Init: the phase starts at 0.
    protected override void Awake() => AfterInit();

    protected override void AfterInit()
    {
        Magnitude = 1f;
        periodOffset = -period / 2f;
        initialValue = 0.5f;
        lastKnownValue = 0.5f;
        meshRenderer = GetComponent<MeshRenderer>();
        if (meshRenderer?.Material != null) currentColor = meshRenderer.Material.Color;
    }

    protected override void UpdateFromPhase(float v)
    {
        Material? material = meshRenderer?.Material;
        if (material == null) return;
        float t = Mathf.Clamp01((v + 1f) / 2f);
        material.Color = currentColor + (targetColor + currentColor * -1f) * t;
    }
}
