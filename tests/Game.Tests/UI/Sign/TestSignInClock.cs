using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Sign;

/// <summary>A calendar that shows the day a test sets.</summary>
public sealed class TestSignInClock(DateTime today) : ISignInClock
{
    public DateTime Today { get; set; } = today;
}
