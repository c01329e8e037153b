namespace CannonSquad.Engine;

/// <summary>Which button a pointer event is about; the finger is the left button.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
