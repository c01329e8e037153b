namespace CannonSquad.Desktop;

/// <summary>Where a text block sits in its box: three rows by three columns, in reading order.</summary>
public enum BoxAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
