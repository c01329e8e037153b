namespace CannonSquad.Content;

/// <summary>The wall in front of the big house, hidden when the last spawner falls.</summary>
public sealed class ShieldData
{
    public float[]? position { get; set; }
    public float[]? size { get; set; }
}
