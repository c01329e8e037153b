/*
 * A GameTask leaves Pending once, for one of the final states.
 */
namespace CannonSquad.Engine;

public enum GameTaskStatus
{
    Pending,
    Succeeded,
    Faulted,
    Canceled,
}
