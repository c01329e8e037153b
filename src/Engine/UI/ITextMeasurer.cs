namespace CannonSquad.Engine;

/// <summary>Measures text for layout. The host sets one that matches its font; see <see cref="Text.Measurer"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> at <paramref name="fontSize"/>, in canvas units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, int fontSize);

    /// <summary>The distance from one line to the next at <paramref name="fontSize"/> (before line spacing).</summary>
    float LineHeight(int fontSize);
}
