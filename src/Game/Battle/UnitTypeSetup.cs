using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// How big a unit of each type is: its model's scale, its trigger sphere, its shadow and its solid body.
/// A giant's body grows with its model, so it shoulders through a crowd instead of standing inside it.
/// </summary>
public readonly record struct UnitTypeSetup(float ModelScale, float TriggerRadius, Vec3 TriggerCenter, float ShadowScale, float BodyRadius)
{
    public static readonly UnitTypeSetup General = new(1.2f, 0.5f, new Vec3(0f, 0.45f, 0f), 0.2f, 0.3f);
    public static readonly UnitTypeSetup Giant = new(2.4f, 0.8f, new Vec3(0f, 0.75f, 0f), 0.4f, 0.6f);

    public static UnitTypeSetup For(NPCType type) => type == NPCType.Giant ? Giant : General;
}
