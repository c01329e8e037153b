namespace CannonSquad.Content;

/// <summary>An enemy spawner of a segment: where it stands and which way it faces (degrees about the vertical; 0 faces up the track, its door and its enemies toward the cannon).</summary>
public sealed class SpawnerData
{
    public float[]? position { get; set; }
    public float yaw { get; set; }
}
