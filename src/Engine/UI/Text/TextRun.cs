namespace CannonSquad.Engine;

/// <summary>A stretch of a text's plain characters drawn in one colour.</summary>
public struct TextRun
{
    public int start;
    public int length;

    /// <summary>False: the text's own colour. True: <see cref="color"/> from a colour tag.</summary>
    public bool hasColor;

    public Rgba color;
}
