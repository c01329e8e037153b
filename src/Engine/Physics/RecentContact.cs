namespace CannonSquad.Engine;

/// <summary>
/// One entry of <see cref="RecentContacts"/>: the other side's registration (0 for none), the record, and the last
/// step it was looked up in.
/// </summary>
internal struct RecentContact
{
    public int other;
    public int record;
    public int stamp;
}
