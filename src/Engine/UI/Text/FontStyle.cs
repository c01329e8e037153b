namespace CannonSquad.Engine;

/// <summary>The face a text asks the host to draw with.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
