namespace CannonSquad.Content.Meshes;

/// <summary>A procedurally animated clip of the humanoid: its name, length and whether it loops.</summary>
public sealed record HumanoidClip(string Name, float Seconds, bool Loops);
