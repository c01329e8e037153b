namespace CannonSquad.Engine;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break them onto further lines.</summary>
    Wrap,

    /// <summary>Let them run past the edges.</summary>
    Overflow,
}
