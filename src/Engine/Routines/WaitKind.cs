namespace CannonSquad.Engine;

/// <summary>What a routine or task is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    Condition,
    FixedUpdate,
    EndOfFrame,
}
