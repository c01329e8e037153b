using CannonSquad.UI;

namespace CannonSquad.Desktop.Replay;

/// <summary>The daily sign-in's calendar held at one day: a recorded run and its replay both see the day the recording began.</summary>
public sealed class FixedSignInClock(DateOnly day) : ISignInClock
{
    public DateTime Today => day.ToDateTime(TimeOnly.MinValue);
}
