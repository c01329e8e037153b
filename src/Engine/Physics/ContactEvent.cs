namespace CannonSquad.Engine;

/// <summary>A callback to send after the step, for one contact record.</summary>
internal struct ContactEvent
{
    public ContactEventKind kind;
    public int record;
}
