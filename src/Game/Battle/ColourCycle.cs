using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// Swings its renderer's colour from <see cref="from"/> to <see cref="to"/> and back once every
/// <see cref="period"/> seconds, <see cref="phase"/> of a period ahead: a door's field shimmering, a speed pad's
/// arrows lighting one after another. It writes the renderer's property block, so the shared material is left as
/// it is and nothing is made per frame. On battle time: it holds still while the battle is paused.
/// </summary>
public sealed class ColourCycle : Behaviour
{
    public Rgba from = Rgba.White;
    public Rgba to = Rgba.White;
    public float period = 1f;
    public float phase;

    [NonSerialized] private MeshRenderer? target;
    [NonSerialized] private PropertyBlock? block;
    [NonSerialized] private float elapsed;

    /// <summary>The colour shown now: <see cref="from"/> at the start of each cycle, <see cref="to"/> halfway.</summary>
    public Rgba Current
    {
        get
        {
            float cycle = period > 0f ? elapsed / period + phase : phase;
            float t = 0.5f - 0.5f * MathF.Cos(cycle * MathF.Tau);
            return Rgba.Lerp(from, to, t);
        }
    }

    protected override void Awake()
    {
        target = GetComponent<MeshRenderer>();
        block = new PropertyBlock();
        Apply();
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        // Kept within one period, so a long battle does not lose the float's precision.
        if (period > 0f && elapsed >= period) elapsed -= period;
        Apply();
    }

    private void Apply()
    {
        if (target == null || block == null) return;
        block.SetColor(Material.ColorProperty, Current);
        target.SetPropertyBlock(block);
    }
}
