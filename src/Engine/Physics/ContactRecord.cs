namespace CannonSquad.Engine;

/// <summary>The state of one contact that every step reads; who takes part is in <see cref="ContactParties"/>.</summary>
internal struct ContactRecord
{
    // The pair's registrations (lower in the high half); 0 for a free record.
    public long key;
    // The registration of the side that came first when the contact began, to tell which way round a report is.
    public int registrationA;
    public bool inUse;
    public bool ended;
    public bool trigger;
    // Whether the enter callbacks went out (or had no listener); only then are stays and the exit sent.
    public bool delivered;
    public int stamp;
    // What the behaviours of each side listen to, as of the last step the pair was seen.
    public ContactListeners heardA;
    public ContactListeners heardB;

    public readonly ContactListeners Heard => heardA | heardB;
}
