/*
 * Reads the system date afresh on each call, so SignInWatcher notices midnight mid-run.
 */
namespace CannonSquad.UI;

/// <summary>The device's local calendar.</summary>
public sealed class LocalSignInClock : ISignInClock
{
    public static readonly LocalSignInClock Instance = new();

    public DateTime Today => DateTime.Now.Date;
}
