namespace CannonSquad.UI;

/// <summary>How a countdown text shows the seconds left.</summary>
public enum TIMER_TYPE
{
    /// <summary>Whole seconds, rounded to the nearest (halves to even).</summary>
    INTER = 0,

    /// <summary>How much of the countdown has passed, as a whole percentage.</summary>
    PERCENTAGE = 1,

    /// <summary>HH:MM.</summary>
    TIMER_MINUTE = 2,

    /// <summary>HH:MM:SS.</summary>
    TIMER_SECOND = 3,

    /// <summary>Total minutes, unpadded, then :SS.</summary>
    TIMER_MINUTE_SECOND = 4,

    /// <summary>HH:MM:SS:mmm.</summary>
    TIMER_MS = 5,
}
