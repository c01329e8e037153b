using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The battle's shared bursts: sparks where a unit is struck, a puff where one dies, dust where something heavy
/// lands or falls, glints of gold, and the masonry chunks of a fallen spawner or house. Each kind is one effect
/// that emits wherever it is asked, so a crowd's hits cost no object and nothing grows once the battle is going.
/// </summary>
public sealed class ImpactEffects : Behaviour
{
    private static readonly WorldLocal<ImpactEffects?> instance = new();

    public static ImpactEffects? Instance { get => instance.Value; private set => instance.Value = value; }

    public ParticleEffect? hitSparks;
    public ParticleEffect? deathPuffs;
    public ParticleEffect? dust;
    public ParticleEffect? glints;
    public ParticleEffect? flash;
    public ParticleEffect? smoke;
    public DebrisField? debris;

    // Where on a figure a blow lands and a puff rises, per unit of its model scale.
    private const float ChestHeight = 0.55f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A blow on a unit standing at <paramref name="feet"/> whose model is <paramref name="modelScale"/> tall.</summary>
    public void Hit(Vec3 feet, float modelScale) =>
        hitSparks?.EmitAt(feet + new Vec3(0f, ChestHeight * modelScale, 0f), modelScale > 2f ? 10 : 7, modelScale > 2f ? 1.8f : 1f);

    /// <summary>The puff a unit leaves where it dies.</summary>
    public void Puff(Vec3 feet, float modelScale) =>
        deathPuffs?.EmitAt(feet + new Vec3(0f, 0.35f * modelScale, 0f), modelScale > 2f ? 9 : 5, modelScale > 2f ? 1.9f : 1f);

    /// <summary>A ring of dust round something landing or falling at <paramref name="ground"/>.</summary>
    public void Dust(Vec3 ground, int count, float scale) => dust?.EmitAt(ground + new Vec3(0f, 0.2f, 0f), count, scale);

    /// <summary>Gold glints bursting from <paramref name="at"/>.</summary>
    public void Glints(Vec3 at, int count, float scale = 1f) => glints?.EmitAt(at, count, scale);

    /// <summary>A blinding white flash filling <paramref name="scale"/> units round <paramref name="at"/>.</summary>
    public void Flash(Vec3 at, float scale) => flash?.EmitAt(at, 6, scale);

    /// <summary>A cloud of dark smoke billowing up from <paramref name="at"/>.</summary>
    public void Smoke(Vec3 at, int count, float scale) => smoke?.EmitAt(at, count, scale);

    /// <summary>Masonry chunks thrown from <paramref name="origin"/> (on the ground).</summary>
    public void Debris(Vec3 origin, int count, Rgba colour, float power, float size = 1f) => debris?.Burst(origin, count, colour, power, size);
}
