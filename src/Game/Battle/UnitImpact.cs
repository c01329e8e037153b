using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// What a blow does to a unit's looks and footing: a white flash that fades in a tenth of a second, a shove that
/// carries it back and dies away, and the giant's leap out of the cannon. Sits on the unit's agent; everything is
/// cleared when the unit is set up or released, so a unit taken again from the pool never starts mid-flash or mid-air.
/// </summary>
public sealed class UnitImpact : Behaviour
{
    /// <summary>How long a hit flash lasts.</summary>
    public const float FlashSeconds = 0.1f;

    /// <summary>White added to the figure at the start of a flash (1 turns it fully white).</summary>
    public const float FlashGlow = 0.85f;

    [NonSerialized] private BaseModel? unit;
    [NonSerialized] private Material? flashed;
    [NonSerialized] private float flashLeft;
    [NonSerialized] private Vec3 shove;
    [NonSerialized] private float shoveLeft;
    [NonSerialized] private float shoveSeconds;
    [NonSerialized] private MeshRenderer? leaper;
    [NonSerialized] private float leapTime;
    [NonSerialized] private float leapSeconds;
    [NonSerialized] private float leapHeight;

    public bool IsFlashing => flashLeft > 0f;

    /// <summary>Seconds of flash left; 0 when none.</summary>
    public float FlashLeft => flashLeft;

    public bool IsShoved => shoveLeft > 0f;

    public bool IsLeaping => leaper != null;

    /// <summary>Flashes <paramref name="material"/> (the unit's own) white, fading back to white-as-usual.</summary>
    public void Flash(Material? material)
    {
        if (material == null) return;
        if (flashed != null && flashed != material) flashed.Color = Rgba.White;
        flashed = material;
        flashLeft = FlashSeconds;
        material.Color = Glow(1f);
    }

    /// <summary>Carries the unit along <paramref name="velocity"/> (world units a second), slowing to a stop over <paramref name="seconds"/>.</summary>
    public void Shove(Vec3 velocity, float seconds)
    {
        shove = new Vec3(velocity.x, 0f, velocity.z);
        shoveSeconds = MathF.Max(seconds, 1e-3f);
        shoveLeft = shoveSeconds;
    }

    /// <summary>Lifts the figure of <paramref name="figure"/> in an arc <paramref name="height"/> high for <paramref name="seconds"/>; its shadow stays on the ground.</summary>
    public void Leap(MeshRenderer? figure, float seconds, float height)
    {
        if (figure == null) return;
        leaper = figure;
        leapTime = 0f;
        leapSeconds = MathF.Max(seconds, 1e-3f);
        leapHeight = height;
    }

    /// <summary>Ends any flash, shove and leap at once: the colour back to white, the figure back on the ground.</summary>
    public void Clear()
    {
        if (flashed != null) flashed.Color = Rgba.White;
        flashed = null;
        flashLeft = 0f;
        shoveLeft = 0f;
        shove = Vec3.Zero;
        if (leaper != null) leaper.figure.lift = 0f;
        leaper = null;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (flashLeft > 0f) Fade(dt);
        if (leaper != null) Rise(dt);
    }

    protected override void FixedUpdate()
    {
        if (shoveLeft <= 0f) return;
        float dt = Time.FixedDeltaTime;
        // The shove slows linearly: full at its start, nothing at its end.
        float f = shoveLeft / shoveSeconds;
        Transform.Position += shove * (f * dt);
        shoveLeft -= dt;
        if (shoveLeft <= 0f) shove = Vec3.Zero;
    }

    protected override void OnDisable() => Clear();

    private void Fade(float dt)
    {
        flashLeft -= dt;
        if (flashLeft > 0f)
        {
            if (flashed != null) flashed.Color = Glow(flashLeft / FlashSeconds);
            return;
        }
        flashLeft = 0f;
        if (flashed != null) flashed.Color = Rgba.White;
        flashed = null;
    }

    private void Rise(float dt)
    {
        leapTime += dt;
        float t = leapTime / leapSeconds;
        if (t < 1f)
        {
            leaper!.figure.lift = 4f * leapHeight * t * (1f - t);
            return;
        }
        leaper!.figure.lift = 0f;
        leaper = null;
        unit ??= GetComponent<BaseModel>();
        if (unit != null) GiantImpact.Land(unit);
    }

    // Over-bright white: the crowd's shader adds whatever lies above 1 as light of its own.
    private static Rgba Glow(float share)
    {
        float v = 1f + FlashGlow * share;
        return new Rgba(v, v, v, 1f);
    }
}
