namespace CannonSquad.Content;

/// <summary>A track prop of a segment: its kind, where it stands, and the numbers of its kind.</summary>
public sealed class PropData
{
    /// <summary>The prop's kind: one of <see cref="SegmentFormat.PropKinds"/>.</summary>
    public string? kind { get; set; }
    public float[]? position { get; set; }
    /// <summary>Degrees about the vertical; 0 faces up the track (toward the spawners).</summary>
    public float yaw { get; set; }

    /// <summary>A gate's factor; on a lever, the factor of the two gates on its ends (2 when not given).</summary>
    public int factor { get; set; }
    /// <summary>Across the track: gates, doors, blocks, sink lines, speed pads, boxes; a lever's bar, end to end.</summary>
    public float width { get; set; } = 5f;
    /// <summary>Along the track: speed pads, push blocks.</summary>
    public float length { get; set; } = 2f;

    /// <summary>A door's lit seconds (0 means 3) and the end of its dark time (0 means 6).</summary>
    public float showTime { get; set; }
    public float hideTime { get; set; }
    /// <summary>The door keeps its state and its clock does not run.</summary>
    public bool isRandomOpen { get; set; }
    /// <summary>The door draws new random times after each cycle.</summary>
    public bool isConstant { get; set; }

    /// <summary>A push block's base speed.</summary>
    public int moveSpeed { get; set; } = 1;

    /// <summary>A portal's exit.</summary>
    public float[]? exit { get; set; }

    /// <summary>A box's count of units to absorb or store.</summary>
    public int targetNum { get; set; } = 30;
    /// <summary>A red box's door, when it has one: the spot on the road where it stands (raised until the box bursts), in the box's frame.</summary>
    public float[]? door { get; set; }
    /// <summary>A blue box's release point, in the box's frame, when it has one (else the box itself).</summary>
    public float[]? cloneTarget { get; set; }
}
