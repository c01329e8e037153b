namespace CannonSquad.Content;

/// <summary>
/// One track segment as stored under assets/Segments: the node's markers, its drag bound, its props, its
/// spawners and, on an end node, the shield and the big house. Positions are local to the segment, whose
/// track runs along +z.
/// </summary>
public sealed class SegmentData
{
    /// <summary>Where the cannon stands while fighting this node.</summary>
    public float[]? cannonPoint { get; set; }
    /// <summary>The way-point of the travel to the next node.</summary>
    public float[]? joinPoint { get; set; }
    /// <summary>The cannon's greatest distance from its point while it fights this node.</summary>
    public float bound { get; set; } = 6.5f;
    public float trackStart { get; set; } = -16f;
    public float trackEnd { get; set; } = 36f;
    public float trackWidth { get; set; } = 15f;
    /// <summary>The end line's distance along the track; enemies that cross it lose the level.</summary>
    public float endLine { get; set; } = -9f;
    public List<SpawnerData>? spawners { get; set; }
    public List<PropData>? props { get; set; }
    public ShieldData? shield { get; set; }
    public BigHouseData? bigHouse { get; set; }
}
