namespace CannonSquad.Engine;

/// <summary>One character of a laid-out text that is drawn (spaces are left out).</summary>
public struct TextGlyph
{
    public int codepoint;

    /// <summary>Where the character starts in <see cref="TextLayout.PlainText"/>.</summary>
    public int index;

    /// <summary>The pen position from its line's left edge, in canvas units.</summary>
    public float x;

    /// <summary>Index into <see cref="TextLayout.Runs"/>: the run whose colour the character takes.</summary>
    public int run;
}
