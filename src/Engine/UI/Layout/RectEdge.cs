namespace CannonSquad.Engine;

/// <summary>An edge of a parent rectangle to inset a child from.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
