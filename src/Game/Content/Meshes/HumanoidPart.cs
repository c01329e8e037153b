namespace CannonSquad.Content.Meshes;

/// <summary>The rigid parts of the humanoid figure; each turns about its own joint.</summary>
public enum HumanoidPart
{
    Torso = 0,
    Head = 1,
    ArmLeft = 2,
    ArmRight = 3,
    ThighLeft = 4,
    ThighRight = 5,
    ShinLeft = 6,
    ShinRight = 7,
}
