using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// Proportions and joints of the humanoid, in model units (about one unit tall, feet on y = 0, facing +z).
/// Chunky and big-headed so that it still reads as a person when it is a few dozen pixels tall.
/// </summary>
public static class HumanoidRig
{
    public const float HipHeight = 0.30f;
    public const float KneeHeight = 0.15f;
    public const float HipSpread = 0.075f;
    public const float LegWidth = 0.13f;
    public const float LegDepth = 0.14f;

    public const float TorsoBottom = 0.27f;
    public const float TorsoTop = 0.58f;
    public const float TorsoBottomWidth = 0.30f;
    public const float TorsoTopWidth = 0.34f;
    public const float TorsoDepth = 0.20f;

    public const float HeadBottom = 0.57f;
    public const float HeadSize = 0.36f;
    public const float HeadDepth = 0.32f;

    public const float ShoulderHeight = 0.54f;
    public const float ShoulderSpread = 0.225f;
    public const float ArmLength = 0.27f;
    public const float ArmThickness = 0.10f;

    /// <summary>The point each part turns about.</summary>
    public static Vec3 Pivot(HumanoidPart part) => part switch
    {
        HumanoidPart.Torso => new Vec3(0f, HipHeight, 0f),
        HumanoidPart.Head => new Vec3(0f, TorsoTop, 0f),
        HumanoidPart.ArmLeft => new Vec3(-ShoulderSpread, ShoulderHeight, 0f),
        HumanoidPart.ArmRight => new Vec3(ShoulderSpread, ShoulderHeight, 0f),
        HumanoidPart.ThighLeft => new Vec3(-HipSpread, HipHeight, 0f),
        HumanoidPart.ThighRight => new Vec3(HipSpread, HipHeight, 0f),
        HumanoidPart.ShinLeft => new Vec3(-HipSpread, KneeHeight, 0f),
        HumanoidPart.ShinRight => new Vec3(HipSpread, KneeHeight, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(part)),
    };

    /// <summary>The part a part hangs from, or null for the parts hanging from the body root (the hips).</summary>
    public static HumanoidPart? Parent(HumanoidPart part) => part switch
    {
        HumanoidPart.Head or HumanoidPart.ArmLeft or HumanoidPart.ArmRight => HumanoidPart.Torso,
        HumanoidPart.ShinLeft => HumanoidPart.ThighLeft,
        HumanoidPart.ShinRight => HumanoidPart.ThighRight,
        _ => null,
    };

    public const int PartCount = 8;
}
