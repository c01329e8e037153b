namespace CannonSquad.Content.Meshes;

/// <summary>How finely the humanoid is built: near figures get knees, hands, a hat brim and eyes.</summary>
public enum HumanoidDetail
{
    Near,
    Far,
}
