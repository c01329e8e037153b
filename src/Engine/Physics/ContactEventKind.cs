namespace CannonSquad.Engine;

/// <summary>Which callback a contact event sends.</summary>
internal enum ContactEventKind
{
    Enter,
    Stay,
    Exit,
}
