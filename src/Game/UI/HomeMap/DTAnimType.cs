namespace CannonSquad.UI;

/// <summary>How a map building moves: not at all, back and forth in depth, side to side, up and down, or turning.</summary>
public enum DTAnimType
{
    None = 0,
    BeforeAndAfter = 1,
    RightAndLeft = 2,
    UpAndDown = 3,
    Rotate = 4,
}
