namespace CannonSquad.Engine;

/// <summary>Which of a state behaviour's callbacks to run.</summary>
internal enum StateCallback
{
    Enter,
    Update,
    Exit,
}
