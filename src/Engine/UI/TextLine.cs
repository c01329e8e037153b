namespace CannonSquad.Engine;

/// <summary>One laid-out line of a text: which plain characters, how wide, and where (local coordinates).</summary>
public struct TextLine
{
    public int start;
    public int length;
    public float width;

    /// <summary>Left edge of the line.</summary>
    public float x;

    /// <summary>Top edge of the line.</summary>
    public float y;
}
