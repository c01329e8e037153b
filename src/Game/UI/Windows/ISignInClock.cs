namespace CannonSquad.UI;

/// <summary>Today's date for the daily sign-in; tests hand in their own.</summary>
public interface ISignInClock
{
    /// <summary>Today on the local calendar (the time of day is ignored).</summary>
    DateTime Today { get; }
}
