namespace CannonSquad.Content.Sound;

/// <summary>Tone colours, all soft: no raw square or saw edges.</summary>
public enum Waveform
{
    Sine,

    /// <summary>Hollow and mellow; odd harmonics falling fast.</summary>
    Triangle,

    /// <summary>A rounded square: the first three odd harmonics only.</summary>
    SoftSquare,

    /// <summary>A sine with quiet upper partials, for chimes.</summary>
    Bell,
}
