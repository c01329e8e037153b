namespace CannonSquad.Engine;

/// <summary>One entry of <see cref="RecentContacts"/>: the other side's registration (0 for none) and the record.</summary>
internal struct RecentContact
{
    public int other;
    public int record;
}
