namespace CannonSquad.Engine;

/// <summary>
/// Measures text for layout: the host's font behind the engine's one text layout. The host sets one that
/// matches its font; see <see cref="Text.Measurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>
    /// The advance width of <paramref name="text"/> at <paramref name="fontSize"/>, in canvas units. The layout
    /// asks one character at a time (one UTF-16 unit, or two for a surrogate pair).
    /// </summary>
    float MeasureWidth(ReadOnlySpan<char> text, int fontSize);

    /// <summary>The height of one line at <paramref name="fontSize"/>, which is also the distance to the next (before line spacing).</summary>
    float LineHeight(int fontSize);
}
