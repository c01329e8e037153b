namespace CannonSquad.Engine;

/// <summary>What a text does with lines below the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Leave out the lines that do not fit (the first line always shows).</summary>
    Truncate,

    /// <summary>Show them beyond the rectangle.</summary>
    Overflow,
}
