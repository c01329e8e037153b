namespace CannonSquad.Content;

/// <summary>A track prop of a segment: its kind, where it stands, and the numbers of its kind.</summary>
public sealed class PropData
{
    /// <summary>The prop's kind, e.g. "Multiplier".</summary>
    public string? kind { get; set; }
    public float[]? position { get; set; }
    public float yaw { get; set; }
    /// <summary>A gate's factor.</summary>
    public int factor { get; set; }
    /// <summary>A gate's width.</summary>
    public float width { get; set; } = 5f;
}
