using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>Lets the engine's text layout measure with the game font, so preferred sizes match what is drawn.</summary>
public sealed class EngineTextMeasurer : ITextMeasurer
{
    private readonly TextMeasurer measurer;

    public EngineTextMeasurer(TextMeasurer measurer) => this.measurer = measurer;

    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize) =>
        measurer.Measure(text.ToString(), fontSize, 1f, float.PositiveInfinity).x;

    public float LineHeight(int fontSize) => measurer.Measure("第", fontSize, 1f, float.PositiveInfinity).y;
}
